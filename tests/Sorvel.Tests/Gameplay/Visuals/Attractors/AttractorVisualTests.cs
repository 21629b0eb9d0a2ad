/*
 * Drives attractor visuals through whole animations and compares the scene before, during and
 * after them. The first test covers a symbol whose slide follows the alpha of its field; the
 * others cover a pair of rocks that spin, close on a follower and part again. Rocks builds the
 * pair and returns it with its scene nodes, and AssertParted holds the state that a finished
 * parting must restore. A test wires its components first, calls Start, then fires a lever or
 * calls the rocks directly and lets frames or seconds pass before it looks.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class AttractorVisualTests : FlowTest
{
    /// <summary>
    /// The two rest poses differ only in depth: z is -0.05 when the symbol is out and 0.06 when it
    /// is in.
    /// </summary>
    private static readonly Vector3 Shown = new(0, -0.035f, -0.05f);
    private static readonly Vector3 Hidden = new(0, -0.035f, 0.06f);

    [Fact]
    public void The_simple_attractor_slides_its_symbol_out_as_its_field_fades_and_turns_back_mid_way()
    {
        var symbol = Root.AddChild("Symbol").Transform;
        var visual = Node(
            new AttractorVisualBehaviour
            {
                m_SymbolTransform = symbol,
                m_FieldColor = Color.Hex(0xff0000),
                m_AnimationTime = 0.2f,
            }
        );
        var (on, off) = (Lever(visual.m_OnAttractorOn), Lever(visual.m_OnAttractorOff));
        Start();
        // Before any event the field is opaque and the symbol is in, so the later alpha of 0 and
        // the Shown pose must come from the on event.
        Assert.Equal((1f, Hidden), (visual.m_OutFieldColor.value.A, symbol.LocalPosition));

        on();
        Frames(30);
        Assert.Equal((0f, Shown), (visual.m_OutFieldColor.value.A, symbol.LocalPosition));
        // Turning on what is already on must not start a new run: the progress stays at 0 and no
        // animation is left going.
        on();
        Frames(6);
        Assert.Equal((0f, false), (visual.m_ETA, visual.m_IsAnimating));

        // Off, then on again before it is fully off: it turns back from where it was.
        off();
        Frames(6);
        var halfWay = visual.m_ETA;
        // The range is wide because the test only needs a point between the two ends; at either
        // end there would be no turn to see.
        Assert.InRange(halfWay, 0.1f, 0.9f);
        on();
        Frames(3);
        // m_ETA runs towards 1 for off and towards 0 for on, so a smaller value shows that the
        // turn has begun. The same number is the alpha of the field, as the next check asks.
        Assert.True(visual.m_ETA < halfWay);
        Assert.Equal(Color.Hex(0xff0000).WithAlpha(visual.m_ETA), visual.m_OutFieldColor.value);
        Frames(30);
        Assert.Equal(0f, visual.m_ETA);
    }

    [Fact]
    public void The_rocks_spin_while_idle_close_on_a_follower_and_part_when_it_leaves()
    {
        var (rocks, parts) = Rocks();
        var objective = Root.AddChild("Follower pivot").Transform;
        Start();
        Seconds(0.5f);
        // Half a second at 20 degrees a second gives 10 degrees. The rocks turn opposite ways,
        // hence +10 and -10, with a degree of slack for the frame steps.
        Assert.InRange(Angle(parts.negative), 10 - 1, 10 + 1);
        Assert.InRange(Angle(parts.positive), -10 - 1, -10 + 1);

        rocks.PlayAttractAnim(objective);
        // Four seconds let the closing finish: the spin has stopped, the rocks stand at 0.35 from
        // the middle instead of 1, and both have turned back upright.
        Seconds(4);
        Assert.Equal((0f, false), (rocks.gradesxSec, parts.negativeBubble.Active));
        Near.Equal(new Vector3(-0.35f, 0, 0), parts.negative.LocalPosition);
        Near.Equal(new Vector3(0.35f, 0, 0), parts.positive.LocalPosition);
        Assert.All([parts.negative, parts.positive], rock => Assert.InRange(Angle(rock), -1, 1));
        Assert.True(parts.fx.Active);
        // The note pivot is moved under the objective so that it travels with it; parting has to
        // give it back to its cached parent.
        Assert.Equal(objective, parts.notePivot.Parent);
        // The points of the line are world positions, the negative rock first.
        Assert.Equal([parts.negative.Position, parts.positive.Position], rocks.attractionLine!.Points);

        rocks.TurnOffAttraction();
        Seconds(3);
        AssertParted(rocks, parts);
        // The spin must have resumed after the parting, so only the angle gained from here counts:
        // 20 degrees a second for half a second is 10, give or take 1.
        var before = Angle(parts.negative);
        Seconds(0.5f);
        Assert.InRange(Angle(parts.negative) - before, 9, 11);
    }

    [Fact]
    public void A_leave_during_the_closing_stops_it_so_the_rocks_do_not_stick_together()
    {
        var (rocks, parts) = Rocks();
        Start();

        rocks.PlayAttractAnim(Root.AddChild("Follower pivot").Transform);
        // At 1.5 seconds the closing is still under way. The 5 seconds after the leave give a
        // closing step that kept running time to pull the rocks together again, which AssertParted
        // would catch.
        Seconds(1.5f);
        rocks.TurnOffAttraction();
        Seconds(5);
        AssertParted(rocks, parts);
    }

    // A follower that never goes through a portal has no visual pivot: the note rides on the follower itself.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rocks_close_on_the_visual_pivot_of_the_attractor_s_follower_or_on_the_follower(bool hasPivot)
    {
        var (rocks, parts) = Rocks();
        var attractor = Node(
            new Attractor
            {
                m_verirNote = new Core.Note { Name = "Conservation", m_id = 2 },
            }
        );
        var controller = Node(new AttractorAnimController { m_attractor2RPieces = rocks, m_attractor = attractor });
        // Chains the events: the attractor's note events fire those of the controller, which
        // drives the rocks. The test itself only has to raise the trigger event.
        attractor.m_onNoteTriggerVisible.Fires(controller.m_attractEvent);
        attractor.m_onNoteTriggerHidden.Fires(controller.m_leaveEvent);
        var hear = Lever(attractor.m_onTriggerEnter);
        var rorev = Root.AddChild("Rorev");
        var collider = rorev.Add(new CircleCollider { Radius = 0.5f });
        rorev.Add<Follower>();
        // The follower's own transform is the expected parent unless a teleport controller on the
        // same object names another pivot.
        var pivot = rorev.Transform;
        if (hasPivot)
        {
            pivot = rorev.AddChild("Pivot").Transform;
            rorev.Add(new TeleportAnimationController { pivot = pivot, rootObjectReference = rorev.Transform });
        }
        var wave = Root.AddChild("Wave").Add<CollisionEntity>();
        Start();

        var note = new NoteListenerEventArgs(
            new Core.Note { Name = "Creation", m_id = 1 },
            collider,
            null,
            null,
            default,
            default,
            0
        );
        // The collision data is filled before hear() raises the event, since the event carries
        // nothing itself. The note heard has id 1 and the attractor's own note id 2.
        attractor.m_collisionData.Is(new CollisionData { isTrigger = true, waveData = new WaveData(note, wave) });
        hear();
        Frames();
        Assert.Equal(pivot, parts.notePivot.Parent);
    }

    /// <summary>
    /// Checks the whole idle state in one place: rocks at the offsets Rocks gave them, spin back at
    /// 20, bubbles shown, effect hidden, note pivot returned and no objective kept.
    /// </summary>
    private static void AssertParted(Attractor2RPieces rocks, Parts parts)
    {
        Near.Equal(new Vector3(-1, 0, 0), parts.negative.LocalPosition);
        Near.Equal(new Vector3(1, 0, 0), parts.positive.LocalPosition);
        Assert.Equal((20f, false), (rocks.gradesxSec, rocks.active));
        Assert.Equal((true, true, false), (parts.negativeBubble.Active, parts.positiveBubble.Active, parts.fx.Active));
        Assert.Equal(rocks.m_cacheParent, parts.notePivot.Parent);
        Assert.Null(rocks.rorevObjective);
    }

    /// <summary>
    /// Turns the 0 to 360 reading into a signed angle, rounded to one decimal: 350 becomes -10,
    /// while 10 stays 10. Without it a small turn backwards would fall outside ranges around zero.
    /// </summary>
    private static float Angle(Transform rock) =>
        MathF.Round(rock.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z, 1);

    private (Attractor2RPieces, Parts) Rocks()
    {
        var body = Root.AddChild("Rocks");
        var parts = new Parts(
            body.AddChild("Negative", new Vector3(-1, 0, 0)).Transform,
            body.AddChild("Positive", new Vector3(1, 0, 0)).Transform,
            body.AddChild("Negative bubble"),
            body.AddChild("Positive bubble"),
            body.AddChild("Attraction"),
            body.AddChild("Note holder").AddChild("Note pivot").Transform
        );
        // The effect starts hidden, so finding it active after the closing proves that the
        // attraction switched it on.
        parts.fx.Active = false;
        var rocks = body.Add(
            new Attractor2RPieces
            {
                negativeRock = parts.negative,
                positiveRock = parts.positive,
                negativeBubble = parts.negativeBubble,
                positiveBubble = parts.positiveBubble,
                attractionFX = parts.fx,
                attractionLine = body.AddChild("Line").Add<LineRenderer>(),
                rorevNote = parts.notePivot.SceneObject.AddChild("Note").Add<ParticleSystem>(),
            }
        );
        return (rocks, parts);
    }

    private sealed record Parts(
        Transform negative,
        Transform positive,
        SceneObject negativeBubble,
        SceneObject positiveBubble,
        SceneObject fx,
        Transform notePivot
    );

    /// <summary>
    /// The callbacks stay empty because the tests look at where the note pivot ends up, not at what
    /// the follower is told.
    /// </summary>
    private sealed class Follower : Component, IAttractorListener
    {
        public void OnFollowAttractor(IFollowAttractor attractor) { }

        public void OnFollowAttractor(IFollowAttractor attractor, float radius) { }

        public void OnLeaveAttractor() { }
    }
}
