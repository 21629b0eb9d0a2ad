/*
 * Runs the slot screen as one animation clock over data from the save system. Initialize stores
 * the menu and turns the durations into rates, so it has to come before the first show or hide.
 * FetchSlotInfo fills m_SaveSlots, and RepaintSlots pushes that data into VBS_Visuals and
 * VBS_UIContent. ShowSlots and HideSlots prepare the bubbles' movement and looks and then call
 * Begin; from there Tick carries m_ETA from 0 to 1 and hands it to the movement, the texts, the
 * fader and the cortex.
 */
using DRAVO.Language;
using Sorvel.Save;
using VUR;

namespace Sorvel.UI;

/// <summary>
/// The slot screen: three slot bubbles come out of the menu's bubble, each painted with its slot's progress, and go
/// back in when the screen is left. It paints from the save system on every repaint, and answers the slot buttons.
/// </summary>
public sealed class VBS_Manager : SingletonAsComponent<VBS_Manager>, ISlotProgressTexts
{
    public float m_ShowAnimationDuration = 0.5f;
    public float m_HideAnimationDuration = 0.35f;
    public float m_ShowAnimTimeMultiplier;
    public float m_HideAnimTimemultiplier;
    /// <summary>
    /// Progress of the running animation, not time left: Begin sets it to 0, and Tick ends the
    /// animation once it reaches 1.
    /// </summary>
    public float m_ETA;
    public float m_CurrentMultiplier;
    public bool m_IsAnimating;
    /// <summary>
    /// Direction of the animation begun last. It starts true because the slots are in until the
    /// first show.
    /// </summary>
    public bool m_IsHide = true;
    /// <summary>
    /// Replaced whole by each fetch and empty before the first one, so until then DeleteableSlot
    /// refuses every index.
    /// </summary>
    public SlotData[] m_SaveSlots = [];
    public Delegate_EmptySignal? m_OnRepaintSlots;
    public MenuIntermediary? m_Intermediary;

    public Sprite[] m_SlotIcons_Normal = [];
    public Sprite[] m_SlotIcons_Selected = [];
    public UILanguageResource? m_LR_NewGame;
    public UILanguageResource? m_LR_Continue;
    public UILanguageResource[] m_LR_Stages = [];
    public UILanguageResource? m_LR_Sandbox;
    public UILanguageResource? m_LR_Melodies;
    public UILanguageResource? m_LR_Secrets;

    /// <summary>
    /// Remembers that the handler was attached, so that OnDeactivated detaches only what
    /// OnActivated added.
    /// </summary>
    private bool m_Listening;

    public static VBS_Manager Instance => _Instance;

    protected override void OnCreated() => ClaimInstance();

    public bool IsAnimating => m_IsAnimating;

    /// <summary>The slot bubbles are out: the main bubble's picture is off.</summary>
    public bool ShowingSlotsUI => VBS_Visuals.IsAlive && VBS_Visuals.Instance.m_BubbleContent is { Enabled: false };

    private static SaveSystem Saves => SaveSystem.Instance;

    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;
        SetCurrentSlot(Saves.CurrentSlotIdx);
        VBS_Visuals.Instance.ShowSlots(false);
        // Rates per second: a duration of 0.5 gives 2, so m_ETA covers 0 to 1 in half a second. A
        // duration changed later has no effect until Initialize runs again.
        m_ShowAnimTimeMultiplier = 1 / m_ShowAnimationDuration;
        m_HideAnimTimemultiplier = 1 / m_HideAnimationDuration;
    }

    public void ShowSlots()
    {
        // The repaint comes first because the private overload reads the conflict mark from
        // m_SaveSlots. During an animation the repaint still happens, but the show itself is
        // dropped.
        RepaintSlots();
        ShowSlots(Saves.CurrentSlotIdx);
    }

    public void HideSlots() => HideSlots(Saves.CurrentSlotIdx);

    public void RepaintSlots()
    {
        FetchSlotInfo();
        for (var slot = 0; slot < m_SaveSlots.Length; slot++)
            ApplyValuesFromSlotData(slot);
    }

    public void FetchSlotInfo()
    {
        m_SaveSlots = Saves.GetSlotsData();
        // Listeners run when m_SaveSlots is already new but the bubbles and texts are not yet
        // repainted.
        m_OnRepaintSlots?.Invoke();
    }

    /// <summary>
    /// Judges by the data of the last fetch, but by the save system's present current slot, which
    /// can't be deleted.
    /// </summary>
    public bool DeleteableSlot(int slotIndex) =>
        slotIndex >= 0
        && slotIndex < m_SaveSlots.Length
        && !m_SaveSlots[slotIndex].IsEmpty
        && slotIndex != Saves.CurrentSlotIdx;

    /// <summary>
    /// True: an existing slot is loaded, or it was current already; a game that never went beyond its start goes
    /// straight into the first level. False: a new game was written, or a conflict solved; the screen stays, so that a
    /// second press continues.
    /// </summary>
    public void OnSlotSelectedCallback(bool success)
    {
        if (m_Intermediary is null)
            return;
        if (success)
        {
            if (Saves.GetLastStagePlayed() == 1 && Saves.GetUnlockProgress() == 1)
                m_Intermediary.LoadLevel(1);
            else
                m_Intermediary.MenuFSM.TransitionTo(eMenuState.Main);
            return;
        }
        // The current slot may have changed with the new game or the solved conflict, so the
        // selected icon is set again along with the repaint.
        VBS_UIContent.Instance.SelectSlot(Saves.CurrentSlotIdx);
        RepaintSlots();
    }

    public void SetCurrentSlot(int slotIndex)
    {
        // A negative index leaves the main bubble in the colours it has.
        if (slotIndex >= 0)
            VBS_Visuals.Instance.SetMainSlotColors(slotIndex);
    }

    public Sprite? GetSlotIcon_Normal(int slotIndex) => At(m_SlotIcons_Normal, slotIndex);

    public Sprite? GetSlotIcon_Selected(int slotIndex) => At(m_SlotIcons_Selected, slotIndex);

    public string GetHeader(bool newGame) => Text(newGame ? m_LR_NewGame : m_LR_Continue);

    /// <summary>
    /// The label for what was found: melodies in the sandbox, secrets elsewhere.
    /// </summary>
    public string GetContext(bool sandbox) => Text(sandbox ? m_LR_Melodies : m_LR_Secrets);

    /// <summary>The empty text for a stage that has no name, as a damaged slot may name.</summary>
    public string GetStageName(int stageIndex) => Text(At(m_LR_Stages, stageIndex));

    public string GetSandboxName() => Text(m_LR_Sandbox);

    protected override void OnActivated()
    {
        Saves.OnConflictIncoming += OnConflictIncoming;
        m_Listening = true;
    }

    protected override void OnDeactivated()
    {
        // If the save system went first, there is nothing left to detach from, and its instance
        // must not be asked for.
        if (m_Listening && SaveSystem.IsAlive)
            Saves.OnConflictIncoming -= OnConflictIncoming;
        m_Listening = false;
    }

    protected override void Tick()
    {
        if (!m_IsAnimating)
            return;
        // The overlay of a level runs in a paused game.
        var dt = m_Intermediary is { m_InGame: true } ? Time.UnscaledDelta : Time.Delta;
        m_ETA += dt * m_CurrentMultiplier;
        var current = Saves.CurrentSlotIdx;
        // The last step seldom lands on 1: at rate 2 and 0.016 seconds a tick, the 31st tick gives
        // 0.992 and the 32nd 1.024. So the end is set outright by EndMovement and a text alpha of
        // exactly 0 or 1, instead of being evaluated.
        if (m_ETA >= 1)
        {
            m_IsAnimating = false;
            VBS_BubbleReposition.Instance.EndMovement();
            // Only after a hide. The slot renderers have to stay on until the bubbles are back,
            // and then the main bubble takes over.
            if (m_IsHide)
                VBS_Visuals.Instance.ShowSlots(false);
            VBS_UIContent.Instance.SetContentVisible(!m_IsHide);
            return;
        }
        VBS_BubbleReposition.Instance.EvaluateMovement(m_ETA);
        VBS_UIContent.Instance.UpdateTransparency(m_ETA, showing: !m_IsHide);
        VBS_Visuals.Instance.SetContentFade(current, m_ETA, m_IsHide);
        VBS_Visuals.Instance.SetCortexTransparency(current, m_ETA, hiding: m_IsHide);
    }

    private void ShowSlots(int current)
    {
        if (m_IsAnimating)
            return;
        VBS_UIContent.Instance.SelectSlot(current);
        VBS_BubbleReposition.Instance.PrepareMovement(current, appear: true);
        var visuals = VBS_Visuals.Instance;
        visuals.ShowSlots(true);
        // The current slot's cortex starts at the menu bubble's opacity, so the change from one
        // bubble to the other doesn't jump. Without a menu it starts at 1.
        var opacity = m_Intermediary?.m_BubbleController.GetBubbleTransparency() ?? 1;
        // The index may lie outside the fetched slots, which counts as no conflict. A slot in
        // conflict ends at 1, hiding its picture behind a solid cortex.
        var inConflict = current >= 0 && current < m_SaveSlots.Length && m_SaveSlots[current].m_Outdated;
        visuals.PrepareOpacityCurve(opacity, inConflict ? 1 : MenuBubbleController.MINIMUM_OPACITY);
        visuals.SetSlotFade(current, ContentIndex, hiding: false);
        Begin(hide: false, m_ShowAnimTimeMultiplier);
    }

    private void HideSlots(int current)
    {
        if (m_IsAnimating)
            return;
        // Done while the main bubble is still switched off, so that it already has the slot's
        // colours when Tick turns it on at the end.
        SetCurrentSlot(current);
        VBS_BubbleReposition.Instance.PrepareMovement(current, appear: false);
        VBS_Visuals.Instance.SetSlotFade(current, ContentIndex, hiding: true);
        Begin(hide: true, m_HideAnimTimemultiplier);
    }

    /// <summary>
    /// At least 1, because picture 0 stands for an empty slot: a level of 0, or no menu at all,
    /// gives picture 1.
    /// </summary>
    private int ContentIndex => Math.Max(1, m_Intermediary?.GetLevelToBeContinue() ?? 1);

    /// <summary>
    /// Callers check m_IsAnimating and finish their preparations first, since the next Tick already
    /// evaluates the movement and the fades.
    /// </summary>
    private void Begin(bool hide, float multiplier)
    {
        m_ETA = 0;
        m_IsAnimating = true;
        m_IsHide = hide;
        m_CurrentMultiplier = multiplier;
    }

    private void ApplyValuesFromSlotData(int slotIndex)
    {
        var slot = m_SaveSlots[slotIndex];
        var visuals = VBS_Visuals.Instance;
        // Emptiness is tested before anything else: 0 gives the grey look and picture 0. A sandbox
        // slot has its own picture, and any other takes the picture of its UnlockIndex.
        if (slot.IsEmpty)
            visuals.SetStatus(slotIndex, 0, slot.m_Outdated);
        else if (slot.SandboxUnlocked)
            visuals.SetSandboxStatus(slotIndex, slot.m_Outdated);
        else
            visuals.SetStatus(slotIndex, slot.UnlockIndex, slot.m_Outdated);
        VBS_UIContent.Instance.SetSlotData(slot, slotIndex);
        visuals.SetWarning(slotIndex, slot.m_Outdated);
    }

    private void OnConflictIncoming(int slotIndex)
    {
        // With the slots out, a conflict in whichever slot is painted at once. Otherwise only the
        // current slot's conflict opens the screen; another slot's shows at the next ShowSlots,
        // which repaints.
        if (ShowingSlotsUI)
            RepaintSlots();
        else if (slotIndex == Saves.CurrentSlotIdx)
            m_Intermediary?.MenuFSM.TransitionTo(eMenuState.Slots);
    }

    private static string Text(UILanguageResource? resource) =>
        resource is null ? "" : LanguageSystem.Instance.GetText(resource.m_LocalizationKey);

    private static T? At<T>(T[] values, int index)
        where T : class => index >= 0 && index < values.Length ? values[index] : null;
}
