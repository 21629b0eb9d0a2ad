using Sorvel.Content;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// Verir sings the Cradle Elder creation twice, which its ring refuses: it waits for the leaf first. Then the leaf,
    /// pressed, and creation after it: the Elder gives a ripple, which follows, and falls quiet. By the door the ripple,
    /// pressed, sings it open.
    /// </summary>
    private static partial void Cradle(Pilot pilot, ReefLevel level)
    {
        var (factory, door, way) = (level.CradleFactory, level.CradleDoor, level.Decoy.Entrance!);
        var leaf = pilot.FindsDone(
            pilot.MayFindSolved && LeftBehind(pilot, level.MouthLeaf),
            "the Mouth's way is open, the leaf left behind"
        )
            ? FetchLeaf(pilot, level)
            : Following(pilot, level.MouthLeaf, "into the Cradle");
        pilot.Expect(!way.IsOpen, "the door bars the way on");
        // A ripple given after the checkpoint outlives a respawn: the Elder stays deaf, and the ripple follows on.
        if (factory.Minion.Current is not { State: State.Minion, IsFollowing: true } kept)
            kept = AskFactory(pilot, level, leaf);
        var ripple = kept;
        pilot.MayRespawn("with the ripple following");

        OpenDoor(pilot, door, ripple, way, "the ripple sings the Cradle's door open");
        pilot.Milestone("The ripple opens the door");
        Enter(pilot, level, level.Decoy);
    }

    /// <summary>The wrong try, his own notes, and then the tune with the leaf.</summary>
    private static VaruvaCopy AskFactory(Pilot pilot, ReefLevel level, VaruvaCopy leaf)
    {
        var factory = level.CradleFactory;
        pilot.Until(() => factory.Listens, "the Cradle Elder listens", within: 2);
        pilot.SwimTo(ByFactory(level), within: 0.8f);
        pilot.Wait(0.8f);
        pilot.Milestone("The Cradle Elder waits for its tune");
        pilot.MayRespawn("by the Cradle Elder");

        // The obvious try: his own notes.
        var wrong = new Tally(factory.Judge.m_onWrongNote);
        pilot.Play(Notes.Creation);
        pilot.Until(() => wrong.Count == 1, "the Elder refuses creation first", within: 3);
        pilot.Wait(0.7f);
        pilot.Play(Notes.Creation);
        pilot.Until(() => wrong.Count == 2, "and again", within: 3);
        pilot.Expect(factory.Minion.Current is null, "it gives nothing");
        pilot.Wait(1.6f);
        pilot.Milestone("Verir alone cannot sing the Elder's tune");

        var ripple = SingFactory(pilot, level, leaf);
        pilot.Expect(!factory.Listens, "with its ripple alive the Elder is deaf");
        pilot.Milestone("The Elder gives a ripple");
        return ripple;
    }

    private static partial void CradleHolds(Pilot pilot, ReefLevel level, string after) =>
        pilot.Until(() => level.Decoy.Entrance!.IsOpen, $"the Cradle's door stays open {after}", within: 3);

    /// <summary>Below the Elder, between it and the place its minions are born.</summary>
    private static Vector2 ByFactory(ReefLevel level) => level.Cradle.At(new Vector2(-2.2f, -0.4f));

    /// <summary>
    /// The leaf pressed and creation after it, by the Cradle Elder, until it gives a ripple that follows; a note
    /// that comes too late starts the tune over, so it is sung again.
    /// </summary>
    private static VaruvaCopy SingFactory(Pilot pilot, ReefLevel level, VaruvaCopy leaf)
    {
        var factory = level.CradleFactory;
        pilot.SwimTo(ByFactory(level), within: 0.8f);
        pilot.Until(() => factory.Listens, "the Cradle Elder listens", within: 3);
        var taken = new Tally(factory.Judge.m_onCorrectNote);
        pilot.Until(
            () => Vector2.Distance(leaf.Root.Transform.Position.XY, pilot.WhereVerirIs) < 2.5f,
            $"the leaf is by Verir (it is at {leaf.Root.Transform.Position.XY}, {leaf.State}, following {leaf.IsFollowing}; he at {pilot.WhereVerirIs})",
            within: 10
        );
        pilot.Press(leaf.Press.Transform);
        pilot.Until(() => taken.Count == 1, "the Elder takes the leaf's note", within: 3);
        pilot.Wait(0.5f);
        pilot.Play(Notes.Creation);
        pilot.Until(
            () => factory.Minion.Current is { IsFollowing: true },
            "the Elder gives a ripple, and it follows",
            within: 8
        );
        return factory.Minion.Current!;
    }

    /// <summary>By the door, the ripple's song, which opens it.</summary>
    /// <param name="from">Where Verir waits for the ripple: by default before the door.</param>
    /// <param name="calls">
    /// Otherwise he presses the ripple, with the pad stepping the selection over to it from whatever was pressed before;
    /// this way he calls every follower to sing, with conservation.
    /// </param>
    private static void OpenDoor(
        Pilot pilot,
        NoteDoor door,
        VaruvaCopy ripple,
        Gap way,
        string what,
        Vector2? from = null,
        bool calls = false
    )
    {
        pilot.SwimTo(from ?? door.Placement.NearSide, within: 0.8f);
        pilot.Until(
            () => Vector2.Distance(ripple.Root.Transform.Position.XY, pilot.WhereVerirIs) < 2.5f,
            "the ripple is by Verir",
            within: 10
        );
        var sung = new Tally(ripple.Rorev.m_onNoteUseSuccess);
        var heard = new Tally(door.Ear.m_onNoteReceived);
        var played = new Tally(Scenes.FindObject(VerirKit.Name)!.GetInChildren<PlayerNotes>()!.m_onNoteActivated);
        if (calls)
            pilot.Play(Notes.Conservation);
        else
            pilot.PressSelectable(ripple.Pad, ripple.Press.Transform);
        pilot.Until(
            () => way.IsOpen,
            $"{what} (the ripple sang {sung.Count} times, the door heard {heard.Count} notes, Verir played {played.Count})",
            within: 4
        );
    }

    /// <summary>Whether the leaf stays away from him, given the moments that a restored one takes to follow again.</summary>
    private static bool LeftBehind(Pilot pilot, VaruvaSpawn leaf)
    {
        for (var frame = 0; frame < 240 && leaf.Current is not { IsFollowing: true }; frame++)
            pilot.WaitFrames(1);
        return leaf.Current is not { IsFollowing: true };
    }

    /// <summary>Back into the Mouth, the long way round to the larva, grown there, and led the long way back.</summary>
    private static VaruvaCopy FetchLeaf(Pilot pilot, ReefLevel level)
    {
        var way = level.Cradle.Entrance!;
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
        foreach (var point in level.MouthWayRound.Reverse())
            pilot.SwimTo(point, within: 1);
        Grow(pilot, level.MouthLeaf, "fetched from the Mouth");
        foreach (var point in level.MouthWayRound)
            pilot.SwimTo(point, within: 1);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(level.CheckpointOf(level.Cradle).Transform.Position.XY);
        return Following(pilot, level.MouthLeaf, "back into the Cradle");
    }

    /// <summary>The Varuva of the spawn point that follows Verir.</summary>
    private static VaruvaCopy Following(Pilot pilot, VaruvaSpawn spawn, string how)
    {
        pilot.Until(() => spawn.Current is { IsFollowing: true }, $"the {spawn.Kind} follows {how}", within: 4);
        return spawn.Current!;
    }
}
