using System.Globalization;

namespace Sorvel.Game;

/// <summary>
/// Sends the game's analytics events, and keeps the level timer that they report: game seconds since the player passed
/// the level's first trigger zone. The first manager made stays for the whole run; any later one removes itself.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>A float parameter by this key reports the level timer, whatever value it was given.</summary>
    public const string TimeKey = "time";

    private static readonly PerGame<AnalyticsManager?> m_AnalyticsManager = new(() => null);

    private float m_Timer;
    private bool m_TimerEnabled;
    private bool m_AnalyticsEnabled;
    private LocalAnalyticsClient? m_Client;

    /// <summary>Null until a manager has been made.</summary>
    public static AnalyticsManager? Instance => m_AnalyticsManager.Value.Exists() ? m_AnalyticsManager.Value : null;

    public static bool AnalyticsEnabled => Instance is { m_AnalyticsEnabled: true };

    /// <summary>Seconds of game time.</summary>
    public float Timer => m_Timer;

    /// <summary>What the client has kept; empty for a manager that removed itself.</summary>
    public IReadOnlyList<string> SentEvents => m_Client?.Events ?? [];

    /// <exception cref="FormatException">A value does not read as its type. Nothing is sent.</exception>
    /// <exception cref="OverflowException">An integer is out of range. Nothing is sent.</exception>
    public void CustomEvent(string eventName, AnalyticsEventKeyPair[] keyPairs)
    {
        Log.Info($"[ANALYTICS] CustomEvent -> {eventName}");
        var parameters = new List<KeyValuePair<string, object>>(keyPairs.Length);
        for (var i = 0; i < keyPairs.Length; i++)
        {
            var pair = keyPairs[i];
            Log.Info($"[ANALYTICS] CustomEvent -> param[{i}]({pair.m_Key}):{pair.m_Value}");
            object? value = pair.m_ValueType switch
            {
                AnalyticsEventParameterType.INT => int.Parse(
                    pair.m_Value,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture
                ),
                AnalyticsEventParameterType.FLOAT => pair.m_Key == TimeKey ? m_Timer : ParseFloat(pair.m_Value),
                AnalyticsEventParameterType.STRING => pair.m_Value,
                _ => null,
            };
            if (value is not null)
                parameters.Add(new(pair.m_Key, value));
        }
        m_Client?.CustomEvent(eventName, parameters);
    }

    public void ResetTimer(bool state) => (m_TimerEnabled, m_Timer) = (state, 0);

    public void SetTimerState(bool state) => m_TimerEnabled = state;

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }
        m_AnalyticsManager.Value = this;
        m_Client = new LocalAnalyticsClient();
        m_AnalyticsEnabled = true;
    }

    /// <summary>Scaled time, so the timer stands still while the game is paused.</summary>
    protected override void Tick()
    {
        if (m_TimerEnabled)
            m_Timer += Time.Delta;
    }

    protected override void OnRemoved()
    {
        if (m_AnalyticsManager.Value == this)
            m_AnalyticsManager.Value = null;
    }

    /// <summary>A value that is not a finite number cannot be reported.</summary>
    private static float ParseFloat(string text)
    {
        var value = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(value) ? value : throw new FormatException($"\"{text}\" is not a finite number.");
    }
}
