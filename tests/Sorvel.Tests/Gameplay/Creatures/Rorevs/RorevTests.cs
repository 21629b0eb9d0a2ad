/*
 * Checks how a Rorev turns inputs and direct calls into changes of state, output events, code
 * events and bus messages. Born copies a template into the scene and sends all of these to one
 * shared log, so the tests can compare their exact order. Levers are made before Start; most tests
 * then clear the log, because starting is itself reported. The rules for each life state are
 * tested through the result, never by looking inside the rule object.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class RorevTests : FlowTest
{
    private readonly List<string> log = [];

    /// <summary>
    /// The order within a row matters. An evolving Tadpole reports the state change, then the bus
    /// message, then m_onEvolve, while a death puts the bus message last. Among these rows only
    /// becoming a Minion or dying reaches the bus. An input that does not fit the state is silent,
    /// except m_hatch, which reports a failure, and a Dead Rorev told to die reports everything
    /// again.
    /// </summary>
    [Theory]
    [InlineData(State.Egg, "m_hatch", "m_onStateChange OnStateChange m_onHatchSuccess", State.Larva)]
    [InlineData(State.Larva, "m_hatch", "m_onHatchFail", State.Larva)]
    [InlineData(State.Minion, "m_hatch", "m_onHatchFail", State.Minion)]
    [InlineData(State.Larva, "m_tadpole", "m_onStateChange OnStateChange m_onTadpole", State.Tadpole)]
    [InlineData(State.Egg, "m_tadpole", "", State.Egg)]
    [InlineData(State.Tadpole, "m_evolve", "m_onStateChange OnStateChange bus:7 m_onEvolve", State.Minion)]
    [InlineData(State.Larva, "m_evolve", "", State.Larva)]
    [InlineData(State.Egg, "m_useNote", "", State.Egg)]
    [InlineData(State.Larva, "m_die", "m_onStateChange OnStateChange m_onDeath OnDeath bus:7", State.Dead)]
    [InlineData(State.Dead, "m_die", "m_onStateChange OnStateChange m_onDeath OnDeath bus:7", State.Dead)]
    [InlineData(State.Minion, "m_setGrounded", "m_onStateChange OnStateChange m_onGrounded", State.Grounded)]
    [InlineData(State.Grounded, "m_addNotes", "m_onNotesIncremented", State.Grounded)]
    [InlineData(State.Dead, "m_noteInteract", "m_onNoteReceived", State.Dead)]
    public void Each_input_applies_the_rule_objects_step_and_reports_it(
        State from,
        string input,
        string heard,
        State to
    )
    {
        var rorev = Born(RorevFixture.Template(state: from));
        var fire = Lever(rorev.inputEvents[input]);
        Start();
        // Drops what Start wrote, such as "bus:7 m_onStart" for a Rorev born as a Minion, so that
        // the row shows the input's effect alone.
        log.Clear();

        fire();

        Assert.Equal(heard, string.Join(' ', log));
        Assert.Equal(to, rorev.rorevState);
        // The template starts with one note and m_addNotes adds two when m_notesToAdd is left
        // alone, giving 3. Other inputs must leave the count at 1.
        Assert.Equal(input == "m_addNotes" ? 3 : 1, rorev.m_noteCount.value);
        Assert.Equal(input == "m_noteInteract" ? Notes.Creation : null, rorev.m_lastReceivedNote.value);
    }

    [Fact]
    public void A_Minion_spends_its_notes_and_dies_of_the_last_unless_they_are_infinite()
    {
        var mortal = Born(RorevFixture.Template(state: State.Minion, noteCount: 1));
        // The endless Rorev starts with a count of 0, so its singing can only come from the
        // infinite flag. Its identifier 8 keeps its bus messages apart from the mortal one's 7.
        var endless = Born(RorevFixture.Template(identifier: 8, state: State.Minion, noteCount: 0, infinite: true));
        var (sing, singForever) = (Lever(mortal.m_useNote), Lever(endless.m_useNote));
        Start();
        log.Clear();

        sing();
        // The use of the note is reported before the death it causes: the count goes from 1 to 0
        // and the Minion dies within the same call.
        Assert.Equal("m_onNoteUseSuccess m_onStateChange OnStateChange m_onDeath OnDeath bus:7", string.Join(' ', log));
        Assert.Equal((0, State.Dead), (mortal.m_noteCount.value, mortal.rorevState));

        // Out of notes, a mortal one stays silent; the endless one sings on with its count unchanged.
        log.Clear();
        sing();
        singForever();
        singForever();
        Assert.Equal("m_onNoteUseSuccess m_onNoteUseSuccess", string.Join(' ', log));
        Assert.Equal((0, State.Minion), (endless.m_noteCount.value, endless.rorevState));
    }

    [Fact]
    public void A_Rorev_born_or_restored_as_a_Minion_tells_the_bus_its_own_identifier_and_loses_its_drag()
    {
        var template = RorevFixture.Template(identifier: 11, state: State.Minion);
        var rorev = Born(template);
        var ids = new List<int>();
        Service<IGlobalDataService>()
            .AddMessageListener(
                GameMessageId.RorevStateChange,
                new BusListener(message => ids.Add(((RorevStateChangeMessage)message).rorevID))
            );
        // The body is looked up among the parents because the Rorev component need not sit on the
        // object that carries the RigidBody.
        var body = rorev.SceneObject.GetInParents<RigidBody>()!;
        Start();
        // The bus hears the Minion before m_onStart is raised, and the drag is already 0 by then.
        Assert.Equal(("bus:11 m_onStart", 11, 0f), (string.Join(' ', log), rorev.identifier, body.Drag));
        Assert.Equal([11], ids);

        // Restored straight into a Minion: no change of state is reported, but the bus hears it again.
        body.Drag = RorevFixture.Drag;
        log.Clear();
        // The drag was put back just before, so reading 0 afterwards proves that the reset clears
        // it again and not just the birth.
        rorev.ResetLogic(State.Minion);
        Assert.Equal(("bus:11 m_onReset", 0f), (string.Join(' ', log), body.Drag));
        Assert.Equal([11, 11], ids);

        // Any other state leaves the drag alone and the bus silent.
        body.Drag = RorevFixture.Drag;
        rorev.ResetLogic(State.Larva);
        Assert.Equal((State.Larva, RorevFixture.Drag), (rorev.rorevState, body.Drag));
        Assert.Equal([11, 11], ids);
    }

    [Fact]
    public void A_kill_or_a_mix_reports_a_death_without_touching_the_life_state_or_the_bus()
    {
        var rorev = Born(RorevFixture.Template(state: State.Minion));
        Start();
        log.Clear();

        rorev.OnMixStart(new Vector3(1, 2, 3));
        rorev.OnMixComplete();
        // m_KillOnMix is still off, so completing the mix raises no death.
        Assert.Equal("m_onMixStart m_onMixComplete", string.Join(' ', log));
        Assert.Equal(new Vector3(1, 2, 3), rorev.m_mixDestination.value);

        log.Clear();
        rorev.m_KillOnMix = true;
        rorev.OnMixComplete();
        rorev.OnKill();
        // With the flag on, the death comes before m_onMixComplete. The second pair is from
        // OnKill, which reports a death even though one has just been reported.
        Assert.Equal("m_onDeath OnDeath m_onMixComplete m_onDeath OnDeath", string.Join(' ', log));
        Assert.Equal(State.Minion, rorev.rorevState);
    }

    [Fact]
    public void Negative_notes_are_refused_and_leave_the_count_as_it_was()
    {
        var rorev = Born(RorevFixture.Template(state: State.Minion, noteCount: 4));
        rorev.m_notesToAdd.Is(-1);
        var add = Lever(rorev.m_addNotes);
        Start();
        log.Clear();

        // The exception passes through the graph port to whoever pulled the lever. The amount is
        // checked before anything is changed, so the count stays 4 and no event is raised.
        var refused = Assert.Throws<ArgumentException>(add);

        Assert.Equal(
            ("_amount", "Amount can not be less than zero (Parameter '_amount')"),
            (refused.ParamName, refused.Message)
        );
        Assert.Equal((4, ""), (rorev.m_noteCount.value, string.Join(' ', log)));
    }

    [Fact]
    public void Without_a_note_nothing_is_built_but_received_notes_are_still_passed_on()
    {
        var template = RorevFixture.Template(state: State.Tadpole);
        // The note is removed from the template before Born copies it, so the Rorev never has one
        // to start from.
        template.Require<RorevSettings>().note.value = null;
        var rorev = Born(template);
        var (evolve, hear) = (Lever(rorev.m_evolve), Lever(rorev.m_noteInteract));
        Start();

        evolve();
        hear();

        // The log is not cleared after Start here, so this also shows that m_onStart was not
        // raised.
        Assert.Equal("m_onNoteReceived", string.Join(' ', log));
        // The template asks for a Tadpole, but without a note the Rorev reads as an Egg with
        // identifier 0.
        Assert.Equal((State.Egg, 0), (rorev.rorevState, rorev.identifier));
        Assert.False(rorev.IsFollowingVerir());
        // Nothing is asserted afterwards; the call just has to return without throwing.
        rorev.FollowVerir(true);
    }

    [Fact]
    public void An_enabled_Rorev_is_in_the_registry_under_its_tag()
    {
        var rorev = Born(RorevFixture.Template());
        Start();
        var registry = Service<IEntityService>();
        Assert.Contains(rorev, registry.Get(EntityTag.Rorev));

        rorev.Enabled = false;
        Assert.DoesNotContain(rorev, registry.Get(EntityTag.Rorev));
    }

    /// <summary>A copy of the template in the graph, whose every output, code event and bus message goes to the log.</summary>
    private Rorev Born(SceneObject template)
    {
        var rorev = Root.AddChild(template).Creature();
        // Subscribing here, before the test calls Start, is what lets m_onStart and the first bus
        // message appear in the log.
        foreach (var (name, output) in rorev.outputEvents)
            output.Subscribe(_ => log.Add(name));
        rorev.OnStateChange += () => log.Add("OnStateChange");
        rorev.OnDeath += () => log.Add("OnDeath");
        // The bus is shared by all Rorevs, so one listener serves every call of Born. A second one
        // would log each message twice in tests that create two.
        if (!listening)
        {
            listening = true;
            Service<IGlobalDataService>()
                .AddMessageListener(
                    GameMessageId.RorevStateChange,
                    new BusListener(message => log.Add($"bus:{((RorevStateChangeMessage)message).rorevID}"))
                );
        }
        return rorev;
    }

    private bool listening;
}
