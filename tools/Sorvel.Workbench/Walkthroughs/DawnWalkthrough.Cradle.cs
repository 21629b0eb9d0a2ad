using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>Seconds for the on-screen controls to slide back in after a cutscene.</summary>
    private const float ControlsReturn = 1;

    /// <summary>Through the opening, a touch of any control to wake him, and out of the cradle's shot into the drift.</summary>
    private static void Cradle(Pilot pilot, DawnLevel level)
    {
        var manager = level.Flow.Manager;
        if (
            pilot.FindsDone(SaveSystem.Instance.GetStageData(level.Flow.Number - 1) is not null, "a save to go on from")
        )
        {
            // Restored from a save at the start, he has long been awake and there is no opening: straight out.
            pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play goes on from the save", within: 4);
            pilot.Wait(ControlsReturn);
            pilot.SwimTo(level.Drift.Entrance!.NearSide, seconds: 20);
            pilot.Milestone("Out of the cradle, from a save");
            Enter(pilot, level, level.Drift);
            return;
        }
        pilot.Until(() => level.Opening.IsPlaying, "the opening plays as the level starts", within: 1);
        pilot.Until(() => manager.currentStateId == GameStateId.Cinematic, "the level waits on the opening", within: 1);
        pilot.Wait(2.5f);
        pilot.Milestone("Asleep in the cradle");
        pilot.Until(() => manager.currentStateId == GameStateId.InGame, "the opening ends", within: 4);

        // Asleep, he lies still until the player does something.
        var bed = level.Verir.Transform.Position.XY;
        pilot.Wait(1);
        pilot.Expect(!level.Waking.HasPlayed, "he sleeps on without input");
        pilot.MayRespawn("asleep in the cradle");
        pilot.Steer(new Vector2(1, 0));
        pilot.Until(() => level.Waking.IsPlaying, "any input wakes him", within: 0.5f);
        pilot.Steer(Vector2.Zero);
        pilot.Until(() => manager.currentStateId == GameStateId.Cinematic, "the level waits on his waking", within: 1);
        pilot.Wait(1.6f);
        pilot.Milestone("He wakes");
        var woken = new Tally(level.Woken);
        pilot.Until(() => woken.Count == 1, "he is awake", within: 3);
        pilot.Expect(
            Vector2.Distance(bed, level.Verir.Transform.Position.XY) < 0.3f,
            "he stayed in his cradle until he woke"
        );
        pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play begins", within: 1);
        pilot.Wait(ControlsReturn);

        pilot.Expect(level.CradleShot.IsActiveAndEnabled, "the cradle's shot holds him");
        pilot.SwimTo(level.Drift.Entrance!.NearSide);
        pilot.Expect(!level.CradleShot.IsActiveAndEnabled, "leaving the cradle, he is handed to the gameplay camera");
        pilot.Milestone("Out of the cradle");
        Enter(pilot, level, level.Drift);
    }
}
