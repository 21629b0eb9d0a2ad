using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>One room's part of a level's walkthrough, from the checkpoint before it to the one after it.</summary>
/// <param name="Holds">What must stay true of the room once it is solved: after a death, or a quit and a restore.</param>
internal sealed record Section<TLevel>(
    string Room,
    Action<Pilot, TLevel> Play,
    Action<Pilot, TLevel, string>? Holds = null
);

/// <summary>A walkthrough that can also be played in the restore and the respawn modes.</summary>
internal interface IPlayedRoomByRoom
{
    /// <summary>Runs the walkthrough straight through, and tells each section's room and where Verir stood as it began.</summary>
    IReadOnlyList<(string Room, Vector2 At)> RunNoting(Pilot pilot);

    /// <summary>Plays the level on from a section, in a game that has been restored to that section's start.</summary>
    void PlayOnFrom(Pilot pilot, int first);
}

/// <summary>
/// A level played room by room. Each section starts where the one before it left Verir, over a checkpoint (the first
/// at the level's start), and ends over the next, so that it can be played again from its start after a respawn or a
/// restore. A section takes the level's handles afresh each time, since a restore builds the scene anew.
/// </summary>
/// <remarks>
/// In restore mode, the game is quit and started again after each section that saved the level; in respawn mode,
/// Verir is made to respawn at each moment that a section marks with <see cref="Pilot.MayRespawn"/>, and the section
/// is played again. Either way, Verir must come back where the save put him, and every room solved before must still
/// hold. On a touch screen, the level's menu is opened by its on-screen button and closed again after the first
/// section, and after each restore, as a finger would find it whenever the player has control.
/// </remarks>
internal abstract class LevelWalkthrough<TLevel> : Walkthrough, IPlayedRoomByRoom
    where TLevel : class
{
    protected abstract IReadOnlyList<Section<TLevel>> Sections { get; }

    protected abstract LevelFlow FlowOf(TLevel level);

    protected override void Play(Pilot pilot) => new Playing(this, pilot).Play();

    public IReadOnlyList<(string Room, Vector2 At)> RunNoting(Pilot pilot)
    {
        var playing = new Playing(this, pilot) { Starts = [] };
        pilot.Start(Scene);
        playing.Play();
        pilot.Finish();
        return playing.Starts;
    }

    public void PlayOnFrom(Pilot pilot, int first) => new Playing(this, pilot).Play(first);

    /// <summary>One time through the level, which knows where it is for a failure to say.</summary>
    private sealed class Playing(LevelWalkthrough<TLevel> walkthrough, Pilot pilot)
    {
        private const string AfterARestore = "after a restore";
        private const string AfterARespawn = "after a respawn";

        private readonly IReadOnlyList<Section<TLevel>> sections = walkthrough.Sections;

        /// <summary>Where the last save left Verir, and so where a respawn or a restore must bring him back.</summary>
        private Spot home = null!;

        private string where = "At the level's start";

        /// <summary>Whether the level's menu has been opened and closed once in this time through.</summary>
        private bool menuOpened;

        /// <summary>Each section's room and where Verir stood as it began, if asked for.</summary>
        public List<(string Room, Vector2 At)>? Starts { get; init; }

        public void Play(int first = 0)
        {
            try
            {
                // Led into from the one before it, a level may already be playing its opening.
                pilot.Until(
                    () => Flow.Manager.currentStateId is GameStateId.InGame or GameStateId.Cinematic,
                    "the level is under way",
                    within: 2
                );
                home = new Spot(first == 0 ? "the level's start" : "where the save put him", pilot.WhereVerirIs);
                for (var index = first; index < sections.Count; index++)
                    PlaySection(index);
            }
            catch (WalkthroughFailure failure)
            {
                throw new WalkthroughFailure($"{where}: {failure.Message}");
            }
        }

        private TLevel Level => pilot.Layout<TLevel>();

        private LevelFlow Flow => walkthrough.FlowOf(Level);

        /// <summary>The level's save as it stands, which every save replaces; none once the level has gone.</summary>
        private byte[]? Saved =>
            Scenes.Active.Layout is TLevel level
                ? SaveSystem.Instance.GetStageData(walkthrough.FlowOf(level).Number - 1)
                : null;

        private string Mode => $"{pilot.Mode} mode".ToLowerInvariant();

        private void PlaySection(int index)
        {
            var section = sections[index];
            Starts?.Add((section.Room, pilot.WhereVerirIs));
            var savedBefore = Saved;
            var framesBefore = pilot.FramesPlayed;
            where = pilot.Mode == WalkthroughMode.Normal ? $"In {section.Room}" : $"In {Mode}, in {section.Room}";

            if (pilot.Mode == WalkthroughMode.Respawn)
                PlayWithRespawns(index, savedBefore, framesBefore);
            else
                section.Play(pilot, Level);
            if (!menuOpened)
            {
                pilot.MenuByTouch(Flow);
                menuOpened = true;
            }

            if (pilot.Mode == WalkthroughMode.Normal || Saved is not { } saved || ReferenceEquals(saved, savedBefore))
                return;
            home = WhereSaved(section);
            if (pilot.Mode == WalkthroughMode.Restore)
                Restore(index);
        }

        /// <summary>Until the section gets through with no moment left at which to respawn.</summary>
        private void PlayWithRespawns(int index, byte[]? savedBefore, long framesBefore)
        {
            var section = sections[index];
            while (true)
            {
                pilot.BeginSection(section.Room);
                try
                {
                    section.Play(pilot, Level);
                    break;
                }
                catch (RespawnSignal signal)
                {
                    where = $"In {Mode}, in {section.Room}, at \"{signal.Moment}\"";
                    pilot.Expect(
                        ReferenceEquals(Saved, savedBefore),
                        "the moment comes before the section saves the level, since the section is played again from its start"
                    );
                    Respawn(index, signal.Moment);
                    where = $"In {Mode}, in {section.Room}, played again after \"{signal.Moment}\"";
                }
                finally
                {
                    pilot.EndSection();
                }
            }

            // A section that plays nothing yet stands for a room that is still to be built.
            if (pilot.MomentsMarked == 0 && pilot.FramesPlayed > framesBefore)
                throw new WalkthroughFailure($"{section.Room} marks no moment to respawn in");
        }

        private void Respawn(int index, string moment)
        {
            var flow = Flow;
            pilot.Steer(Vector2.Zero);
            pilot.Until(() => flow.Manager.currentStateId == GameStateId.InGame, "the level is in play", within: 10);
            pilot.RequestRestore();
            pilot.Until(
                () => flow.Manager.currentStateId != GameStateId.InGame,
                "the level answers the request for a restore",
                within: 1
            );
            pilot.UntilUnderWay(flow);
            pilot.Milestone($"Respawned in {sections[index].Room}, {moment}");
            ExpectHome();
            CheckHolds(index, AfterARespawn);
        }

        private void Restore(int index)
        {
            where = $"In {Mode}, after {sections[index].Room}";
            pilot.Restart(walkthrough.Scene);
            pilot.UntilUnderWay(Flow);
            pilot.Milestone($"Restored after {sections[index].Room}");
            ExpectHome();
            pilot.MenuByTouch(Flow);
            CheckHolds(index + 1, AfterARestore);
        }

        private void ExpectHome() =>
            pilot.Expect(
                Vector2.Distance(pilot.WhereVerirIs, home.At) < Checkpoints.Radius + 1,
                $"Verir is back at {home.Name}, at {home.At}; he is at {pilot.WhereVerirIs}"
            );

        /// <summary>The holds of the sections before the given one.</summary>
        private void CheckHolds(int before, string after)
        {
            for (var index = 0; index < before; index++)
                sections[index].Holds?.Invoke(pilot, Level, after);
        }

        /// <summary>
        /// Where the section's last save leaves Verir: the checkpoint that it ends over, or, for a room that saves as it is
        /// solved and ends where he stood then, that place.
        /// </summary>
        private Spot WhereSaved(Section<TLevel> section)
        {
            var verir = pilot.WhereVerirIs;
            var nearest = Scenes
                .FindAll<Checkpoint>()
                .MinBy(each => Vector2.Distance(each.Transform.Position.XY, verir));
            return
                nearest is not null && Vector2.Distance(nearest.Transform.Position.XY, verir) <= Checkpoints.Radius + 1
                ? new Spot($"the checkpoint at the end of {section.Room}", nearest.Transform.Position.XY)
                : new Spot($"where {section.Room} saved the level", verir);
        }
    }

    private sealed record Spot(string Name, Vector2 At);
}
