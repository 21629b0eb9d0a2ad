using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the mechanisms trial room by room: catches the three bouncing notes, tows the pod onto its plate, strikes
/// the chain of nodes, and raises three Varuva and brings them into the lipid wall, whose failed tries come first. Each
/// room is entered over its checkpoint.
/// </summary>
internal sealed partial class MechanismsWalkthrough : LevelWalkthrough<MechanismsTrial>
{
    public override SceneDefinition Scene => MechanismsTrial.Definition;

    protected override LevelFlow FlowOf(MechanismsTrial level) => level.Flow;

    protected override IReadOnlyList<Section<MechanismsTrial>> Sections =>
        [
            new("Hall", Hall),
            new("Notes", Notes, NotesHold),
            new("Tow", Tow, TowHolds),
            new("Chain", Chain, ChainHolds),
            new("Wall", Wall, WallHolds),
        ];

    /// <summary>Out of the hall, where Verir starts, into the notes' room.</summary>
    private static void Hall(Pilot pilot, MechanismsTrial level)
    {
        pilot.Expect(!level.Tow.Entrance!.IsOpen, "the way past the notes is shut");
        pilot.Milestone("The hall");
        pilot.MayRespawn("in the hall");
        Enter(pilot, level, level.Notes);
    }

    /// <summary>The space key strikes the last room's bench, whose signal runs to its last node and nowhere else.</summary>
    private static void TryBench(Pilot pilot, MechanismsTrial level)
    {
        var (last, chain) = (level.Bench.Struck[^1], level.Nodes.Struck[0]);
        // A bench struck a moment ago passes no signal on until it has cooled.
        pilot.Until(() => level.Bench.Nodes.All(node => node.CanReceiveSignal), "the bench is cool", within: 5);
        var (before, chainBefore) = (last.Strikes, chain.Strikes);
        pilot.Tap(Key.Space);
        pilot.Until(
            () => last.Strikes == before + 1,
            "the key's strike runs down the bench to its last node",
            within: 2
        );
        pilot.Expect(chain.Strikes == chainBefore, "the chain of its own room is not struck");
        pilot.Wait(0.5f);
        pilot.Milestone("The bench");
    }

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, MechanismsTrial level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), MechanismsTrial.LevelNumber);

    /// <summary>A way that a solved room opened is still open.</summary>
    private static void StaysOpen(Pilot pilot, Room into, string after) =>
        pilot.Until(() => into.Entrance!.IsOpen, $"the way into {into} stays open {after}", within: 1);

    private static partial void Notes(Pilot pilot, MechanismsTrial level);

    private static partial void Tow(Pilot pilot, MechanismsTrial level);

    private static partial void Chain(Pilot pilot, MechanismsTrial level);

    private static partial void Wall(Pilot pilot, MechanismsTrial level);

    private static void NotesHold(Pilot pilot, MechanismsTrial level, string after) =>
        StaysOpen(pilot, level.Tow, after);

    private static void TowHolds(Pilot pilot, MechanismsTrial level, string after) =>
        StaysOpen(pilot, level.Chain, after);

    private static void ChainHolds(Pilot pilot, MechanismsTrial level, string after) =>
        StaysOpen(pilot, level.Wall, after);

    private static void WallHolds(Pilot pilot, MechanismsTrial level, string after) =>
        StaysOpen(pilot, level.End, after);
}
