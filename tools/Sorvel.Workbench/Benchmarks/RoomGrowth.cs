using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// Compares a frame of a whole level with a frame in which only the room that Verir stands in is left. A level builds
/// all of its rooms at once, so the others are switched off rather than left unbuilt: switched off, nothing of theirs
/// moves, listens, collides or is drawn. Both are timed on the same quiet frames at the level's start.
/// </summary>
/// <remarks>
/// A frame here is a fraction of a millisecond, so a figure from one stretch of each would be at the mercy of whatever
/// else the machine does meanwhile. The two games are built side by side instead, and take turns at short batches of
/// frames, the one that goes first changing each turn; each batch is timed by the processor time that its thread had,
/// and the figure is the median of the turns' ratios.
/// </remarks>
internal static class RoomGrowth
{
    /// <summary>Long enough for the runtime to have compiled the hot paths for speed.</summary>
    private const int WarmUpFrames = 900;

    /// <summary>Two seconds of play, and a few hundredths of one to time.</summary>
    private const int BatchFrames = 60;

    /// <summary>Enough for the median to settle to within a few hundredths from one run to the next.</summary>
    private const int Turns = 80;

    /// <summary>None for a scene that is not a row of rooms.</summary>
    public static Figure? Measure(SceneDefinition scene)
    {
        using var whole = new Contender(scene, isAlone: false);
        if (whole.Rooms < 2)
            return null;
        using var alone = new Contender(scene, isAlone: true);

        whole.Run(WarmUpFrames);
        alone.Run(WarmUpFrames);
        var ratios = new double[Turns];
        for (var turn = 0; turn < Turns; turn++)
        {
            var (first, second) = turn % 2 == 0 ? (whole, alone) : (alone, whole);
            var (a, b) = (first.Run(BatchFrames), second.Run(BatchFrames));
            ratios[turn] = first == whole ? a / b : b / a;
        }
        Array.Sort(ratios);
        var median = (ratios[(Turns - 1) / 2] + ratios[Turns / 2]) / 2;
        return new($"Growth, {whole.Rooms - 1} rooms over the current one", median, "x", 2);
    }

    /// <summary>
    /// One of the two games, on a thread of its own because a thread runs one game at a time. It steps only when asked,
    /// so the two never run at once.
    /// </summary>
    private sealed class Contender : IDisposable
    {
        private readonly Thread thread;
        private readonly SemaphoreSlim asked = new(0);
        private readonly SemaphoreSlim done = new(0);
        private int frames;
        private double milliseconds;
        private Exception? failure;

        public Contender(SceneDefinition scene, bool isAlone)
        {
            thread = new Thread(() => Play(scene, isAlone)) { Name = isAlone ? "Room alone" : "Whole level" };
            thread.Start();
            Wait();
        }

        /// <summary>How many rooms the level has; below two, the game has already ended.</summary>
        public int Rooms { get; private set; }

        /// <summary>Steps the game and gives the mean milliseconds of a frame.</summary>
        public double Run(int count)
        {
            frames = count;
            asked.Release();
            Wait();
            return milliseconds / count;
        }

        public void Dispose()
        {
            if (Rooms >= 2)
            {
                frames = 0;
                asked.Release();
            }
            thread.Join();
            asked.Dispose();
            done.Dispose();
        }

        private void Wait()
        {
            done.Wait();
            if (failure is not null)
                throw new InvalidOperationException("The game being timed failed.", failure);
        }

        private void Play(SceneDefinition scene, bool isAlone)
        {
            try
            {
                using var card = new BenchSoundCard(isLive: false);
                using var game = new HeadlessGame(new Platform { AudioOutput = card });
                game.Start(scene);
                var rooms = Scenes.FindAll<Bubble>().Select(bubble => bubble.SceneObject.Parent!).Distinct().ToList();
                var verir = Scenes.FindObject(VerirKit.Name);
                Rooms = verir is null ? 0 : rooms.Count;
                if (Rooms < 2)
                {
                    done.Release();
                    return;
                }
                if (isAlone)
                    SwitchOffAllBut(CurrentRoom(verir!), rooms);
                done.Release();

                for (asked.Wait(); frames > 0; asked.Wait())
                {
                    var start = ThreadClock.Milliseconds;
                    for (var frame = 0; frame < frames; frame++)
                        game.Step();
                    milliseconds = ThreadClock.Milliseconds - start;
                    done.Release();
                }
            }
            catch (Exception exception)
            {
                failure = exception;
                done.Release();
            }
        }

        private static SceneObject CurrentRoom(SceneObject verir)
        {
            var here = verir.Transform.Position.XY;
            return Scenes
                .FindAll<Bubble>()
                .MinBy(bubble =>
                    Vector2.Distance(bubble.SceneObject.Transform.Position.XY, here) - bubble.m_radius.value
                )!
                .SceneObject.Parent!;
        }

        private static void SwitchOffAllBut(SceneObject current, IEnumerable<SceneObject> rooms)
        {
            foreach (var room in rooms.Where(room => room != current))
                room.Active = false;
        }
    }
}
