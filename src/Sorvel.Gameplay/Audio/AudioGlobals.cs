/// <summary>
/// The player's volume, one step from 0 to 10 for each channel, kept in the preferences across runs. It belongs to one
/// game, so every value lives with the running game and a new game starts from the stored steps.
/// </summary>
public static class AudioGlobals
{
    public enum AudioType
    {
        MASTER,
        MUSIC,
        SFX,

        /// <summary>The count of channels, never one itself.</summary>
        MAX,
    }

    /// <summary>The mixer level of step 0, in decibels.</summary>
    public const float m_minVolumen = -30;

    public const float m_maxVolumen = 10;
    public const int m_numberSteps = 10;

    /// <summary>The step of a channel that has never been set.</summary>
    public const int m_defaultStep = 7;

    private static readonly PerGame<Settings> OfGame = new(static () => new Settings());

    /// <summary>The listener volume that <see cref="LoadSavedVolume"/> applies; the device settings lower it at boot.</summary>
    public static float MAX_VOLUME
    {
        get => OfGame.Value.MaxVolume;
        set => OfGame.Value.MaxVolume = value;
    }

    public static int masterLevel => OfGame.Value.Levels[(int)AudioType.MASTER];
    public static int musicLevel => OfGame.Value.Levels[(int)AudioType.MUSIC];
    public static int sfxLevel => OfGame.Value.Levels[(int)AudioType.SFX];

    /// <summary>Whether the steps have been read in this run; the audio service waits for it before it sets the mixer.</summary>
    public static bool volumenLoaded => OfGame.Value.Loaded;

    public static event Action<AudioType, int>? HandleMasterAdjusted
    {
        add => OfGame.Value.Adjusted[(int)AudioType.MASTER] += value;
        remove => OfGame.Value.Adjusted[(int)AudioType.MASTER] -= value;
    }

    public static event Action<AudioType, int>? HandleMusicAdjusted
    {
        add => OfGame.Value.Adjusted[(int)AudioType.MUSIC] += value;
        remove => OfGame.Value.Adjusted[(int)AudioType.MUSIC] -= value;
    }

    public static event Action<AudioType, int>? HandleSfxAdjusted
    {
        add => OfGame.Value.Adjusted[(int)AudioType.SFX] += value;
        remove => OfGame.Value.Adjusted[(int)AudioType.SFX] -= value;
    }

    public static void LoadSavedVolume()
    {
        var settings = OfGame.Value;
        Audio.ListenerVolume = settings.MaxVolume;
        for (var channel = AudioType.MASTER; channel < AudioType.MAX; channel++)
            settings.Levels[(int)channel] = GetVolumenLevel(channel);
        settings.Loaded = true;
    }

    /// <summary>As stored: a step outside the range, from an older build, is kept until a press moves it.</summary>
    public static int GetVolumenLevel(AudioType type) => Preferences.GetInt(KeyOf(type), m_defaultStep);

    /// <summary>One step down or up. A press at either end changes, writes and announces nothing.</summary>
    public static void AdjustVolumeLevel(AudioType type, bool reduce)
    {
        if (type is < AudioType.MASTER or >= AudioType.MAX)
            return;

        var settings = OfGame.Value;
        var step = settings.Levels[(int)type] + (reduce ? -1 : 1);

        // Each way has only its own bound, so a step stored below 0 by an older build still climbs back up.
        if (reduce ? step < 0 : step > m_numberSteps)
            return;

        settings.Levels[(int)type] = step;
        Preferences.SetInt(KeyOf(type), step);
        settings.Adjusted[(int)type]?.Invoke(type, step);
    }

    /// <summary>Reads the stored step, so it holds before this scene has loaded the volumes.</summary>
    public static bool IsAudioOn() => GetVolumenLevel(AudioType.MASTER) > 0;

    /// <summary>A mixer level in decibels as a share of the range of the steps.</summary>
    public static float AudioRangeToDecibel(float value) =>
        m_maxVolumen == m_minVolumen ? 0 : Maths.Clamp01((value - m_minVolumen) / (m_maxVolumen - m_minVolumen));

    private static string KeyOf(AudioType type) => $"VOLUME_LEVEL_{type}";

    private sealed class Settings
    {
        public float MaxVolume = 0.2f;
        public readonly int[] Levels = new int[(int)AudioType.MAX];
        public readonly Action<AudioType, int>?[] Adjusted = new Action<AudioType, int>?[(int)AudioType.MAX];
        public bool Loaded;
    }
}
