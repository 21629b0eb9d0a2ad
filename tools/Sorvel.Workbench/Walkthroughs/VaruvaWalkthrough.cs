using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

/// <summary>
/// Raises a Varuva: a wrong note that the egg ignores, its hatch melody, its evolve melody, and the Minion that comes
/// of it following Verir in formation; presses it and calls it until it has sung its last note and died, and sees the
/// egg come back where it lay. Then wakes a brood of eight, and takes them all through the gate and through a door in
/// formation, none turning to and fro on the way nor left behind.
/// </summary>
internal sealed class VaruvaWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => VaruvaTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<VaruvaTrial>();
        pilot.Wait(1);
        var egg = Current(pilot, trial.Egg, "the leaf egg");
        pilot.Expect(egg.State == State.Egg && !egg.IsFollowing, "an egg lies at the spawn point and does not follow");
        pilot.SwimTo(Singing(trial));
        pilot.Wait(0.5f);
        pilot.Milestone("The egg");

        Hatch(pilot, egg);
        Grow(pilot, egg);
        Follow(pilot, trial, egg);
        Sing(pilot, trial, egg);
        Brood(pilot, trial);
    }

    /// <summary>Below and to the left of the egg, well within its ear's reach of a wave.</summary>
    private static Vector2 Singing(VaruvaTrial trial) => trial.Egg.Transform.Position.XY + new Vector2(-2.4f, -1.6f);

    private static VaruvaCopy Current(Pilot pilot, VaruvaSpawn spawn, string what)
    {
        pilot.Expect(spawn.Current is not null, $"{what} is there");
        return spawn.Current!;
    }

    /// <summary>A note that is not its melody's leaves the egg as it was; its melody hatches it.</summary>
    private static void Hatch(Pilot pilot, VaruvaCopy egg)
    {
        var wrong = new Tally(egg.Hatching.m_onWrongNote);
        pilot.Play(VaruvaTrial.EvolveTune[0]);
        pilot.Until(() => wrong.Count == 1, "the egg hears a note that is not its melody's", within: 3);
        pilot.Wait(1);
        pilot.Expect(egg.State == State.Egg, "the wrong note does not hatch the egg");
        pilot.Milestone("A wrong note");

        pilot.Sing(VaruvaTrial.HatchTune);
        pilot.Until(() => egg.State == State.Larva, "the hatch melody hatches the egg", within: 3);
        pilot.Until(() => egg.Visuals.m_inTransitionAnimation.value, "the egg is seen to hatch", within: 1);
        pilot.Wait(0.4f);
        pilot.Milestone("Hatching");
        pilot.Until(() => !egg.Visuals.m_inTransitionAnimation.value, "the larva has come out", within: 4);
        pilot.Expect(!egg.IsFollowing, "a larva does not follow");
        pilot.Milestone("The larva");
    }

    /// <summary>The evolve melody grows the larva into a tadpole, which becomes a Minion once it has grown.</summary>
    private static void Grow(Pilot pilot, VaruvaCopy egg)
    {
        pilot.Sing(VaruvaTrial.EvolveTune);
        pilot.Until(() => egg.State == State.Tadpole, "the evolve melody grows the larva", within: 3);
        pilot.Wait(1);
        pilot.Milestone("The tadpole");
        pilot.Until(() => egg.State == State.Minion, "the tadpole becomes a Minion", within: 8);
        pilot.Expect(egg.Notes == VaruvaTrial.Notes, $"the Minion has {VaruvaTrial.Notes} notes to sing");
        pilot.Until(() => egg.IsFollowing, "the Minion follows Verir once it has grown", within: 8);
        pilot.Milestone("A Minion");
    }

    /// <summary>Verir swims off and stops: the Minion keeps behind him on the way, and gathers on him.</summary>
    private static void Follow(Pilot pilot, VaruvaTrial trial, VaruvaCopy minion)
    {
        var verir = trial.Verir.Transform;
        var start = verir.Position.XY;
        pilot.SwimTo(trial.Room.At(new Vector2(-2, -5)));
        // Its place in the formation trails Verir as he swims, and the Minion keeps close to its place.
        var behind = Vector2.Distance(minion.Transform.Position.XY, verir.Position.XY);
        var place = minion.Target.CurrentTarget;
        pilot.Expect(place is not null && place != verir, "the Minion has a place of the formation");
        var lag = Vector2.Distance(minion.Transform.Position.XY, place!.Position.XY);
        pilot.Expect(lag < 1.5f, $"the Minion keeps to its place ({lag:0.00} from it, {behind:0.00} from Verir)");
        pilot.Expect(behind < 5, $"the Minion keeps up with Verir ({behind:0.00} behind)");
        pilot.Milestone("Following");
        pilot.SwimTo(start);
        pilot.Wait(2.5f);
        var apart = Vector2.Distance(minion.Transform.Position.XY, verir.Position.XY);
        pilot.Expect(apart < 1.6f, $"the Minion gathers on Verir when he stops ({apart:0.00} apart)");
        pilot.Expect(minion.Body.Velocity.Length() < 0.3f, "the Minion comes to rest by him");
    }

    /// <summary>
    /// Pressed, and called with its note, the Minion sings and spends a note each time; after its last it dies, comes
    /// apart, and a new egg lies at the spawn point.
    /// </summary>
    private static void Sing(Pilot pilot, VaruvaTrial trial, VaruvaCopy minion)
    {
        // Each time just as Verir stops, while the Minion is still catching up and can be seen beside him.
        var sung = new Tally(minion.Rorev.m_onNoteUseSuccess);
        var verir = trial.Verir.Transform;
        var spots = new[] { new Vector2(2.5f, 0), new Vector2(0, -2.5f), new Vector2(-2.5f, 0) };
        pilot.SwimTo(verir.Position.XY + spots[0]);
        pilot.Press(minion.Press.Transform);
        pilot.Until(() => sung.Count == 1, "a press makes the Minion sing", within: 2);
        pilot.Expect(minion.Notes == VaruvaTrial.Notes - 1, "singing spends a note");
        pilot.Wait(0.3f);
        pilot.Milestone("Pressed, it sings");

        pilot.SwimTo(verir.Position.XY + spots[1]);
        pilot.Play(VaruvaTrial.Call);
        pilot.Until(() => sung.Count == 2, "its call makes the Minion sing", within: 3);
        pilot.Expect(minion.Notes == VaruvaTrial.Notes - 2, "the call spends a note");

        pilot.Wait(1);
        pilot.SwimTo(verir.Position.XY + spots[2]);
        pilot.Press(minion.Press.Transform);
        pilot.Until(() => minion.State == State.Dead, "the Minion dies as it spends its last note", within: 2);
        pilot.Expect(sung.Count == 3 && minion.Notes == 0, "it sang its last note");
        pilot.Until(() => !minion.IsFollowing, "a dead Varuva follows no more", within: 2);
        pilot.Wait(0.8f);
        pilot.Milestone("Its last note");
        pilot.Until(() => !minion.Root.Exists(), "the dead Varuva comes apart and is gone", within: 4);

        pilot.Until(
            () => trial.Egg.Current is { } copy && copy.Root != minion.Root,
            "a new egg comes at the spawn point",
            within: 4
        );
        var egg = trial.Egg.Current!;
        pilot.Expect(egg.State == State.Egg, "it comes back as an egg");
        pilot.Wait(1);
        var off = Vector2.Distance(egg.Transform.Position.XY, trial.Egg.Transform.Position.XY);
        pilot.Expect(off < 0.2f, $"it lies at its spawn point ({off:0.00} off)");
        pilot.Milestone("Back as an egg");
    }

    /// <summary>One note of creation wakes the eight larvae; they follow Verir through the gate and keep formation.</summary>
    private static void Brood(Pilot pilot, VaruvaTrial trial)
    {
        pilot.SwimTo(trial.Room.At(VaruvaTrial.BroodAt + new Vector2(3, 1.8f)));
        var brood = trial.Brood.Select((spawn, i) => Current(pilot, spawn, $"larva {i}")).ToArray();
        pilot.Expect(brood.All(larva => larva.State == State.Larva), "the brood waits as larvae");
        pilot.Milestone("The brood");
        pilot.Sing(VaruvaTrial.BroodTune);
        pilot.Until(() => brood.All(minion => minion.IsFollowing), "the whole brood follows Verir", within: 12);
        pilot.Wait(1.5f);
        pilot.Milestone("Eight followers");

        var verir = trial.Verir.Transform;
        var gate = trial.Gate.Transform.Position.XY;
        var teleported = false;
        for (var frame = 0; frame < 900 && !teleported; frame++)
        {
            pilot.Steer(gate - verir.Position.XY);
            pilot.WaitFrames(1);
            teleported = Vector2.Distance(verir.Position.XY, trial.GateExit) < 1;
        }
        pilot.Steer(Vector2.Zero);
        pilot.Expect(teleported, "the gate takes Verir across the room");
        pilot.SwimTo(trial.GateExit + new Vector2(-3, 0));
        pilot.Wait(3);
        var farthest = brood.Max(minion => Vector2.Distance(minion.Transform.Position.XY, verir.Position.XY));
        pilot.Expect(farthest < 3, $"the brood has crossed with him and gathers on him ({farthest:0.00} at most)");
        pilot.Expect(brood.All(minion => minion.IsFollowing), "every one still follows");
        pilot.Milestone("Across the gate");

        // Through the door to the far side of the pool, and back out and away to one side: those at the back are still
        // in the pool as he turns, with the membrane between them and their places.
        var door = trial.Pool.Entrance!;
        var jitter = new Jitter(brood);
        pilot.SwimTo(door.NearSide, within: 1);
        jitter.Sample(pilot, () => pilot.SwimTo(trial.Pool.Centre + 4 * door.Outward));
        jitter.Sample(pilot, () => pilot.Wait(1.5f));
        jitter.Sample(pilot, () => pilot.SwimTo(door.NearSide, within: 1));
        jitter.Sample(pilot, () => pilot.SwimTo(trial.Room.At(new Vector2(-8, 5))));
        jitter.Sample(pilot, () => pilot.Wait(3));
        farthest = brood.Max(minion => Vector2.Distance(minion.Transform.Position.XY, verir.Position.XY));
        pilot.Expect(farthest < 3, $"the brood has come back through the door with him ({farthest:0.00} at most)");
        pilot.Expect(brood.All(minion => trial.Room.Holds(minion.Transform.Position.XY)), "none is left in the pool");
        pilot.Expect(
            jitter.Worst <= Jitter.Allowed,
            $"none turns to and fro on the way ({jitter.Worst} sharp turns at most, of {Jitter.Allowed} allowed)"
        );
        pilot.Milestone("Through the door and back");
    }

    /// <summary>
    /// Counts each follower's sharp turns, frame to frame, while it swims: one that hunts about its place, or bounces
    /// off a membrane that it presses on, turns back on itself many times.
    /// </summary>
    private sealed class Jitter(IReadOnlyList<VaruvaCopy> followers)
    {
        /// <summary>Where Verir turns back, each turns back with him: a turn or two is smooth swimming.</summary>
        public const int Allowed = 2;

        /// <summary>
        /// Slower than this, in units per second, it is at rest, and turns do not count: gathered on Verir, the eight
        /// jostle by less than a pixel a frame.
        /// </summary>
        private const float Moving = 1;

        private readonly Vector2[] last = new Vector2[followers.Count];
        private readonly Vector2[] step = new Vector2[followers.Count];
        private readonly int[] turns = new int[followers.Count];

        public int Worst => turns.Max();

        public void Sample(Pilot pilot, Action move)
        {
            for (var i = 0; i < followers.Count; i++)
                (last[i], step[i]) = (followers[i].Transform.Position.XY, Vector2.Zero);
            void Frame()
            {
                for (var i = 0; i < followers.Count; i++)
                {
                    var now = followers[i].Transform.Position.XY;
                    var moved = now - last[i];
                    var sharp = Vector2.Dot(moved, step[i]) < -0.5f * moved.Length() * step[i].Length();
                    var moving = Moving * Clock.FrameStep;
                    if (moved.Length() > moving && step[i].Length() > moving && sharp)
                        turns[i]++;
                    (last[i], step[i]) = (now, moved.Length() > moving ? moved : step[i]);
                }
            }
            pilot.FrameEnded += Frame;
            try
            {
                move();
            }
            finally
            {
                pilot.FrameEnded -= Frame;
            }
        }
    }
}
