using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// The obvious try first: out of the front way, straight for the hunter's door, where the draught blows him back in.
    /// Then out of the side way into the mini bubble, which closes round him; along the loop, wide round the draught, to
    /// the front of the hunter's door, where he steers off it and in, and the bubble bursts on the membrane.
    /// </summary>
    private static partial void Shelter(Pilot pilot, DarkLevel level)
    {
        if (!Reached(level, level.Shelter))
            return;
        var (verir, bubble, front) = (level.Verir, level.ShelterBubble, level.ShelterFront);
        var deaths = new Tally(verir.Died);
        pilot.Expect(!bubble.IsDead && !bubble.IsVerirInside, "the bubble waits, empty");
        pilot.Expect(Strains(level), "his body answers the wind");
        pilot.Milestone("The shelter, and the dark beyond");
        pilot.MayRespawn("in the shelter");

        // Straight out of the front way, sprinting for the door across the dark: the draught throws him back.
        pilot.SwimTo(level.ShelterFrontMouth - front.Outward * 4, within: 0.5f);
        pilot.Sprint(true);
        pilot.SteerUntil(
            () => front.Outward,
            () => !level.Shelter.Holds(verir.Transform.Position.XY),
            "he sprints out of the front way",
            within: 3
        );
        var furthest = 0f;
        pilot.SteerUntil(
            () => front.Outward,
            () =>
            {
                furthest = MathF.Max(furthest, Vector2.Distance(verir.Transform.Position.XY, level.ShelterFrontMouth));
                return level.Shelter.Holds(verir.Transform.Position.XY);
            },
            "the draught blows him back into the shelter",
            within: 6
        );
        pilot.Sprint(false);
        pilot.Expect(
            furthest < DarkLevel.ShelterSpace / 2,
            $"he gets no more than {furthest:0.0} out against the draught"
        );
        pilot.Wait(0.8f);
        pilot.Milestone("Blown back in by the draught");
        pilot.Expect(deaths.Count == 0, "the draught does him no harm");
        pilot.MayRespawn("blown back into the shelter");

        // Next, a sprint out of the side way, straight for the door without the bubble: the eddy before the door throws
        // him back into the draught, and he never reaches it.
        SprintFromTheSide(pilot, level);
        deaths = new Tally(verir.Died);

        // Out of the side way into the bubble, and straight for the door in it: the draught throws it back too, and it
        // bursts on the shelter's membrane as it is blown in; a fresh one comes back where the first waited.
        var berth = bubble.Position;
        IntoBubble(pilot, level);
        pilot.Milestone("In the bubble");
        var door = level.Hunter.Entrance!;
        pilot.SteerUntil(
            () => door.Centre - verir.Transform.Position.XY,
            () =>
                Vector2.Distance(verir.Transform.Position.XY, door.Centre) > DarkLevel.ShelterSpace - 3
                && Vector2.Dot(verir.Rigidbody.Velocity, front.Outward) < -1,
            "in the bubble too, the draught blows him back to the shelter",
            within: 10
        );
        pilot.Milestone("The bubble blown back");
        // Thrown back against the shelter, he goes in; the bubble bursts on the membrane as it passes.
        pilot.SteerUntil(
            () => level.ShelterFrontMouth - front.Outward * 2 - verir.Transform.Position.XY,
            () => bubble.IsDead,
            "back in through the front way, the bubble bursts on the shelter's membrane",
            within: 4
        );
        pilot.Expect(level.Shelter.Holds(verir.Transform.Position.XY), "he is back in the shelter");
        pilot.Expect(deaths.Count == 0, "he comes to no harm");
        pilot.Wait(0.4f);
        pilot.Milestone("The bubble bursts on the shelter");
        pilot.Until(
            () => !bubble.IsDead && Vector2.Distance(bubble.Position, berth) < 0.1f,
            "a fresh bubble comes back where the first waited",
            within: 8
        );
        pilot.Milestone("A fresh bubble waits");

        // In the bubble, and straight back in by the side way, where it bursts: the eddy that it stilled wakes, and a
        // bare sprint for the door is thrown back as before.
        IntoBubble(pilot, level);
        pilot.SteerUntil(
            () => level.Shelter.Centre - verir.Transform.Position.XY,
            () => bubble.IsDead,
            "back in by the side way, the bubble bursts on the shelter's membrane",
            within: 4
        );
        pilot.Until(() => !bubble.IsDead, "a fresh bubble comes back", within: 8);
        pilot.Expect(level.DoorEddy.Curve.Enabled, "the eddy before the hunter's door blows again");
        SprintFromTheSide(pilot, level);
        deaths = new Tally(verir.Died);

        IntoBubble(pilot, level);
        pilot.MayRespawn("in the bubble, outside the shelter");

        // Along the loop, swimming with it, to the front of the door; and off it, in.
        var riding = 0f;
        pilot.SteerUntil(
            () => AlongLoop(level),
            () => (riding += Clock.FrameStep) > 0.6f,
            "he sets off along the loop",
            within: 1
        );
        pilot.MayRespawn("riding the loop");
        pilot.SteerUntil(
            () => AlongLoop(level),
            () => Vector2.Distance(verir.Transform.Position.XY, level.LoopAtDoor) < 2.2f,
            "the loop carries him round to the hunter's door",
            within: 20
        );
        pilot.Milestone("Round the loop to the door");
        pilot.Expect(bubble.IsVerirInside && deaths.Count == 0, "the bubble still holds him");
        pilot.SteerUntil(
            () => door.FarSide - verir.Transform.Position.XY,
            () => bubble.IsDead,
            "the bubble bursts on the hunter's membrane",
            within: 4
        );
        pilot.Expect(level.Hunter.Holds(verir.Transform.Position.XY), "he is left inside the hunter's room");
        pilot.Expect(Strains(level), "out of the bubble, his body answers the wind again");
        pilot.Expect(deaths.Count == 0, "he never dies on the way");
        pilot.Milestone("Into the hunter's room");

        // On over the checkpoint just inside, without going back out into the draught.
        var checkpoint = level.CheckpointOf(level.Hunter);
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, "the checkpoint of the hunter's room is used", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(DarkLevel.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
    }

    /// <summary>Once the hunter's room is reached, its way in stays open, and the bubble spent on the way is back.</summary>
    private static partial void ShelterHolds(Pilot pilot, DarkLevel level, string after)
    {
        if (!Reached(level, level.Hunter))
            return;
        pilot.Expect(level.Hunter.Entrance!.IsOpen, $"the way into the hunter's room stays open {after}");
        // Spent at the hunter's door, the bubble is back by the shelter's side way, should Verir drift back there.
        pilot.Until(() => !level.ShelterBubble.IsDead, $"a fresh bubble waits by the shelter {after}", within: 6);
    }

    /// <summary>
    /// From inside the side way, sprinting just clockwise of the line to the hunter's door; out
    /// in the dark he cannot turn, and he drifts on until he is blown home or the dark takes him.
    /// </summary>
    private static void SprintFromTheSide(Pilot pilot, DarkLevel level)
    {
        var (verir, side, door) = (level.Verir, level.ShelterSide, level.Hunter.Entrance!);
        var died = new Tally(verir.Died);
        // From a unit along the way toward the draught's side, a little clockwise of the straight line from the way's
        // middle to the door: a line that reaches the door's mouth if nothing turns it there.
        var across = new Vector2(-side.Outward.Y, side.Outward.X);
        pilot.SwimTo(side.Centre - side.Outward * 1.5f - across, within: 0.3f);
        pilot.Wait(0.5f);
        var line = Vector2.Normalize(door.Centre - side.Centre);
        var (cos, sin) = (MathF.Cos(-3 * MathF.PI / 180), MathF.Sin(-3 * MathF.PI / 180));
        var aim = new Vector2(line.X * cos - line.Y * sin, line.X * sin + line.Y * cos);
        pilot.Sprint(true);
        // Keys steer only eight ways, and the on-screen stick from where the thumb lands: with them he may slide round
        // the inside of the membrane instead of getting out along the line, and then there is no drift to try.
        for (var frame = 0; frame < 180 && level.Shelter.Holds(verir.Transform.Position.XY); frame++)
        {
            pilot.Steer(aim);
            pilot.WaitFrames(1);
        }
        var left = !level.Shelter.Holds(verir.Transform.Position.XY);
        if (!left)
        {
            pilot.Steer(Vector2.Zero);
            pilot.Sprint(false);
            return;
        }
        pilot.SteerUntil(
            () => aim,
            () =>
            {
                var at = verir.Transform.Position.XY;
                pilot.Expect(!level.Hunter.Holds(at), "without the bubble, he does not drift into the hunter's room");
                left |= !level.Shelter.Holds(at);
                return died.Count > 0 || (left && level.Shelter.Holds(at) && !level.ShelterBubble.IsVerirInside);
            },
            "he is blown home, or the dark takes him",
            within: 30
        );
        pilot.Sprint(false);
        pilot.Expect(!level.ShelterBubble.IsVerirInside, "he never came to the bubble");
        pilot.Milestone("Thrown back short of the door");
        if (died.Count == 0)
            return;
        RespawnedIn(pilot, level, level.Shelter, "he comes back in the shelter");
    }

    /// <summary>Out of the side way, into the bubble that waits there, which closes round him and shelters him.</summary>
    private static void IntoBubble(Pilot pilot, DarkLevel level)
    {
        var (verir, bubble) = (level.Verir, level.ShelterBubble);
        pilot.SwimTo(level.ShelterSide.NearSide);
        pilot.SteerUntil(
            () => bubble.Position - verir.Transform.Position.XY,
            () => bubble.IsVerirInside,
            "he swims into the bubble",
            within: 4
        );
        pilot.Until(() => !verir.Health.m_isDying.value, "the bubble shelters him from the dark", within: 1);
        pilot.Expect(!Strains(level), "in the bubble, his body no longer strains against the wind");
    }

    private static bool Strains(DarkLevel level) => level.Verir.Body.SceneObject.Get<WindDetection>()!.Enabled;

    /// <summary>The way the loop blows where he is, turned a little toward its line's next point so that he keeps in it.</summary>
    private static Vector2 AlongLoop(DarkLevel level)
    {
        var at = level.Verir.Transform.Position.XY;
        var points = level.Loop.Points.ToArray();
        var nearest = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], at) < Vector2.DistanceSquared(points[nearest], at))
                nearest = i;
        }
        var ahead = points[Math.Min(nearest + 2, points.Length - 1)];
        return ahead - at;
    }
}
