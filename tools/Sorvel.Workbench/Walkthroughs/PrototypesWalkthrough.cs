/*
 * Plays the prototypes bench through by simulated keys in one unbroken session and checks what
 * each stand does in reply. Play runs top to bottom, and later steps build on what earlier ones
 * left: the note index, the parked fillers and the places of the movers and the block all carry
 * over. The small helpers below it turn stands into plain values to compare, such as places,
 * angles and lit positions, while Press also sends input. The last key leaves for the menu, so no
 * check of the bench can follow it.
 */
using Sorvel.Content;
using Sorvel.Presentation;

namespace Sorvel.Workbench;

internal sealed class PrototypesWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => PrototypesTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<PrototypesTrial>();
        pilot.Wait(0.3f);
        pilot.Expect(
            trial.Rorev.GetState() == "Larva",
            $"the Rorev stand starts as the larva it was given, not {trial.Rorev.GetState()}"
        );
        // Read before K is pressed, since dying raises this same weight to 1.
        pilot.Expect(
            trial.Rorev.GetLayerWeight(1) == 0.5f,
            $"the Rorev's body gives by half, not {trial.Rorev.GetLayerWeight(1)}"
        );
        pilot.Expect(trial.Lives.inputInt.value == 3, "the scene's lives are read as a global");
        pilot.Milestone("The bench");

        Press(pilot, Key.V, trial.Verir, "Hurt", "V hurts the Verir stand");
        Press(pilot, Key.Digit1, trial.Verir, "Creation", "1 gives it the note of creation");
        Press(pilot, Key.Digit2, trial.Verir, "Conservation", "2 the note of conservation");
        Press(pilot, Key.Digit3, trial.Verir, "Destruction", "3 the note of destruction");
        Press(pilot, Key.G, trial.Elder, "Evolved", "G makes the Elder stand evolve");
        Press(pilot, Key.K, trial.Rorev, "Dying", "K kills the Rorev stand");
        pilot.Expect(trial.Rorev.GetLayerWeight(1) == 1, "a dying Rorev gives all the way");
        pilot.Milestone("Keys animate the stands");

        // The starting places are taken before D goes down, as the checks below measure travel
        // from them.
        var (mover, controller, block) = (trial.Translate.Position, trial.Controller.Transform.Position, Block(trial));
        pilot.Hold(Key.D);
        pilot.Wait(1.5f);
        pilot.Expect(trial.Translate.Position.X > mover.X + 1, "the translating mover swims with the stick");
        pilot.Expect(trial.Controller.Transform.Position.X > controller.X + 1, "so does the test controller");
        pilot.Expect(trial.Controller.orientation > 0.5f, "which leans towards the input");
        // Exact equality on purpose: even a slight drift of the block under D should fail.
        pilot.Expect(Block(trial) == block, "the block ignores the stick");
        pilot.Release(Key.D);
        // Taken right after the release, so any further travel is glide. After a second the place
        // is read again, and must then stay exactly the same for 0.3 seconds, which a slow creep
        // would fail.
        var gliding = trial.Translate.Position.X;
        pilot.Wait(1);
        pilot.Expect(trial.Translate.Position.X > gliding, "let go, the mover glides on");
        var stopped = trial.Translate.Position.X;
        pilot.Wait(0.3f);
        pilot.Expect(trial.Translate.Position.X == stopped, "and then stops");
        pilot.Milestone("Two early movers");

        block = Block(trial);
        pilot.Hold(Key.Left);
        pilot.WaitFrames(20);
        pilot.Release(Key.Left);
        pilot.WaitFrames(2);
        var slid = block.X - Block(trial).X;
        // Start minus end, so a slide to the left counts as positive. Divided by the speed it must
        // come within a thousandth of a whole number: with a speed of 0.1, a slide of 2.0 gives 20
        // steps and passes, while 2.05 gives 20.5 and fails.
        pilot.Expect(
            slid > 0.5f && MathF.Abs(slid / trial.Block.m_Speed - MathF.Round(slid / trial.Block.m_Speed)) < 1e-3f,
            "the left arrow slides the block a step a frame"
        );
        pilot.Milestone("The block slides");

        // The arrow also swept the movers along; let them come to rest first.
        pilot.Wait(1);
        // Picked before the tap, because firing moves the index on to the next note.
        var first = trial.Notes.m_Notes[0];
        pilot.Tap(Key.N);
        pilot.Expect(
            first.IsAlive && first.Transform.Position == trial.Translate.Position,
            "N fires a note where the mover is"
        );
        pilot.Expect(trial.Notes.m_ButtonNotes[0].IsAlive, "and its button's effect with it");
        pilot.Expect(trial.Notes.m_Index == 1, "the next N fires the next note");
        pilot.Expect(
            Scenes
                .Active.Roots.SelectMany(root => root.GetAllInChildren<VfxPoolable>())
                .Any(each => each.pActive && each.Transform.Position.Length() < 1e-3f),
            "and a pooled burst at the centre"
        );
        pilot.Milestone("Hand-fired effects");

        // These vertex numbers come from the running disc but also index the painted disc's
        // colours, so both meshes must number their vertices alike.
        var inner = trial.Running.m_MeshData!.m_Layer[0].m_Vertices;
        var painted = trial.Painted.m_MeshFilter!.Mesh.Colors;
        pilot.Expect(
            painted[inner[0]] == trial.Painted.m_InnerColors.Evaluate(0),
            "the inner ring starts at its gradient's start"
        );
        // A finished list, not a lazy query, so it keeps the old stretch to compare with after
        // three frames.
        var lit = RunningInner(trial, inner);
        pilot.Expect(lit.Count == trial.Running.m_Range, "a stretch of the running disc's ring is lit");
        pilot.WaitFrames(3);
        pilot.Expect(!RunningInner(trial, inner).SequenceEqual(lit), "and it runs round");
        pilot.Milestone("Painted discs");

        var scales = new List<float>();
        // The condition is always true: the call serves to collect the pulse's scales over 2.1
        // seconds, and the real check is on their extremes below.
        pilot.ExpectThroughout(
            2.1f,
            () =>
            {
                scales.Add(trial.Pulse.Transform.LocalScale.X);
                return true;
            },
            "the pulse runs"
        );
        pilot.Expect(scales.Max() > 1.2f && scales.Min() < 0.6f, "the pulse grows from start to end and starts again");
        pilot.Expect(trial.Drift.m_Transform!.Position.X > -5, "the pebble drifts along");

        pilot.Until(() => trial.TaskLamp.Active, "the slow task lights its lamp", within: 6);
        pilot.Expect(trial.Socket.inputInt.value == 100, "and its socket reads a hundred");
        pilot.Milestone("The flow task");

        var lot = trial.Parking;
        pilot.Expect(lot.m_Parked.Count == 0, "the parking lot starts empty");
        for (var i = 0; i < 3; i++)
            pilot.Tap(Key.P);
        pilot.Expect(
            Places(lot).SequenceEqual([0, 15, 30]),
            $"P parks three fillers fifteen apart from the row's start, not at {string.Join(", ", Places(lot))}"
        );
        // World position here, whereas Places reads the local one along the row.
        pilot.Expect(
            lot.m_Parked.All(filler => filler.Position.Length() > 8),
            "the lot lies outside the bubble, away from the bench"
        );
        pilot.Milestone("Fillers parked");

        // From 0, 15, 30, F drops the 0, and P then adds 45 at the end instead of filling the gap
        // at 0.
        pilot.Tap(Key.F);
        pilot.Tap(Key.P);
        pilot.Expect(
            Places(lot).SequenceEqual([15, 30, 45]),
            $"F frees the place parked longest and the next filler takes the next free place, not {string.Join(", ", Places(lot))}"
        );
        pilot.Milestone("The lot turns over");

        // Held from before O is pressed and read again after it, so the tool has to fill this same
        // data in place.
        var rings = trial.Rings.m_Tool.m_Data;
        pilot.Expect(
            rings.m_LayerCount == 0 && trial.Rings.m_MeshOrder.Enabled,
            "the shuffled mesh has no rings yet, and a line joins its vertices in their own order"
        );
        pilot.Tap(Key.O);
        var vertices = rings.m_Mesh.Vertices;
        pilot.Expect(
            rings.m_CenterVertex >= 0 && vertices[rings.m_CenterVertex] == Vector3.Zero && trial.Rings.m_Centre.Active,
            "O finds the centre"
        );
        var radii = rings.m_Layer.Select(ring => ring.m_Vertices.Select(vertex => vertices[vertex].Length()).ToArray());
        // Matches only exactly two rings, ten vertices and then sixteen, so swapped rings fail as
        // well.
        pilot.Expect(
            radii.ToArray() is [{ Length: 10 } near, { Length: 16 } far] && At(near, 0.9f) && At(far, 1.8f),
            "and its two rings, the inner first"
        );
        foreach (var (ring, line) in rings.m_Layer.Zip(trial.Rings.m_Rings))
        {
            var angles = ring.m_Vertices.Select(vertex => Angle(vertices[vertex])).ToArray();
            // Each vertex is compared with the next, and equal angles fail. The last is not
            // compared with the first, where the angle drops back past 360.
            pilot.Expect(
                angles.Zip(angles.Skip(1)).All(pair => pair.First < pair.Second),
                $"each ring is sorted by angle, not {string.Join(", ", angles.Select(angle => $"{angle:0}"))}"
            );
            pilot.Expect(
                line.Points.SequenceEqual(ring.m_Vertices.Select(vertex => vertices[vertex])),
                "and its line runs round it in that order"
            );
        }
        pilot.Expect(!trial.Rings.m_MeshOrder.Enabled, "the tangle of the mesh's order is gone");
        pilot.Milestone("Rings sorted");

        pilot.Tap(Key.R);
        pilot.Until(() => Scenes.Active.Name == MenuScene.Definition.Name, "R leaves the bench for the menu");
        pilot.Milestone("Off to the menu");
    }

    /// <summary>
    /// An empty array would pass, but the pattern at the call has already fixed the lengths.
    /// </summary>
    private static bool At(float[] radii, float radius) => radii.All(each => MathF.Abs(each - radius) < 1e-4f);

    /// <summary>Where the parked fillers stand in the lot's row, oldest first; a stray off the row is shown as NaN.</summary>
    private static IEnumerable<float> Places(ParkingLot lot) =>
        lot.m_Parked.Select(filler => filler.LocalPosition is { Y: 0, Z: 0 } place ? place.X : float.NaN);

    /// <summary>Degrees counter-clockwise from +x, from 0 to 360.</summary>
    private static float Angle(Vector3 vertex)
    {
        // Atan2 gives -180 to 180, so the lower half is shifted up: straight down comes out as -90
        // and becomes 270.
        var degrees = MathF.Atan2(vertex.Y, vertex.X) * 180 / MathF.PI;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    private static Vector3 Block(PrototypesTrial trial) => trial.Block.Transform.Position;

    /// <summary>
    /// Gives positions along the ring, not vertex numbers, in rising order: if the ring is 7, 4, 9
    /// and vertices 4 and 9 are lit, the result is 1, 2.
    /// </summary>
    private static List<int> RunningInner(PrototypesTrial trial, int[] inner)
    {
        var colors = trial.Running.m_MeshFilter!.Mesh.Colors;
        return
        [
            .. inner.Index().Where(each => colors[each.Item] == trial.Running.m_InsideRange).Select(each => each.Index),
        ];
    }

    private static void Press(Pilot pilot, Key key, Animator animator, string state, string what)
    {
        pilot.Tap(key);
        // A state that already holds passes at once, so each press should ask for a state the
        // stand is not yet in. The pause after it gives the animation time before the next key.
        pilot.Until(() => animator.GetState() == state, what, within: 1);
        pilot.Wait(0.4f);
    }
}
