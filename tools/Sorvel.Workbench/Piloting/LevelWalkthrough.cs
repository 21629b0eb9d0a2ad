using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>One room's part of a level's walkthrough, from the checkpoint before it to the one after it.</summary>
/// <param name="Holds">What must stay true of the room once it is solved: after a death, or a quit and a restore.</param>
internal sealed record Section<TLevel>(
    string Room,
    Action<Pilot, TLevel> Play,
    Action<Pilot, TLevel, string>? Holds = null
);

/// <summary>
/// A level played room by room. Each section starts where the one before it left Verir, over a checkpoint (the first
/// at the level's start), and ends over the next, so that it can be played again from its start after a respawn or a
/// restore. A section takes the level's handles afresh each time, since a restore builds the scene anew.
/// </summary>
internal abstract class LevelWalkthrough<TLevel> : Walkthrough
    where TLevel : class
{
    protected abstract IReadOnlyList<Section<TLevel>> Sections { get; }

    protected abstract LevelFlow FlowOf(TLevel level);

    protected override void Play(Pilot pilot)
    {
        pilot.UntilUnderWay(FlowOf(pilot.Layout<TLevel>()));
        foreach (var section in Sections)
            section.Play(pilot, pilot.Layout<TLevel>());
    }
}
