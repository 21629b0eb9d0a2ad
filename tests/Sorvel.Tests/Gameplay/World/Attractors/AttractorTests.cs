/*
 * Tests how attractors call creatures to follow them and let them go, and how a press on an
 * attractor's button is passed on. Sound and collision are not simulated: Ear writes a collision
 * record and fires the trigger input, as if a note from a given creator had arrived. Results are
 * read in two places, the component's own events through Heard and the calls to its followers
 * through the shared calls list. Heard starts afresh after each look, while calls grows throughout
 * a test.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class AttractorTests : FlowTest
{
    private static readonly Core.Note Creation = new() { Name = "Creation", m_id = 1 };
    private static readonly Core.Note Conservation = new() { Name = "Conservation", m_id = 2 };
    /// <summary>
    /// Filled by the FakeListeners in the order they are called and not cleared within a test, so
    /// later checks repeat the earlier entries.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void An_attractor_calls_the_creature_whose_note_it_hears_and_lets_it_go_at_its_own_note()
    {
        var (attractor, hear) = Attractor(delay: 1);
        var (varuva, verir) = (Creator("Varuva", listens: true), Creator("Verir", listens: true));
        Start();

        // The release note with nobody held does nothing, not even a hidden event.
        hear(verir, Conservation);
        Assert.Equal(("", null), (Heard(), attractor.followerReference));

        hear(varuva, Creation);
        // The creature is held as soon as its note is heard; only the call to follow waits for the
        // delay.
        Assert.Equal(("m_onNoteTriggerVisible", varuva.Transform), (Heard(), attractor.followerReference));
        // Someone is held already, so this second caller is passed over and never appears in
        // calls.
        hear(verir, Creation);
        // 0.9 s falls short of the delay of 1 s, and the further 0.2 s brings the total to 1.1 s,
        // past it.
        Seconds(0.9f);
        Assert.Empty(calls);
        Seconds(0.2f);
        Assert.Equal("Varuva follows Attractor", string.Join(", ", calls));

        hear(verir, Conservation);
        Assert.Equal(("m_onNoteTriggerHidden", null), (Heard(), attractor.followerReference));
        Assert.Equal("Varuva follows Attractor, Varuva leaves", string.Join(", ", calls));
    }

    [Fact]
    public void A_creature_released_during_the_delay_is_never_called()
    {
        var (_, hear) = Attractor(delay: 1);
        // Verir has no listener here and can still release the creature: letting go depends on the
        // note, not on who could follow.
        var (varuva, verir) = (Creator("Varuva", listens: true), Creator("Verir", listens: false));
        Start();

        hear(varuva, Creation);
        Seconds(0.5f);
        hear(verir, Conservation);
        Seconds(2);
        Assert.Equal("m_onNoteTriggerVisible m_onNoteTriggerHidden", Heard());
        // The pending call to follow is dropped, but the creature is still told to leave, though
        // it never heard that it should follow.
        Assert.Equal("Varuva leaves", string.Join(", ", calls));
    }

    [Fact]
    public void A_follower_that_is_gone_frees_the_attractor_for_the_next_creature_it_hears()
    {
        var (attractor, hear) = Attractor(delay: 0);
        var (first, second) = (Creator("First", listens: true), Creator("Second", listens: true));
        Start();

        hear(first, Creation);
        Frames(2);
        hear(second, Creation);
        Assert.Equal(first.Transform, attractor.followerReference);

        // Destroying the follower frees the attractor without a release note. The hidden event is
        // raised, but no leave call is recorded, as calls shows at the end.
        first.Destroy();
        Frames();
        hear(second, Creation);
        Frames(2);
        Assert.Equal(second.Transform, attractor.followerReference);
        Assert.Equal("m_onNoteTriggerVisible m_onNoteTriggerHidden m_onNoteTriggerVisible", Heard());
        Assert.Equal("First follows Attractor, Second follows Attractor", string.Join(", ", calls));
    }

    [Fact]
    public void A_note_from_a_creature_that_cannot_follow_only_changes_the_last_note()
    {
        var (attractor, hear) = Attractor(delay: 0);
        // Has a collider, so the note can be traced to it, but no listener to answer a call.
        var rock = Creator("Rock", listens: false);
        Start();

        hear(rock, Creation);
        Seconds(1);
        Assert.Equal(("", Creation), (Heard(), attractor.lastNote.value));
        Assert.Empty(calls);
    }

    [Fact]
    public void A_Rorev_attaches_once_it_has_someone_to_follow_and_ignores_notes_while_cooling_down()
    {
        var rorev = Root.AddChild("Rorev");
        // Starts with no target. Until one is set, a note can make the Rorev willing to follow but
        // cannot attach it.
        var target = rorev.Add(new RorevTarget());
        rorev.Add(new FakeListener("Rorev", calls));
        var attractor = rorev.Add(
            new ObjectAttractor
            {
                m_attractorNote = Creation,
                m_leaveNote = Conservation,
                m_HasCooldown = true,
                m_Cooldown = 2,
            }
        );
        var hear = Ear(attractor.m_collisionData, attractor.m_onTriggerEnter);
        var leave = Lever(attractor.m_onShouldLeaveEnter);
        Listen(attractor.m_onStartAttract, attractor.m_onEndAttract);
        var verir = Root.AddChild("Verir");
        // The listener is later told to follow this Anchor, so its name in calls shows that the
        // target is what is followed, not the Rorev's own attractor.
        verir.AddChild("Anchor").Add<VerirAttractorComponent>();
        var player = Creator("Player", listens: false);
        Start();

        // Leaving before anything is attached has no effect, and the same holds below, where the
        // wish to follow is set but there is no target yet.
        leave();
        Assert.Equal("", Heard());
        hear(player, Creation);
        Assert.True(attractor.m_shouldAttracToVerir.value);
        leave();
        Frames(3);
        Assert.Equal("", Heard());

        // Set to follow at last, it attaches though it was released meanwhile.
        target.m_target.value = verir.FindChild("Anchor")!.Transform;
        // The radius is handed on to the listener through the overload that takes one, hence the
        // "at 1.5".
        target.m_targetRadius.value = 1.5f;
        Frames(2);
        Assert.Equal("m_onStartAttract", Heard());
        Assert.Equal("Rorev follows Anchor at 1.5", string.Join(", ", calls));

        // After 1 s the cooldown of 2 s still runs, so the leave note is stored as the last note
        // but releases nothing. The further 2 s put the same note past the cooldown, and it ends
        // the attraction.
        Seconds(1);
        hear(player, Conservation);
        Assert.Equal(("", Conservation), (Heard(), attractor.lastNote.value));
        Seconds(2);
        hear(player, Conservation);
        Assert.Equal(("m_onEndAttract", false), (Heard(), attractor.m_shouldAttracToVerir.value));
        Assert.EndsWith("Rorev leaves", string.Join(", ", calls));
    }

    [Fact]
    public void A_press_on_its_own_button_is_passed_on()
    {
        var button = Root.AddChild("Button");
        var listener = Node(new AttractorInputListener { m_inputButtonObject = button });
        Listen(listener.m_onAttractorPressed);
        Start();
        var input = Service<IInputService>();

        // Object and type must both match. This press has the right type on the wrong object, and
        // the next the right object with the wrong type.
        input.SendPressInput(InputSource.None, InputClickeableType.Other, new(Root, Vector3.Zero));
        input.SendPressInput(InputSource.None, InputClickeableType.Creation, new(button, Vector3.Zero));
        Assert.Equal("", Heard());
        input.SendPressInput(InputSource.None, InputClickeableType.Other, new(button, Vector3.Zero));
        Assert.Equal("m_onAttractorPressed", Heard());
    }

    /// <summary>
    /// Hands back the attractor together with the means to make it hear. Conservation is the note
    /// that frees its follower, and delay is in seconds.
    /// </summary>
    private (Attractor, Action<SceneObject, Core.Note>) Attractor(float delay)
    {
        var attractor = Node(new Attractor { m_verirNote = Conservation, m_delayAttract = delay });
        Listen(attractor.m_onNoteTriggerVisible, attractor.m_onNoteTriggerHidden);
        return (attractor, Ear(attractor.m_collisionData, attractor.m_onTriggerEnter));
    }

    /// <summary>A way to make the component hear a note played by a creator, as a note listener passes it on.</summary>
    private Action<SceneObject, Core.Note> Ear(InputCollisionData record, InputEvent heard)
    {
        var fire = Lever(heard);
        var carrier = Root.AddChild("Wave").Add<CollisionEntity>();
        return (creator, note) =>
        {
            // The creator is known to the component through its collider alone, so a creature
            // passed in here needs one; Creator adds it.
            var announced = new NoteListenerEventArgs(
                note,
                creator.Get<Collider>(),
                null,
                null,
                Vector2.Zero,
                Vector2.Zero,
                0
            );
            // The record has to be in place before the input fires, because it is where the
            // component finds out whose note it heard.
            record.Is(new CollisionData { isTrigger = true, waveData = new WaveData(announced, carrier) });
            fire();
        };
    }

    private SceneObject Creator(string name, bool listens)
    {
        var creator = Root.AddChild(name);
        creator.Add(new CircleCollider { Radius = 0.5f });
        if (listens)
            creator.AddChild("Movement").Add(new FakeListener(name, calls));
        return creator;
    }

    /// <summary>
    /// Stands in for a creature's movement and writes down what it is told. The two follow
    /// overloads leave different text, so a test can tell which was used.
    /// </summary>
    private sealed class FakeListener(string name, List<string> calls) : Component, IAttractorListener
    {
        public void OnFollowAttractor(IFollowAttractor attractor) =>
            calls.Add($"{name} follows {attractor.attractor.SceneObject.Name}");

        public void OnFollowAttractor(IFollowAttractor attractor, float radius) =>
            calls.Add($"{name} follows {attractor.attractor.SceneObject.Name} at {radius}");

        public void OnLeaveAttractor() => calls.Add($"{name} leaves");
    }
}
