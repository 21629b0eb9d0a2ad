using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// From the wreck's open door straight out over the deep dark at his swimming pace: he dims, dies short of the far
    /// side and comes back at the door. Going out again brings up the sprint prompt, and sprinting he gets across. In
    /// respawn mode he keeps swimming out slowly instead, and after his third death the help carries him over at a
    /// sprint that he does not ask for.
    /// </summary>
    private static partial void Crossing(Pilot pilot, DarkLevel level)
    {
        var (verir, dark, prompt) = (level.Verir, level.CrossingDark, level.CrossingPrompt);
        var checkpoint = level.CheckpointOf(level.Crossing);
        // The crossing's own checkpoint saved him on the far side.
        if (!pilot.FindsDone(checkpoint.activated, "he is across the deep dark"))
            Cross(pilot, level);
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, "the crossing's checkpoint is used", within: 2);
        pilot.Until(() => !dark.HoldsVerir && !prompt.Card.m_Visible, "across, the prompt goes", within: 1);
        pilot.Expect(!level.CrossingAssist.Enabled, "and so does the help");
        pilot.Milestone("Across the deep dark");
        Enter(pilot, level, level.Shelter);
    }

    /// <summary>Out over the deep dark, first at his swimming pace, until he is across.</summary>
    private static void Cross(Pilot pilot, DarkLevel level)
    {
        var verir = level.Verir;
        var home = verir.Transform.Position.XY;
        pilot.MayRespawn("at the wreck's open door");
        pilot.Wait(1.5f);
        pilot.Milestone("The deep dark");

        // The obvious try: out at the pace that he swims everywhere.
        pilot.Expect(!SwimsAcross(pilot, level, sprint: false), "swimming, he dies in the deep dark");
        BackAtTheDoor(pilot, level, home);

        if (pilot.Mode == WalkthroughMode.Respawn)
        {
            // A player who keeps failing: two more deaths, and the help comes at the next time out.
            for (var death = 2; death <= 3; death++)
            {
                pilot.Expect(!SwimsAcross(pilot, level, sprint: false), $"swimming, he dies again: death {death}");
                BackAtTheDoor(pilot, level, home);
            }
            pilot.Expect(!level.CrossingAssist.Enabled, "the help waits until he goes out again");
            pilot.Expect(SwimsAcross(pilot, level, sprint: false), "the help carries him across at a sprint");
            pilot.Expect(level.CrossingDeaths.m_DeathCount == 3, "after three deaths");
        }
        else
            pilot.Expect(SwimsAcross(pilot, level, sprint: true), "sprinting, he gets across");
    }

    /// <summary>Out of the wreck's door and straight on for the crossing's, until he is across or dead.</summary>
    private static bool SwimsAcross(Pilot pilot, DarkLevel level, bool sprint)
    {
        var (verir, way) = (level.Verir, level.Crossing.Entrance!);
        var deaths = new Tally(verir.Died);
        var outOnce = new Tally(level.CrossingDark.Entered);
        // From anywhere else in the wreck, round the bank of debris first.
        if (Vector2.Distance(verir.Transform.Position.XY, level.WreckDoor.Placement.NearSide) > 2)
            pilot.SwimTo(level.Wreck.At(new Vector2(2.4f, 3.2f)), within: 0.8f);
        pilot.SwimTo(level.WreckDoor.Placement.NearSide, within: 0.4f);
        pilot.Wait(0.3f);
        if (sprint)
            pilot.Sprint(true);
        pilot.Steer(way.Outward);
        pilot.Until(() => outOnce.Count == 1, "he comes out into the deep dark", within: 2);
        if (sprint || level.CrossingDeaths.m_DeathCount > 0)
            pilot.Until(() => level.CrossingPrompt.Card.m_Visible, "out again after dying, he is asked to sprint", 1);
        pilot.Wait(0.5f);
        pilot.Milestone(sprint || verir.IsSprinting ? "Sprinting over the deep dark" : "Drained in the deep dark");
        pilot.Until(
            () => deaths.Count > 0 || Vector2.Distance(verir.Transform.Position.XY, way.FarSide) < 1.5f,
            "he gets across or dies",
            within: 6
        );
        pilot.Steer(Vector2.Zero);
        // The touch sprint is a toggle, which the help's sprint would leave the pilot unable to read.
        if (sprint)
            pilot.Sprint(false);
        return deaths.Count == 0;
    }

    private static void BackAtTheDoor(Pilot pilot, DarkLevel level, Vector2 home)
    {
        pilot.UntilRespawned(level.Flow);
        pilot.Expect(
            Vector2.Distance(level.Verir.Transform.Position.XY, home) < 1.5f,
            $"he comes back at the wreck's door, at {home}; he is at {level.Verir.Transform.Position.XY}"
        );
    }

    private static partial void CrossingHolds(Pilot pilot, DarkLevel level, string after) =>
        pilot.Expect(!level.CrossingAssist.Enabled, $"no help is forced on him {after}");
}
