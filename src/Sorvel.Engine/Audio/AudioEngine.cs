namespace Sorvel.Engine;

/// <summary>
/// The sound of one game. The game's frames are its only clock: each frame moves every source on by that frame's worth
/// of samples, and mixes exactly those if anything takes them. So music cannot drift from play, and a sound card that
/// is missing, slow or unplugged changes nothing that a component can see.
/// </summary>
public sealed class AudioEngine
{
    public const int SampleRate = 48_000;

    /// <summary>The sources that play or have stopped within this frame, the latest last.</summary>
    private readonly List<AudioSource> sources = [];

    /// <summary>
    /// Music, mostly: a track of a theme holds tens of megabytes of samples. Such a clip is kept only while a loaded
    /// scene has asked for it, and made again in the background when one asks again. A shorter one, an effect, is kept
    /// for <see cref="KeptEffectsForSceneChanges"/>; one that is <see cref="AudioClip.IsKept">kept</see>, for good.
    /// </summary>
    internal const int LongClip = 10 * SampleRate;

    private readonly Mixdown? mixdown;

    /// <summary>
    /// The clips that this game holds and could make again, and the scene change in which each was last asked for. Only
    /// a clip that is <see cref="AudioClip.IsKept">kept</see> is held for good: left to stay, a level's effects would
    /// stay made after the level, and a round of every scene would leave all of them behind.
    /// </summary>
    private readonly Dictionary<AudioClip, int> heldClips = [];

    /// <summary>
    /// How many scene changes back a clip is still kept. A level's way back into itself, or on to the next, passes
    /// through the loading scene, and the level that comes back must not wait for its theme to be made again.
    /// </summary>
    private const int KeptForSceneChanges = 2;

    /// <summary>
    /// How many scene changes back an effect is still kept: a level's way to the menu and back, each change through the
    /// loading scene, so that neither the menu's effects nor the level's are made again on the way. Kept for good, every
    /// level's effects would stay made after it, and a round of all the scenes would leave all of them behind.
    /// </summary>
    private const int KeptEffectsForSceneChanges = 4;

    /// <summary>
    /// The clips asked for since the last scene was loaded alone: those that the scene before played, and those of the
    /// scene that is being built, which has asked for its own by the time it is loaded. A scene whose music was playing
    /// as it went therefore counts as having music of its own; what it played is in the set, and stays.
    /// </summary>
    private readonly HashSet<AudioClip> askedSinceLoad = [];

    /// <summary>
    /// The samples of clips let go since the last mix, in which a voice may still fade out of them; they are freed
    /// after it.
    /// </summary>
    private readonly List<Task<Waveform>> letGo = [];

    /// <summary>The scenes loaded alone so far, each of which has replaced all the others.</summary>
    private int sceneChanges;
    private long elapsedSamples;

    internal AudioEngine(IAudioOutput? output) => mixdown = output is null ? null : new Mixdown(this, output);

    /// <summary>
    /// The clock for music, in seconds. It ignores the time scale, keeps in step with every source to the sample, and
    /// does not leap over a stall.
    /// </summary>
    public double Now => (double)elapsedSamples / SampleRate;

    /// <summary>Scales everything that is heard, from 0 to 1.</summary>
    public float ListenerVolume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>
    /// Bytes that mixing has allocated since the game began. The mix runs every frame, so it is meant to stay at none:
    /// garbage made there would in time stall the sound behind a collection.
    /// </summary>
    public long MixAllocatedBytes { get; private set; }

    internal List<AudioListener> Listeners { get; } = [];
    internal Dictionary<AudioGroup, float> Levels { get; } = [];

    /// <summary>
    /// Starts making a clip's samples, so that its first play does not lose its beginning. It costs nothing in a game
    /// that is not heard.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (mixdown is null)
            return;
        _ = clip.RequestWaveform();
        if (clip.IsKept)
            return;
        if (!heldClips.ContainsKey(clip))
            clip.Hold();
        heldClips[clip] = sceneChanges;
        askedSinceLoad.Add(clip);
    }

    /// <summary>
    /// Lets clips go when the scenes that asked for them have gone. A scene with music of its own, such as the menu or a
    /// level, lets go at once of the music that it does not play; one without, such as the loading scene, keeps it for
    /// <see cref="KeptForSceneChanges"/>. Effects go once no scene has asked for them for a while.
    /// </summary>
    internal void Follow(SceneManager scenes)
    {
        // A scene that is loaded alone has replaced all the others, and has asked for its own clips by now.
        scenes.SceneLoaded += (_, mode) =>
        {
            if (mode != LoadMode.Single)
                return;
            sceneChanges++;
            var hasOwnMusic = askedSinceLoad.Any(IsLong);
            foreach (var (clip, lastAsked) in heldClips)
            {
                var isWanted =
                    askedSinceLoad.Contains(clip)
                    || (
                        IsLong(clip)
                            ? !hasOwnMusic && sceneChanges - lastAsked <= KeptForSceneChanges
                            : sceneChanges - lastAsked <= KeptEffectsForSceneChanges
                    )
                    || sources.Exists(source => source.IsPlaying && source.Clip == clip);
                if (!isWanted)
                    LetGo(clip);
            }
            askedSinceLoad.Clear();
        };
    }

    private static bool IsLong(AudioClip clip) => clip.SampleCount >= LongClip;

    /// <summary>
    /// Ends this game's hold on every clip, as the game ends. Its effects stay made, as they would have for a while had
    /// it gone on, for a game that follows in the same process.
    /// </summary>
    internal void LetGoOfAll()
    {
        foreach (var clip in heldClips.Keys)
        {
            if (IsLong(clip))
                LetGo(clip);
            else
                clip.EndHold();
        }
        heldClips.Clear();
        FreeLetGo();
    }

    private void LetGo(AudioClip clip)
    {
        if (clip.LetGo() is { } gone)
            letGo.Add(gone);
        heldClips.Remove(clip);
    }

    /// <summary>Frees what was let go; samples still in the making are freed as soon as they are made.</summary>
    private void FreeLetGo()
    {
        foreach (var gone in letGo)
        {
            if (gone.IsCompleted)
                Free(gone);
            else
                gone.ContinueWith(Free, TaskScheduler.Default);
        }
        letGo.Clear();

        static void Free(Task<Waveform> made)
        {
            if (made.IsCompletedSuccessfully)
                made.Result.Dispose();
        }
    }

    internal void Enrol(AudioSource source)
    {
        // A clip that is first asked for here rather than in the mix keeps the mix free of allocation.
        Prepare(source.Clip!);
        sources.Remove(source);
        sources.Add(source);
    }

    /// <summary>Makes this frame's changes heard, and moves on to where the next frame begins.</summary>
    internal void Commit(float seconds)
    {
        var count = (int)MathF.Round(seconds * SampleRate);
        if (count == 0)
            return;

        // Played ahead of an activation that never came, a source has had no deactivation to stop it.
        foreach (var source in sources)
        {
            if (!source.IsActiveAndEnabled)
                source.Stop();
            // A clip let go at a scene change while its source was between plays is asked for again here, and
            // not in the mix, which must allocate nothing; and held, so that nobody frees it while it plays here.
            else if (source.IsPlaying && mixdown is not null && (!source.Clip!.IsRequested || IsUnheld(source.Clip)))
                Prepare(source.Clip);
        }

        if (mixdown is not null)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixdown.Mix(sources, count);
            MixAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            FreeLetGo();
        }
        sources.RemoveAll(static source => !source.IsPlaying);
        foreach (var source in sources)
            source.Advance(count);
        elapsedSamples += count;
    }

    private bool IsUnheld(AudioClip clip) => !clip.IsKept && !heldClips.ContainsKey(clip);

    /// <summary>Left and right, with everything between the source and the ear taken into account.</summary>
    internal Vector2 GainOf(AudioSource source)
    {
        var gain = source.Volume * ListenerVolume;
        for (var group = source.Group; group is not null; group = group.Parent)
        {
            var decibels = Levels.GetValueOrDefault(group);
            gain *= decibels > AudioMixer.Silence ? float.Exp10(decibels / 20) : 0;
        }
        return gain * (Listeners.Count > 0 ? Listeners[^1].Hear(source) : Vector2.One);
    }
}
