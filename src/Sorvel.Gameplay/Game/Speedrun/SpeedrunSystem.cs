using Sorvel.Save;
using Sorvel.Social;

namespace Sorvel.Game;

/// <summary>
/// Counts the seconds of a run through the whole story, one level at a time. Level 1 starts a run; each level finished
/// lets it go on in the next one only, and any other level started ends it. The count lives in the current slot, so a
/// run survives quitting.
/// </summary>
public sealed class SpeedrunSystem : FlowBehaviour, ITickeable
{
    /// <summary>A run of the whole story in fewer ticks than this earns the achievement.</summary>
    public const int TICKS_LIMIT_FOR_ACHIEVEMENT = 7200;

    private const int RestartLevel = 1;
    private const int LastLevel = 7;

    /// <summary>One tick a full second of real time, so a paused game still counts: only a blocker stops it.</summary>
    [Injectable]
    private ITickService m_TickService = null!;

    /// <summary>The level number, from 1.</summary>
    public readonly InputInt m_levelIndex = new();
    public readonly InputEvent m_onLevelStart = new();

    /// <summary>Not heeded: the level's end comes through <see cref="OnLevelCompleted"/>, which can call back.</summary>
    public readonly InputEvent m_onLevelComplete = new();

    /// <summary>
    /// In level 1 an object of its own, copied into the slot each time it is stored, so that the run that it restarts
    /// reaches the slot only as it goes; in the other levels the slot's own.
    /// </summary>
    private SpeedRunState? m_SpeedRunState;

    private SpeedRunBlocker? m_Blocker;
    private bool registered;
    private bool inputAllowed;

    /// <summary>Counting was paused or resumed.</summary>
    public event Action? OnTickViewChanged;

    /// <summary>The save slot changed and its run was taken.</summary>
    public event Action? OnSlotStateChanged;

    public bool IsSpeedRunActive => m_SpeedRunState is { m_SpeedRunActive: true };

    public string CurrentTimeWithFormat => m_SpeedRunState?.ToTimeFormat() ?? "";

    /// <summary>While counting is paused, which is when the time is worth showing.</summary>
    public bool AllowView => !inputAllowed;

    private bool IsRestartLevel => m_levelIndex.value == RestartLevel;

    private bool IsLastLevel => m_levelIndex.value == LastLevel;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_onLevelStart))
            OnLevelStart();
    }

    public void OnTick()
    {
        if (m_SpeedRunState is not { m_SpeedRunActive: true } state || !inputAllowed)
            return;
        state.m_TickCount++;
        Store();
    }

    /// <summary>Ends the level for the run, then calls back.</summary>
    public void OnLevelCompleted(Action? callback)
    {
        if (IsLastLevel)
            AchievementsManager.Instance.LevelFinished(LastLevel);

        if (m_SpeedRunState is { m_SpeedRunActive: true } state)
        {
            if (IsLastLevel)
            {
                Log.Info($"[SPEEDRUN] Last Level completed with: {state.m_TickCount} ticks");
                CheckAchievement(state.m_TickCount);
                state.Reset();
                Store();
            }
            else
            {
                state.m_ValidSceneId = m_levelIndex.value + 1;
                Store();
                Log.Info($"[SPEEDRUN] Speedrun moved to scene: {state.m_ValidSceneId}");
            }
            Unregister();
        }
        else
            Log.Info("[SPEEDRUN] Last Level completed but speedrun wasn't active!");

        callback?.Invoke();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        SaveSystem.Instance.OnSlotStateChanged += OnSaveSlotChanged;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (SaveSystem.IsAlive)
            SaveSystem.Instance.OnSlotStateChanged -= OnSaveSlotChanged;
    }

    protected override void OnRemoved()
    {
        if (m_Blocker.Exists())
            m_Blocker.OnSpeedRunAllowed -= OnSpeedRunAllowed;
        base.OnRemoved();
    }

    private void OnLevelStart()
    {
        LoadState(slotChanged: false);

        // Only the first blocker is heeded; the menus of a level share one.
        if (m_Blocker.Exists())
            m_Blocker.OnSpeedRunAllowed -= OnSpeedRunAllowed;
        m_Blocker = Scenes.Find<SpeedRunBlocker>(includeInactive: true);
        if (m_Blocker is not null)
            m_Blocker.OnSpeedRunAllowed += OnSpeedRunAllowed;

        if (IsSpeedRunActive)
            inputAllowed = true;
    }

    private void LoadState(bool slotChanged)
    {
        var saving = SaveSystem.Instance;
        if (IsRestartLevel)
        {
            m_SpeedRunState ??= new SpeedRunState();
            if (slotChanged)
            {
                // The slot's run is taken as it stands, as in any level: only starting level 1 restarts it.
                if (saving.GetSpeedRunState() is { } slotState)
                    m_SpeedRunState.Clone(slotState);
                else
                    m_SpeedRunState.Reset();
            }
            else
            {
                m_SpeedRunState.Reset();
                Store();
                (m_SpeedRunState.m_SpeedRunActive, m_SpeedRunState.m_ValidSceneId) = (true, RestartLevel);
                Log.Info("[SPEEDRUN] Speedrun reset by IsRestartLevel");
            }
        }
        else
        {
            m_SpeedRunState = saving.GetSpeedRunState();
            var level = m_levelIndex.value;
            if (!slotChanged && m_SpeedRunState is { m_SpeedRunActive: true } state && state.m_ValidSceneId != level)
            {
                Log.Info($"[SPEEDRUN] Speedrun reset by InvalidScene: {level} expected:{state.m_ValidSceneId}");
                state.Reset();
                Store();
            }
        }

        // Once only: a second subscription would count every second twice.
        if (IsSpeedRunActive && !registered)
        {
            registered = true;
            m_TickService.SubscriteToService(this);
        }
    }

    private void OnSaveSlotChanged()
    {
        Unregister();
        inputAllowed = false;
        LoadState(slotChanged: true);
        OnSlotStateChanged?.Invoke();
    }

    private void OnSpeedRunAllowed(bool allowed)
    {
        inputAllowed = allowed;
        OnTickViewChanged?.Invoke();
    }

    private void Unregister()
    {
        if (!registered)
            return;
        m_TickService.RemoveFromService(this);
        registered = false;
    }

    private static void CheckAchievement(int ticks)
    {
        Log.Info($"[SPEEDRUN] Speedrun completed with: {ticks} seconds");
        if (ticks >= TICKS_LIMIT_FOR_ACHIEVEMENT)
            return;
        Log.Info("[SPEEDRUN] Achievement Unlocked!!");
        AchievementsManager.Instance.UnlockSpeedRunAchievement();
    }

    /// <summary>Without marking the slot: the run reaches the file with the slot's next write.</summary>
    private void Store()
    {
        if (m_SpeedRunState is not null)
            SaveSystem.Instance.UpdateSpeedRunState(m_SpeedRunState);
    }
}
