using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// A scene played at random in a fresh game and, for a level, its walkthrough played on from the save that the
/// random play left, after a quit and a restore: from the section that the save has got to, past whatever the random
/// play solved.
/// </summary>
/// <param name="Resumed">How the walkthrough went on from the save; none for a scene that is not a level.</param>
/// <param name="Completes">Whether the walkthrough went on from the save to the level's end; none for a scene that is not a level.</param>
public sealed record RandomRun(RandomPlayReport Play, string? Resumed, bool? Completes)
{
    public bool IsSound => Play.Fault is null && Completes is null or true;

    public static RandomRun Of(SceneDefinition scene, long frames, int seed, InputDevice device = InputDevice.Keyboard)
    {
        var walkthrough = Walkthrough.Of(scene);
        var level = walkthrough as IPlayedRoomByRoom;
        // Where each section begins, learnt from a game of its own played straight through.
        IReadOnlyList<(string Room, Vector2 At)> starts = [];
        if (level is not null)
        {
            using var rehearsal = new HeadlessGame(new Platform { Device = HeadlessGame.MachineFor(device) });
            starts = level.RunNoting(new Pilot(rehearsal, device));
        }

        using var game = new HeadlessGame(new Platform { Device = HeadlessGame.MachineFor(device) });
        var pilot = new Pilot(game, device);
        pilot.Start(scene);
        var random = new RandomPlay(game, pilot, seed);
        var play = random.Play(frames);
        if (play.Fault is not null || level is null)
            return new RandomRun(play, null, null);
        try
        {
            random.LetGo();
            pilot.Restart(scene);
            // Verir stands where the save put him only once the restored level has handed over to the player; a level
            // with no save plays its opening instead.
            pilot.Until(
                () => Scenes.Find<GameStateManager>()?.currentStateId is GameStateId.InGame or GameStateId.Cinematic,
                "the restored level is under way",
                within: 4
            );
            var at = pilot.WhereVerirIs;
            // The save holds the checkpoints that it has used, and Verir where he was as it was taken: over the last of
            // them, or a little beyond it on the move, or anywhere at all when something else saved the level. The
            // walkthrough goes on from the last section that begins within reach of him; failing that, from the last
            // one that begins over a used checkpoint, in whose room something saved the level as it was solved.
            var used = Scenes
                .FindAll<Checkpoint>()
                .Where(each => each.activated)
                .Select(each => each.Transform.Position.XY)
                .ToList();
            var later = Enumerable.Range(1, Math.Max(0, starts.Count - 1)).ToList();
            var first = later
                .Where(index => Vector2.Distance(starts[index].At, at) <= 2 * Checkpoints.Radius + 1)
                .DefaultIfEmpty(
                    later
                        .Where(index =>
                            used.Any(checkpoint =>
                                Vector2.Distance(starts[index].At, checkpoint) <= Checkpoints.Radius + 1
                            )
                        )
                        .DefaultIfEmpty(0)
                        .Max()
                )
                .Max();
            var from = FormattableString.Invariant(
                $"section {first + 1} of {starts.Count} ({starts[first].Room}), where the save put Verir at {at}"
            );
            try
            {
                pilot.MayFindSolved = true;
                level.PlayOnFrom(pilot, first);
            }
            catch (WalkthroughFailure failure)
            {
                return new RandomRun(play, $"did not complete from {from}: {failure.Message}", false);
            }
            pilot.Finish();
            return new RandomRun(play, $"completed from {from}", true);
        }
        catch (WalkthroughFailure failure)
        {
            return new RandomRun(play, $"did not complete: {failure.Message}", false);
        }
    }
}
