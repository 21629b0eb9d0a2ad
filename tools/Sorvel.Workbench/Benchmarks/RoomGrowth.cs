using System.Diagnostics;
using System.Runtime;
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// Compares a frame of a whole level with a frame in which only the room that Verir stands in is left. A level builds
/// all of its rooms at once, so the others are switched off rather than left unbuilt: switched off, nothing of theirs
/// moves, listens, collides or is drawn. Both are timed on the same frames of the level's
/// first minute or two, once warm.
/// </summary>
/// <remarks>
/// <para>
/// A frame here is a fraction of a millisecond, so a figure from one stretch of each would be at the mercy of whatever
/// else the machine does meanwhile. The games are built side by side instead, and take turns at short batches of
/// frames, the one that goes first changing each turn; each batch is timed by the processor time that its thread had,
/// and a figure is the median of the turns' ratios.
/// </para>
/// <para>
/// The neighbours that the picture shows are drawn in the whole level and not in the room alone, so a third game keeps
/// every room that the warm-up's last picture drew something of: against it, the whole level costs only what its rooms
/// out of sight do.
/// </para>
/// <para>
/// Straight after a walkthrough the process is not settled: the music that it asked for last is still being made on a
/// worker for some seconds, and the runtime is still compiling for speed what the walkthrough ran, so the hot paths of
/// the games built here wait their turn. Measured over that, the figure came out unevenly from run to run. So once the
/// games are built, and have asked for their own music, the measurement waits for the process to go quiet, and it warms
/// them until a round of their frames has the runtime compile nothing more.
/// </para>
/// </remarks>
internal static class RoomGrowth
{
    /// <summary>Long enough for the runtime to have compiled the hot paths for speed.</summary>
    private const int WarmUpFrames = 900;

    /// <summary>Two seconds of play, and a few hundredths of one to time.</summary>
    private const int BatchFrames = 60;

    /// <summary>A bound on the rounds of warm-up past the first, should the runtime never stop compiling.</summary>
    private const int FurtherWarmUps = 40;

    /// <summary>The share of one core that the process may keep busy, the measurement aside, and count as quiet.</summary>
    private const double Quiet = 0.05;

    /// <summary>How long to wait at most for the process to go quiet.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Enough for the median to settle to within a few hundredths from one run to the next.</summary>
    private const int Turns = 80;

    /// <summary>Nothing for a scene that is not a row of rooms.</summary>
    public static IReadOnlyList<Figure> Measure(SceneDefinition scene)
    {
        using var whole = new Contender(scene, Keeps.Every);
        if (whole.Rooms < 2)
            return [];
        using var inSight = new Contender(scene, Keeps.InSight);
        using var alone = new Contender(scene, Keeps.Current);

        Contender[] games = [whole, inSight, alone];
        AwaitQuiet();
        foreach (var game in games)
            game.Run(WarmUpFrames);
        for (var round = 0; round < FurtherWarmUps; round++)
        {
            if (PlaysWithoutCompiling(games))
                break;
        }
        var (overAlone, overInSight) = (new double[Turns], new double[Turns]);
        for (var turn = 0; turn < Turns; turn++)
        {
            var times = new double[games.Length];
            for (var i = 0; i < games.Length; i++)
            {
                var each = (turn + i) % games.Length;
                times[each] = games[each].Run(BatchFrames);
            }
            (overAlone[turn], overInSight[turn]) = (times[0] / times[2], times[0] / times[1]);
        }
        var growth = new Figure($"Growth, {whole.Rooms - 1} rooms over the current one", Median(overAlone), "x", 2);
        if (inSight.Rooms == whole.Rooms)
            return [growth];
        return
        [
            growth,
            new($"  of that, {whole.Rooms - inSight.Rooms} rooms out of sight", Median(overInSight), "x", 2),
        ];
    }

    /// <summary>Waits until the process, this thread aside, spends almost nothing on its other threads.</summary>
    private static void AwaitQuiet()
    {
        using var process = Process.GetCurrentProcess();
        var waited = Stopwatch.StartNew();
        const int Glance = 250;
        while (waited.Elapsed < Patience)
        {
            process.Refresh();
            var before = process.TotalProcessorTime;
            Thread.Sleep(Glance);
            process.Refresh();
            if ((process.TotalProcessorTime - before).TotalMilliseconds < Quiet * Glance)
                return;
        }
    }

    /// <summary>
    /// Plays a batch of each game and gives the runtime a moment to compile what the batch made hot.
    /// </summary>
    /// <returns>Whether neither the batch nor the moment after it compiled anything.</returns>
    private static bool PlaysWithoutCompiling(Contender[] games)
    {
        var before = JitInfo.GetCompiledMethodCount();
        foreach (var game in games)
            game.Run(BatchFrames);
        // Longer than the runtime waits, after the last new method, before it compiles the hot ones again.
        Thread.Sleep(250);
        return JitInfo.GetCompiledMethodCount() == before;
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return (values[(values.Length - 1) / 2] + values[values.Length / 2]) / 2;
    }

    private enum Keeps
    {
        Every,

        /// <summary>Those that the last picture of the warm-up drew something of; the others go when it ends.</summary>
        InSight,

        /// <summary>The room that Verir starts in, from the start.</summary>
        Current,
    }

    /// <summary>
    /// One of the games, on a thread of its own because a thread runs one game at a time. It steps only when asked, so
    /// no two run at once.
    /// </summary>
    private sealed class Contender : IDisposable
    {
        private readonly Thread thread;
        private readonly SemaphoreSlim asked = new(0);
        private readonly SemaphoreSlim done = new(0);
        private int frames;
        private double milliseconds;
        private Exception? failure;

        public Contender(SceneDefinition scene, Keeps keeps)
        {
            thread = new Thread(() => Play(scene, keeps)) { Name = $"Growth, {keeps}" };
            thread.Start();
            Wait();
        }

        /// <summary>How many rooms are left on; below two in the whole level, the game has already ended.</summary>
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
            if (thread.IsAlive)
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

        private void Play(SceneDefinition scene, Keeps keeps)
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
                if (keeps == Keeps.Current)
                    Rooms = SwitchOff(rooms.Where(room => room != CurrentRoom(verir!)), rooms.Count);
                done.Release();

                var isWarm = false;
                for (asked.Wait(); frames > 0; asked.Wait())
                {
                    var start = ThreadClock.Milliseconds;
                    for (var frame = 0; frame < frames; frame++)
                        game.Step();
                    milliseconds = ThreadClock.Milliseconds - start;
                    if (keeps == Keeps.InSight && !isWarm)
                        Rooms = SwitchOff(rooms.Where(room => !IsInSight(room)), rooms.Count);
                    isWarm = true;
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

        private static bool IsInSight(SceneObject room) =>
            room.GetAllInChildren<Renderer>().Exists(renderer => renderer.IsVisible);

        /// <returns>How many rooms are left on.</returns>
        private static int SwitchOff(IEnumerable<SceneObject> rooms, int of)
        {
            var count = 0;
            foreach (var room in rooms.ToList())
            {
                room.Active = false;
                count++;
            }
            return of - count;
        }
    }
}
