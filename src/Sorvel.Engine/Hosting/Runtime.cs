namespace Sorvel.Engine;

/// <summary>
/// One running game: it owns all mutable state and advances only when its host calls <see cref="Frame"/>.
/// A thread runs one game at a time, so tests can run many side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private bool hasChangedScene;

    public Runtime(GameDefinition game, Platform platform)
    {
        if (current is not null)
            throw new InvalidOperationException("A game is already running on this thread.");

        Game = game;
        Platform = platform;
        Log = platform.Log;
        Input = new InputState(game.Controls);
        Files = new DataFiles(platform);
        Preferences = new PreferenceStore(platform.DataFolder, Log);
        Rng = new RandomSource(platform.Seed);
        Audio = new AudioEngine(platform.AudioOutput);
        Physics = new PhysicsWorld(game.Layers);
        Resources = new ResourceLoader(game.Resources);
        Scenes = new SceneManager(game, LifeCycle);
        Audio.Follow(Scenes);
        Art = new ArtAtlas(Scenes, Screen, Graphics, platform.ShowsPictures);
        if (platform.CollectsBetweenScenes)
            Scenes.SceneLoaded += (_, mode) => hasChangedScene |= mode == LoadMode.Single;
        current = this;
    }

    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No game is running on this thread.");

    public GameDefinition Game { get; }
    public Platform Platform { get; }
    public Logbook Log { get; }
    public ScreenInfo Screen { get; } = new();
    public GraphicsSystem Graphics { get; } = new();
    public TextSystem Typesetter { get; } = new();
    public Clock Time { get; } = new();
    public InputState Input { get; }
    public PointerSystem Pointers { get; } = new();
    public DataFiles Files { get; }
    public PreferenceStore Preferences { get; }
    public RandomSource Rng { get; }
    public AudioEngine Audio { get; }
    public PhysicsWorld Physics { get; }
    public ResourceLoader Resources { get; }
    public SceneManager Scenes { get; }

    /// <summary>The game wants to end; the host finishes the frame and disposes of it.</summary>
    public bool IsQuitRequested { get; private set; }

    internal LifeCycle LifeCycle { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal ArtAtlas Art { get; }
    internal Dictionary<object, object> PerGameValues { get; } = [];

    public void Quit() => IsQuitRequested = true;

    /// <summary>Advances the game. Components depend on the order of these calls.</summary>
    public void Frame(float seconds = Clock.FrameStep)
    {
        Time.BeginFrame(seconds);
        Input.BeginFrame();

        LifeCycle.RunFirstTicks();
        Scenes.FinishRequests();
        Guarded(static game => game.Pointers.Dispatch());

        while (Time.NextPhysicsStep())
        {
            LifeCycle.Run(Hook.PhysicsTick);
            Guarded(static game => game.Physics.Step());

            // What a contact has switched on may have joined an update loop that is about to run.
            LifeCycle.RunFirstTicks();
        }

        LifeCycle.Run(Hook.Tick);
        Scheduler.ResumeRoutines();
        Scheduler.RunDelayedCalls();
        LifeCycle.Run(Hook.Animate);
        LifeCycle.Run(Hook.LateTick);
        LifeCycle.Run(Hook.Settle);
        Scheduler.ResumeAtEndOfFrame();
        LifeCycle.DestroyPending();
        Files.FinishRequests();
        Preferences.SaveChanges();
        Audio.Commit(Time.UnscaledDelta);
        Art.Refresh();
        Graphics.BuildDrawList();

        // Once the new scene has started, and the old ones have gone.
        if (hasChangedScene)
        {
            hasChangedScene = false;
            CollectBetweenScenes();
        }
    }

    /// <summary>
    /// Collects in the background, so that the sound, which plays on across the change, is held up only for the
    /// collector's brief pauses; and waits for it here, in a frame that is long already, so that none of those pauses
    /// falls in a later frame's mix, where the thread's unused room for allocation, handed back, would read as allocated.
    /// </summary>
    private static void CollectBetweenScenes()
    {
        const int PatienceMilliseconds = 2000;
        var (background, blocking) = (LastIndexOf(GCKind.Background), LastIndexOf(GCKind.FullBlocking));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (
            LastIndexOf(GCKind.Background) == background
            && LastIndexOf(GCKind.FullBlocking) == blocking
            && waited.ElapsedMilliseconds < PatienceMilliseconds
        )
            Thread.Sleep(1);

        static long LastIndexOf(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;
    }

    public void Dispose()
    {
        if (current != this)
            return;

        try
        {
            LifeCycle.Run(Hook.Quit);
            Scenes.UnloadAll();
            foreach (var value in PerGameValues.Values.OfType<IDisposable>())
                value.Dispose();
        }
        finally
        {
            Audio.LetGoOfAll();
            Preferences.Close();
            Files.Close();
            current = null;
        }
    }

    /// <summary>For the steps that work on components' data outside any hook: a slip in that data must not end the game.</summary>
    private void Guarded(Action<Runtime> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
