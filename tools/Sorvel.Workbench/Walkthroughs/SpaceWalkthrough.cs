using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the space trial room by room: out of the dock in the raft, past the thorns to the reef; from the reef in the
/// ferry, which first breaks under him so that he dies in the dark, to the lantern room; and there the lantern's flare
/// and the current of wind, on to its way out; and across the dark, where an Obscure hunts him, to the haven at the
/// level's end. Each room, and the dark, is entered over its checkpoint.
/// </summary>
internal sealed partial class SpaceWalkthrough : LevelWalkthrough<SpaceTrial>
{
    public override SceneDefinition Scene => SpaceTrial.Definition;

    protected override LevelFlow FlowOf(SpaceTrial level) => level.Flow;

    protected override IReadOnlyList<Section<SpaceTrial>> Sections =>
        [
            new("Dock", (pilot, level) => Dock(pilot, level), (pilot, level, after) => DockHolds(pilot, level, after)),
            new("Reef", (pilot, level) => Reef(pilot, level), (pilot, level, after) => ReefHolds(pilot, level, after)),
            new("Lantern", (pilot, level) => Lantern(pilot, level)),
            new("Dark", (pilot, level) => Dark(pilot, level)),
        ];

    private static partial void Dock(Pilot pilot, SpaceTrial level);

    private static partial void DockHolds(Pilot pilot, SpaceTrial level, string after);

    private static partial void Reef(Pilot pilot, SpaceTrial level);

    private static partial void ReefHolds(Pilot pilot, SpaceTrial level, string after);

    private static partial void Lantern(Pilot pilot, SpaceTrial level);

    private static partial void Dark(Pilot pilot, SpaceTrial level);

    /// <summary>Over a room's checkpoint, which saves the level.</summary>
    private static void OverCheckpoint(Pilot pilot, Checkpoint checkpoint, string room)
    {
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, $"the checkpoint of the {room} is used", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(SpaceTrial.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
    }
}
