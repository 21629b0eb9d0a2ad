/*
 * Tests two tutorial nodes wired into a flow: one that counts returns to danger after a death, and
 * one that picks a gamepad hint. Levers on the nodes' inputs are made before Start and pulled
 * afterwards. The counter's results are read from the events heard, the hint's from which of three
 * scene objects are active.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class TutorialFlagTests() : FlowTest(new GameDefinition { Layers = GameLayers.Table })
{
    // A return counts when danger follows a death with no safe zone between, so "death safe
    // danger" gives nothing. Repeated deaths before one danger count once, and a second danger
    // without a new death adds nothing. In the long story returns 1 and 2 raise onPrepareToDie
    // alone, while 3 and 4 raise onNoobMode after it.
    [Theory]
    [InlineData("death danger death safe danger", "onPrepareToDie")]
    [InlineData("danger death safe danger", "")]
    [InlineData(
        "death danger death danger death danger death danger",
        "onPrepareToDie onPrepareToDie onPrepareToDie onNoobMode onPrepareToDie onNoobMode"
    )]
    [InlineData("death death danger danger", "onPrepareToDie")]
    public void Help_is_offered_from_the_third_straight_return_to_the_danger(string story, string expected)
    {
        var counter = Node(new TriggerNFlagValidator());
        Listen(counter.onPrepareToDie, counter.onNoobMode);
        var steps = new Dictionary<string, Action>
        {
            ["death"] = Lever(counter.onDeathEvent),
            ["safe"] = Lever(counter.onSafeZoneEvent),
            ["danger"] = Lever(counter.onDangerZoneEvent),
        };
        Start();

        foreach (var step in story.Split(' '))
            steps[step]();

        Assert.Equal(expected, Heard());
    }

    // Note 1 asks for the creation hint even though the rorev holds 5. Otherwise equal notes (5
    // and "5") give press, and different ones (5 and "4") give change. The first row has matching
    // notes but is evaluated without a start, so it shows nothing.
    [Theory]
    [InlineData(false, 5, "5", "")]
    [InlineData(true, 1, "5", "creation")]
    [InlineData(true, 5, "5", "press")]
    [InlineData(true, 5, "4", "change")]
    public void The_pad_hint_fits_the_selected_rorev_and_the_note(
        bool running,
        int? noteId,
        string rorevNote,
        string expected
    )
    {
        var hint = Node(new TutoMultyNoteForGamepad());
        (hint.m_TUTOPressRorev, hint.m_TUTOChangeRorev, hint.m_TUTOPressCRE) = (
            Hint("press"),
            Hint("change"),
            Hint("creation")
        );
        var rorev = Root.AddChild("Rorev");
        rorev.Add(new InputClickeableBehaviour { rorevNoteId = rorevNote });
        // The selection is a child of the object that carries the note id, so the node has to look
        // up through the parents to find it.
        hint.m_RorevSelected.Is(rorev.AddChild("Body"));
        hint.m_Note.Is(noteId is { } id ? new Note { m_id = id } : null);
        var (init, evaluate, stop) = (Lever(hint.m_InitTUTO), Lever(hint.m_EvaluateTUTO), Lever(hint.m_StopTUTO));
        Start();

        (running ? init : evaluate)();
        Assert.Equal(expected, Shown(hint));

        // Stopping puts every hint away, and nothing wakes them until the next start.
        stop();
        evaluate();
        Assert.Equal("", Shown(hint));
    }

    [Fact]
    public void A_selection_without_a_note_leaves_the_hints_as_they_were()
    {
        var hint = Node(new TutoMultyNoteForGamepad());
        (hint.m_TUTOPressRorev, hint.m_TUTOChangeRorev, hint.m_TUTOPressCRE) = (
            Hint("press"),
            Hint("change"),
            Hint("creation")
        );
        (hint.m_TUTOPressRorev.Active, hint.m_TUTOPressCRE.Active) = (false, false);
        hint.m_RorevSelected.Is(Root.AddChild("Rorev"));
        hint.m_Note.Is(null);
        var init = Lever(hint.m_InitTUTO);
        Start();

        init();
        Assert.Equal("change", Shown(hint));
    }

    private SceneObject Hint(string name) => Root.AddChild(name);

    // Names come out in the fixed order press, change, creation, so a single name also proves that
    // the other two are off.
    private static string Shown(TutoMultyNoteForGamepad hint) =>
        string.Join(
            ' ',
            new[] { hint.m_TUTOPressRorev, hint.m_TUTOChangeRorev, hint.m_TUTOPressCRE }
                .Where(each => each.Active)
                .Select(each => each.Name)
        );
}
