using Sorvel.Content;
using Sorvel.Core;
using EaterState = Sorvel.Game.RorevEater.State;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    /// <summary>
    /// The dark lure on the ring's edge shows its faint field; creation calls the ripple to Verir's side. Then the
    /// obvious try: a sprint for the door with the ripple following, and the ripple pressed and sung to by the door,
    /// which does not hear it; the eater swallows it, and a new one rests at its place. Called again, taken to the lure
    /// on the ring's edge, which a press lights, and pressed there: the lure draws it in to the hold by the door while
    /// Verir stays out of the ring and the eater sleeps. Conservation from outside the ring makes it sing at the hold,
    /// the only place that the door listens to, and the door opens.
    /// </summary>
    private static partial void Lure(Pilot pilot, CrownLevel level)
    {
        var (room, way, eater) = (level.Lure, level.Elder.Entrance!, level.LureEater);
        // Played again after a respawn with the ripple already by the door, only the song is left to sing; a ripple
        // that the respawn puts back takes a moment to come.
        pilot.Until(() => level.LureRipple.Current is not null, "the ripple is in the room", within: 5);
        pilot.Wait(0.6f);
        if (!way.IsOpen && !ParkedByTheDoor(level))
        {
            pilot.Until(() => eater.State == EaterState.Idle, "the eater lies by the door", within: 10);
            var ripple = Resting(pilot, level);
            // Lures keep no light in a save: after a respawn one may still be lit.
            pilot.Milestone("An eater by the door, and a ripple by itself");
            pilot.MayRespawn("in the lure");

            // Dark, the lure on the ring's edge already shows faintly where it draws to.
            var door = level.DoorLure;
            if (!door.IsLit)
                pilot.Expect(
                    door.Light.Field is { } field && field.Color.A > 0.1f,
                    "dark, the lure's faint field points to the hold by the door"
                );
            Call(pilot, level, ripple);
            pilot.Milestone("The ripple called");

            // The obvious try, as fast as Verir goes: a sprint for the door with the ripple following, and the ripple
            // pressed, and sung conservation, as it catches up with him by the door. The door listens only at the
            // hold: whatever the ripple sings by Verir's side goes unheard, and the eater swallows it.
            var died = new Tally(ripple.Rorev.m_onDeath);
            var meals = new Tally(eater.Creature!.m_onEating);
            var shivers = new Tally(level.LureDoor.Ear.m_onNoteBlocked);
            SprintAndSing(pilot, level, ripple, died);
            // Long enough for the last song to cross to the door and for the door to have opened to it.
            pilot.Wait(1.5f);
            pilot.Expect(!way.IsOpen, "the door stays shut to the ripple sung by Verir's side");
            pilot.Expect(shivers.Count > 0, "the door shivers grey at the songs that reach it, and does not hear them");
            pilot.Until(() => meals.Count > 0, "in the ring, the eater swallows the ripple", within: 6);
            pilot.Until(() => died.Count > 0, "the ripple is gone", within: 4);
            pilot.Expect(!way.IsOpen, "the door was never sung to");
            pilot.Milestone("The eater swallows the ripple");
            pilot.SwimTo(room.At(new Vector2(-3, 2.5f)), within: 0.8f, seconds: 10);
            pilot.MayRespawn("with the ripple eaten");

            // Called again once the eater is home, and to the lure on the ring's edge, lit from outside the ring.
            pilot.Until(
                () =>
                    eater.State == EaterState.Idle
                    && Vector2.Distance(eater.Creature!.Transform.Position.XY, eater.Den) < 1,
                "the eater swims home to its den",
                within: 25
            );
            ripple = Resting(pilot, level, eaten: ripple.Root);
            Call(pilot, level, ripple);
            var outside = door.Position + new Vector2(-1.4f, -1.2f);
            pilot.SwimTo(outside, within: 0.5f);
            Light(pilot, door, lit: true);
            pilot.Milestone("The lure on the ring's edge lit");
            Park(pilot, ripple, door, "the lure on the ring's edge");
            pilot.Until(
                () => door.Attraction.Keeps == ripple.Transform,
                "the rocks at the hold close round the ripple, and the hold keeps it",
                within: 4
            );
            pilot.Expect(eater.State == EaterState.Idle, "with Verir out of the ring, the eater sleeps on");
            pilot.Expect(
                ripple.Transform.Position.Z > CrownLevel.LureHollowDepth / 2,
                $"down in the hollow by the door the ripple lies deeper ({ripple.Transform.Position.Z:0.00})"
            );
            pilot.Milestone("The ripple by the door, the eater asleep");
            pilot.MayRespawn("with the ripple by the door");
        }
        if (!way.IsOpen)
        {
            // Whether it was drawn there or put back there by a restore, the door hears only the ripple that the hold
            // keeps.
            pilot.Until(
                () => level.DoorLure.Attraction.Keeps is { } kept && kept == level.LureRipple.Current?.Transform,
                "the hold by the door keeps the ripple",
                within: 4
            );
            pilot.SwimTo(room.At(CrownLevel.LureSingPlace), within: 0.5f, seconds: 12);
            pilot.Play(Notes.Conservation);
            pilot.Until(() => way.IsOpen, "the ripple sings at the hold, and the door opens", within: 4);
            pilot.Milestone("The door hears the ripple");
        }
        RestSecret(pilot, level);
        Enter(pilot, level, level.Elder);
    }

    private static partial void LureHolds(Pilot pilot, CrownLevel level, string after)
    {
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the lure's way on stays open {after}", within: 1);
        SecretsHold(pilot, level, after);
    }

    /// <summary>A ripple rests at the hold by the door: held there, or put back there by a restore.</summary>
    private static bool ParkedByTheDoor(CrownLevel level) =>
        level.LureRipple.Current is { State: State.Minion, IsFollowing: false } ripple
        && Vector2.Distance(ripple.Transform.Position.XY, level.DoorLure.Attraction.HoldsAt) < 0.8f;

    /// <summary>The ripple, resting at its place by itself: a new one, if the last was eaten.</summary>
    private static VaruvaCopy Resting(Pilot pilot, CrownLevel level, SceneObject? eaten = null)
    {
        pilot.Until(
            () => level.LureRipple.Current is { State: State.Minion, IsFollowing: false } copy && copy.Root != eaten,
            $"a ripple rests by itself near the way in ({level.LureRipple.Current?.State}, following {level.LureRipple.Current?.IsFollowing})",
            within: 8
        );
        return level.LureRipple.Current!;
    }

    private static void Call(Pilot pilot, CrownLevel level, VaruvaCopy ripple)
    {
        var at = ripple.Transform.Position.XY;
        pilot.SwimTo(at + Vector2.Normalize(level.Lure.Centre - at) * 2, within: 0.6f);
        pilot.Play(CrownLevel.LureCallNote);
        var lead = ripple.Root.GetInChildren<Sorvel.Game.ObjectAttractor>()!;
        pilot.Until(
            () => ripple.IsFollowing,
            $"creation calls the ripple to Verir's side (called {lead.m_shouldAttracToVerir.value}, wish {ripple.Condition.follow}, follows {ripple.Condition.m_shouldFollowVerir.value}, target {ripple.Target.CurrentTarget?.SceneObject.Name}, heard {lead.lastNote.value?.Name})",
            within: 3
        );
        pilot.Wait(1);
    }

    /// <summary>How near the door the ripple is made to sing: well inside the ring, and in reach of the door.</summary>
    private const float SungFromTheDoor = 7;

    /// <summary>
    /// Sprints for the door with the ripple following, as near the door as Verir gets; presses the ripple as it catches
    /// up, once it is within <see cref="SungFromTheDoor"/> of the door, and sings it conservation, twice.
    /// </summary>
    private static void SprintAndSing(Pilot pilot, CrownLevel level, VaruvaCopy ripple, Tally died)
    {
        var door = level.Elder.Entrance!.Centre;
        float FromTheDoor(Vector2 at) => Vector2.Distance(at, door);
        pilot.Sprint(true);
        // On for the door, until the eater or the door itself stops him.
        var left = 4f;
        pilot.SteerUntil(
            () => door - pilot.WhereVerirIs,
            () => (left -= Clock.FrameStep) <= 0 || FromTheDoor(pilot.WhereVerirIs) < 2,
            "Verir sprints for the door",
            within: 5
        );
        pilot.Sprint(false);
        pilot.Until(
            () => died.Count > 0 || FromTheDoor(ripple.Transform.Position.XY) < SungFromTheDoor,
            "the ripple catches up with Verir by the door",
            within: 4
        );
        var sungAt = FromTheDoor(ripple.Transform.Position.XY);
        if (died.Count == 0)
            pilot.PressSelectable(ripple.Pad, ripple.Press.Transform, unless: () => died.Count > 0);
        pilot.Wait(0.6f);
        pilot.Play(Notes.Conservation);
        pilot.Wait(0.6f);
        pilot.Play(Notes.Conservation);
        pilot.Milestone($"The ripple sung by Verir's side, {sungAt:0.0} from the door");
    }

    private static void Light(Pilot pilot, Lure lure, bool lit)
    {
        if (lure.IsLit == lit)
            return;
        pilot.PressSelectable(lure.Button.Get<GamepadSelectable>()!, lure.Button.Transform);
        pilot.Until(() => lure.IsLit == lit, lit ? "a press lights the lure" : "a press darkens the lure", within: 2);
    }

    private static void Park(Pilot pilot, VaruvaCopy ripple, Lure lure, string where)
    {
        var sung = new Tally(ripple.Rorev.m_onNoteUseSuccess);
        pilot.Milestone($"Before pressing the ripple by {where}");
        pilot.PressSelectable(ripple.Pad, ripple.Press.Transform);
        pilot.Until(
            () => lure.Attraction.Holding == ripple.Transform,
            $"{where} hears the ripple and calls it (sung {sung.Count}, {Vector2.Distance(ripple.Transform.Position.XY, lure.Position):0.0} off, holding {lure.Attraction.Holding?.SceneObject.Name})",
            within: 3
        );
        pilot.Until(
            () => Vector2.Distance(ripple.Transform.Position.XY, lure.Attraction.HoldsAt) < 0.8f,
            $"the ripple rests at the hold of {where} ({Vector2.Distance(ripple.Transform.Position.XY, lure.Attraction.HoldsAt):0.0} off, {ripple.State}, alive {ripple.Root.Exists()})",
            within: 8
        );
        pilot.Milestone($"The ripple drawn by {where}");
        pilot.Expect(!ripple.IsFollowing, "and follows Verir no more");
    }
}
