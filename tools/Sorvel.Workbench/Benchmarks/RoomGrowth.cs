using System.Diagnostics;
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// Compares a frame of a whole level with a frame in which only the room that Verir stands in is left. A level builds
/// all of its rooms at once, so the others are switched off rather than left unbuilt: switched off, nothing of theirs
/// moves, listens, collides or is drawn. Both are timed on the same quiet frames at the level's start.
/// </summary>
internal static class RoomGrowth
{
    /// <summary>Long enough for the runtime to have compiled the hot paths for speed.</summary>
    private const int WarmUpFrames = 900;
    private const int MeasuredFrames = 600;

    /// <summary>None for a scene that is not a row of rooms.</summary>
    public static Figure? Measure(SceneDefinition scene)
    {
        using var card = new BenchSoundCard(isLive: false);
        using var game = new HeadlessGame(new Platform { AudioOutput = card });
        game.Start(scene);
        var rooms = Scenes.FindAll<Bubble>().Select(bubble => bubble.SceneObject.Parent!).Distinct().ToList();
        if (rooms.Count < 2 || Scenes.FindObject(VerirKit.Name) is not { } verir)
            return null;

        var whole = MeanFrame(game);
        var here = verir.Transform.Position.XY;
        var current = Scenes
            .FindAll<Bubble>()
            .MinBy(bubble => Vector2.Distance(bubble.SceneObject.Transform.Position.XY, here) - bubble.m_radius.value)!
            .SceneObject.Parent;
        foreach (var room in rooms.Where(room => room != current))
            room.Active = false;
        var alone = MeanFrame(game);
        return new($"Growth, {rooms.Count} rooms over the current one", whole / alone, "x", 2);
    }

    private static double MeanFrame(HeadlessGame game)
    {
        for (var frame = 0; frame < WarmUpFrames; frame++)
            game.Step();
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < MeasuredFrames; frame++)
            game.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / MeasuredFrames;
    }
}
