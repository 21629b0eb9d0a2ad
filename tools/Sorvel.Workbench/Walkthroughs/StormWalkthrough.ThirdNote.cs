using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>Into the middle, where the gift of destruction holds him still, and on once he has it.</summary>
    private static partial void ThirdNote(Pilot pilot, StormLevel level)
    {
        var (verir, manager) = (level.Verir, level.Flow.Manager);
        pilot.MayRespawn("before the gift");
        if (verir.Stages.verirStageValue < 3)
        {
            var middle = level.ThirdNote.Centre;
            pilot.SwimTo(middle, within: 2.5f);
            pilot.Steer(middle - verir.Transform.Position.XY);
            pilot.Until(() => level.Gift.IsPlaying, "the middle of the room plays the gift", within: 3);
            pilot.Steer(Vector2.Zero);
            pilot.Until(
                () => manager.currentStateId == GameStateId.Cinematic,
                "the level waits on the gift",
                within: 1
            );
            pilot.Wait(2.4f);
            pilot.Milestone("The third gift strikes down");
            var given = new Tally(level.DestructionGiven);
            pilot.Until(() => given.Count == 1, "the gift ends", within: 6);
            pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play goes on", within: 1);
            pilot.Wait(ControlsReturn);
        }
        pilot.Expect(verir.Stages.verirStageValue == 3, "he has destruction");
        pilot.Milestone("Destruction is his");
        Enter(pilot, level, level.Crossing);
    }

    private static partial void ThirdNoteHolds(Pilot pilot, StormLevel level, string after) =>
        pilot.Expect(level.Verir.Stages.verirStageValue == 3, $"he keeps destruction {after}");
}
