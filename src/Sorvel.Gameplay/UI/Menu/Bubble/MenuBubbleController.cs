/*
 * Follows the menu's state machine: the leaving handler clears the old screen's buttons and
 * cortex, and the entering handler gives the aligner the new screen's resources and brings the
 * cortex back. The opacity setters change plain fields, from which Tick works out the eased value
 * and writes it to the core material. Initialize has to run before the state events arrive and
 * before the calls that use m_Intermediary. A resource's position in a screen's list is also its
 * button's index in the pool and the id that a press reports, so those lists must keep their
 * order.
 */
using System.Globalization;
using DRAVO.Language;
using VUR;

namespace Sorvel.UI;

/// <summary>
/// The bubble at the heart of the menu: it picks each screen's buttons and layout as the screen is entered, brings the
/// cortex in and out with every change of screen, eases the core's opacity toward its target in real time, and shows
/// the version and the secret counter.
/// </summary>
public sealed class MenuBubbleController : Component
{
    public const float LERP_SPEED_FAST = 3;
    public const float LERP_SPEED_SLOW = 1;
    public const float MAXIMUM_OPACITY = 1;
    public const float MINIMUM_OPACITY = 0.15f;
    public const float ZERO_OPACITY = 0;
    /// <summary>
    /// Matches the place of m_IR_Sound_On in the Settings list of Handle_OnStateEnterStart: back is
    /// 0, instructions 1, language 2, sound 3. Reordering that list means changing this index too.
    /// </summary>
    public const int SOUND_BTN_IDX = 3;
    public const int SCREEN_BTN_IDX = 5;

    private const byte CortexShow = (byte)eUIAnimationTag.Id_0_Show;
    private const byte CortexHide = (byte)eUIAnimationTag.Id_1_Hide;
    private const byte CortexShowExpanded = 2;
    private const byte CortexHideExpanded = 3;

    /// <summary>Below this the opacity is taken to have arrived.</summary>
    private const float OpacitySnap = 0.01f;

    public UIInputResource? m_IR_Continue;
    public UIInputResource? m_IR_Confirmation;
    public UIInputResource? m_IR_Back;
    public UIInputResource? m_IR_Settings;
    public UIInputResource? m_IR_LevelSelector;
    public UIInputResource? m_IR_Instructions;
    public UIInputResource? m_IR_Sound_On;
    public UIInputResource? m_IR_Master_Plus;
    public UIInputResource? m_IR_Master_Less;
    public UIInputResource? m_IR_Music_Plus;
    public UIInputResource? m_IR_Music_Less;
    public UIInputResource? m_IR_SoundFX_Plus;
    public UIInputResource? m_IR_SoundFX_Less;
    public UIInputResource? m_IR_Credits;
    public UIInputResource? m_IR_Reboot;
    public UIInputResource? m_IR_Language;
    public UIInputResource? m_IR_SelectUp;
    public UIInputResource? m_IR_SelectDown;
    public UIInputResource? m_IR_Slots;
    public UIInputResource? m_IR_SlotSelection;
    public UIInputResource? m_IR_DeleteSlot;
    public UIInputResource? m_IR_Facebook;
    public UIInputResource? m_IR_Discord;
    public UIInputResource? m_IR_FullScreen;
    public UIInputResource? m_IR_WindowScreen;

    /// <summary>One per level, in level order.</summary>
    public UIInputResource[] m_IR_Levels = [];

    // Kept for screens that the menu does not have.
    public UIInputResource? m_IR_Demo;
    public UIInputResource? m_IR_Exit;
    public UIInputResource? m_IR_Cancel;
    public UIInputResource? m_IR_GameCenter;
    public UIInputResource? m_IR_Lobby_Locked;
    public UIInputResource? m_IR_Lobby_Unlocked;
    public UIInputResource? m_IR_DEBUG;

    public Label? m_Version;
    public CanvasGroup? m_VersionCanvas;
    public Label? m_SOC_Text;
    public CanvasGroup? m_SOC_Canvas;

    /// <summary>The cortex frame's renderers.</summary>
    public Renderer[] m_Renderers = [];

    public UIAnimatableComponent? m_CortexAnimComponent;
    public UIAnimatableComponent? m_ButtonsScalerAnimComponent;

    /// <summary>Its "_T" carries the bubble's opacity.</summary>
    public Material? m_CoreMaterial;

    public MenuParticlesOnLines? m_ParticlesOnLines;
    public MenuIntermediary m_Intermediary = null!;
    public UIItem_BubbleCore? m_BubbleCore;
    public UIItem_ButtonAligner m_ButtonAligner = null!;

    public Color m_CortexColorEditable = Color.White;
    public float m_BubbleOpacity;
    public float m_TargetOpacity;
    /// <summary>
    /// Multiplies the target by 0 or 1. Hiding the centre therefore keeps the target, and a core at
    /// 0.15 returns to 0.15 when it is shown again.
    /// </summary>
    public float m_GlobalOpacity;
    public float m_LerpSpeed = LERP_SPEED_SLOW;

    public int ActiveButtons => m_ButtonAligner.ActiveButtons;

    public float GetBubbleTransparency() => m_BubbleOpacity;

    /// <summary>
    /// Takes the scene's bindings where they exist and searches for the rest, inactive objects
    /// included. Opacity starts at 0, and the goal in Tick stays 0 until m_GlobalOpacity and the
    /// target have both been raised.
    /// </summary>
    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;
        m_BubbleCore ??= Scenes.Find<UIItem_BubbleCore>(includeInactive: true);
        m_ButtonAligner ??= Scenes.Find<UIItem_ButtonAligner>(includeInactive: true)!;
        SetLerpSpeed(fast: false);
        intermediary.MenuFSM.OnStateEnterStart += Handle_OnStateEnterStart;
        intermediary.MenuFSM.OnStateLeavingStart += Handle_OnStateLeavingStart;
        m_CortexColorEditable = intermediary.m_ColorForCortex.value with { A = 1 };
        intermediary.m_CortexColor.value = m_CortexColorEditable;
        m_BubbleOpacity = m_TargetOpacity = m_GlobalOpacity = ZERO_OPACITY;
        // With this flag a button shows and hides its label together with itself, and SetHighlight
        // leaves the label alone.
        foreach (var button in m_ButtonAligner.m_BubbleButtons)
            button.m_LabelAlwaysVisible = true;
    }

    public void SetLerpSpeed(bool fast) => m_LerpSpeed = fast ? LERP_SPEED_FAST : LERP_SPEED_SLOW;

    public void SetAtMinimumOpacity(bool instantly) => SetOpacity(MINIMUM_OPACITY, instantly);

    public void SetAtMaximumOpacity(bool instantly) => SetOpacity(MAXIMUM_OPACITY, instantly);

    public void SetupCoreAsSolid() => m_TargetOpacity = MAXIMUM_OPACITY;

    public void SetupCoreAsPreview(int level)
    {
        m_TargetOpacity = MINIMUM_OPACITY;
        m_BubbleCore?.SetupPreviewAsLevel(level);
    }

    /// <summary>
    /// Changes the multiplier rather than the target, so the core fades through Tick. The effect is
    /// triggered on each call, even if the visibility is unchanged, so call this on a real change.
    /// </summary>
    public void SetCortexCenterVisible(bool visible)
    {
        m_GlobalOpacity = visible ? MAXIMUM_OPACITY : ZERO_OPACITY;
        if (visible)
            m_Intermediary.m_VFXController?.TriggerAppearVFX();
        else
            m_Intermediary.m_VFXController?.TriggerDissapearVFX();
    }

    public void SetCortexFrameVisible(bool visible)
    {
        foreach (var renderer in m_Renderers)
            renderer.Enabled = visible;
    }

    public void SetCortexVisible(bool visible)
    {
        SetCortexCenterVisible(visible);
        SetCortexFrameVisible(visible);
    }

    public void SetCoreVisible(bool visible) => m_BubbleCore?.SetImagesVisible(visible);

    public void SetCoreBlackPreview(bool visible) => m_BubbleCore?.SetAsBlackBG(visible);

    public void SetFocus(int index) => m_ButtonAligner.SelectButton(index);

    public void SetButtonsInteractable(bool interactable) => m_ButtonAligner.SetButtonsInteractable(interactable);

    public void SendGamepadClick(int index)
    {
        if (index >= 0 && index < m_ButtonAligner.m_BubbleButtons.Length)
            m_ButtonAligner.m_BubbleButtons[index].Handle_OnGamepadClick();
    }

    /// <summary>The first shown button that lies that way, judged more strictly beside the default one.</summary>
    public int GetFocusIndex(Vector2 direction, int defaultIndex)
    {
        var buttons = m_ButtonAligner.m_BubbleButtons;
        var count = buttons.Length;
        // Goes in index order and stops at the first match, so the lower index wins where two
        // angle ranges overlap. ValidateFocus counts a zero direction as 0 degrees, which picks
        // the first visible button; pass a real push.
        for (var i = 0; i < count; i++)
        {
            if (!buttons[i].IsVisible)
                continue;
            // Neighbours wrap round the whole pool, hidden buttons included: in a pool of 10 with
            // default 0 they are 1 and 9. Adding count before the remainder keeps the lower one
            // from going negative. A neighbour must be hit within half the usual angle.
            var neighbour = count > 0 && (i == (defaultIndex + 1) % count || i == (defaultIndex - 1 + count) % count);
            if (buttons[i].ValidateFocus(direction, neighbour))
                return i;
        }
        return defaultIndex;
    }

    public void ToggleSoundButton(bool on)
    {
        // The index means sound only in the Settings list, so on another screen, or with a smaller
        // pool, nothing happens.
        if (m_Intermediary.MenuFSM.CurrentState != eMenuState.Settings || SOUND_BTN_IDX >= Buttons.Length)
            return;
        // The resource goes in first because SetHighlight takes its sprite from it; the highlight
        // is what redraws the button.
        Buttons[SOUND_BTN_IDX].SetupPackage(m_IR_Sound_On);
        Buttons[SOUND_BTN_IDX].SetHighlight(true);
    }

    public void ToggleScreenButton(bool windowed)
    {
        if (m_Intermediary.MenuFSM.CurrentState != eMenuState.Settings || SCREEN_BTN_IDX >= Buttons.Length)
            return;
        Buttons[SCREEN_BTN_IDX].SetupPackage(windowed ? m_IR_WindowScreen : m_IR_FullScreen);
        Buttons[SCREEN_BTN_IDX].SetHighlight(true);
    }

    public void ShowVersion(bool visible)
    {
        if (m_VersionCanvas is not null)
            m_VersionCanvas.Alpha = visible ? 1 : 0;
    }

    public void ShowSecretVaruvaCounter(bool visible)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SOC] Show secrets? {0}", visible));
        if (m_SOC_Canvas is not null)
            m_SOC_Canvas.Alpha = visible ? 1 : 0;
    }

    public void SOCUpdateCounter(int level)
    {
        var (found, total) = SOC_MenuCounter.Instance.GetSecretsByLevel(level);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SOC] Set count text {0}", (found, total)));
        if (m_SOC_Text is null)
            return;
        var languages = LanguageSystem.Instance;
        // Font and word are read from the language system at each call, so a change of language
        // shows at the next one. Two secrets of five give the word followed by 2/5.
        m_SOC_Text.Font = languages.FontAsset;
        m_SOC_Text.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}/{2}",
            languages.GetText("progress_secrets"),
            found,
            total
        );
    }

    /// <summary>
    /// Lays out the buttons before the cortex and the button scaler start their show animations. In
    /// the lists that have a back button it comes first. A state without a case here keeps the
    /// present buttons but still gets the cortex and the sound.
    /// </summary>
    public void Handle_OnStateEnterStart(eMenuState state)
    {
        var aligner = m_ButtonAligner;
        switch (state)
        {
            case eMenuState.None:
                return;
            case eMenuState.Main:
                // With the aligner's default start angle of 180 the four lie 90 degrees apart:
                // continue on the left, level selector at the top, slots on the right and settings
                // at the bottom.
                aligner.SetupContent(
                    eDistributionMode.Formula_Circle,
                    Resources(m_IR_Continue, m_IR_LevelSelector, m_IR_Slots, m_IR_Settings)
                );
                break;
            case eMenuState.Settings:
                aligner.SetupContent(
                    eDistributionMode.Layout_Settings,
                    Resources(
                        m_IR_Back,
                        m_IR_Instructions,
                        m_IR_Language,
                        m_IR_Sound_On,
                        m_IR_Credits,
                        m_IR_Facebook,
                        m_IR_Discord
                    )
                );
                break;
            case eMenuState.LevelSelector:
                SOC_MenuCounter.Instance.Initialze();
                // The offset of -90 turns the default start from 180 to 90 degrees, so level 1
                // sits at the top and the others follow clockwise.
                aligner.SetupContent(eDistributionMode.Circle_With_BackButton, -90, LevelSelectorResources());
                break;
            case eMenuState.Credits:
                aligner.SetupContent(eDistributionMode.Circle_With_BackButton, Resources(m_IR_Back));
                break;
            // The guarded case has to stand before the plain one, which would otherwise cover it.
            // Its two circle buttons lie 180 degrees apart: reboot on the left, continue on the
            // right.
            case eMenuState.LevelOptions when m_Intermediary.SelectedLevelHasSave():
                aligner.SetupContent(
                    eDistributionMode.Circle_With_BackButton,
                    0,
                    Resources(m_IR_Back, m_IR_Reboot, m_IR_Continue)
                );
                break;
            case eMenuState.LevelOptions:
                // A single button would start at 180 degrees, on the left. The offset turns it to
                // 360, so continue is on the right, just as it is with a save.
                aligner.SetupContent(
                    eDistributionMode.Circle_With_BackButton,
                    180,
                    Resources(m_IR_Back, m_IR_Continue)
                );
                break;
            case eMenuState.LevelConfirmation:
                aligner.SetupContent(
                    eDistributionMode.Circle_With_BackButton,
                    180,
                    Resources(m_IR_Back, m_IR_Confirmation)
                );
                break;
            case eMenuState.Instructions:
                aligner.SetupContent(eDistributionMode.Circle_With_BackButton, Resources(m_IR_Back));
                break;
            case eMenuState.Languages:
                aligner.SetupContent(
                    eDistributionMode.Layout_Language,
                    Resources(m_IR_Back, m_IR_SelectUp, m_IR_SelectDown)
                );
                break;
            case eMenuState.Slots:
                // The order is a contract with the aligner, which puts slot s on button s + 1 and
                // its delete button on s + 4.
                aligner.SetupContent(
                    eDistributionMode.Slots,
                    Resources(
                        m_IR_Back,
                        m_IR_SlotSelection,
                        m_IR_SlotSelection,
                        m_IR_SlotSelection,
                        m_IR_DeleteSlot,
                        m_IR_DeleteSlot,
                        m_IR_DeleteSlot
                    )
                );
                // The slot menu brings its own bubbles; the cortex stays as it is.
                m_Intermediary.m_SFXController?.PlaySFX(eSFXTag.State_Transition_Enter);
                return;
            case eMenuState.Audio:
                aligner.SetupContent(
                    eDistributionMode.Layout_Audio,
                    Resources(
                        m_IR_Back,
                        m_IR_Master_Less,
                        m_IR_Master_Plus,
                        m_IR_Music_Less,
                        m_IR_Music_Plus,
                        m_IR_SoundFX_Less,
                        m_IR_SoundFX_Plus
                    )
                );
                break;
        }
        // Has to test the same states as the leaving handler, so that an expanded show is followed
        // by an expanded hide.
        ShowCortex(expanded: state is eMenuState.Credits or eMenuState.Audio);
        m_Intermediary.m_SFXController?.PlaySFX(eSFXTag.State_Transition_Enter);
    }

    public void Handle_OnStateLeavingStart(eMenuState state, eMenuState incomingState)
    {
        if (state == eMenuState.None)
            return;
        var expanded = state is eMenuState.Credits or eMenuState.Audio;
        if (incomingState == eMenuState.Main)
        {
            // Main has no back button, so button 0 is released before HideButtons, which skips
            // fixed buttons. Released afterwards, it would miss the hide. Between two inner
            // screens it stays fixed and shown.
            m_ButtonAligner.UnfixButton(0);
            if (state == eMenuState.Slots)
                m_Intermediary.SlotMenu.HideSlots();
        }
        var hide = expanded ? CortexHideExpanded : CortexHide;
        m_CortexAnimComponent?.PlayAnimation(hide);
        m_ButtonsScalerAnimComponent?.PlayAnimation(hide);
        m_ButtonAligner.HideButtons();
        m_Intermediary.m_SFXController?.PlaySFX(eSFXTag.State_Transition_Leave);
    }

    /// <summary>
    /// The material keeps the last value written to it, so it is cleared on both switches.
    /// m_BubbleOpacity is untouched, and the next Tick carries on from it.
    /// </summary>
    protected override void OnActivated() => WriteOpacity(ZERO_OPACITY);

    protected override void OnDeactivated() => WriteOpacity(ZERO_OPACITY);

    /// <summary>In real time, so that it also eases in the paused overlay of a level.</summary>
    protected override void Tick()
    {
        var goal = m_TargetOpacity * m_GlobalOpacity;
        // Covers a share of the remaining distance: at speed 3 and a frame of 0.1 s the share is
        // 0.3, so from 0 toward 1 it goes to 0.3, then 0.51. Clamping the share to 1 lets a very
        // long frame land on the goal instead of overshooting.
        m_BubbleOpacity += (goal - m_BubbleOpacity) * Maths.Clamp01(m_LerpSpeed * Time.UnscaledDelta);
        m_BubbleOpacity = Maths.Clamp01(m_BubbleOpacity);
        // A share of the rest never quite arrives, so the last hundredth is jumped.
        if (MathF.Abs(goal - m_BubbleOpacity) < OpacitySnap)
            m_BubbleOpacity = goal;
        WriteOpacity(m_BubbleOpacity);
    }

    private UIItem_BubbleButton[] Buttons => m_ButtonAligner.m_BubbleButtons;

    private void SetOpacity(float opacity, bool instantly)
    {
        m_TargetOpacity = opacity;
        if (instantly)
            m_BubbleOpacity = opacity;
    }

    private void WriteOpacity(float opacity) =>
        m_CoreMaterial?.Set(SorvelGlobalShader.ShaderIDs.BubbleCortexTransparency, opacity);

    private void ShowCortex(bool expanded)
    {
        if (!expanded)
            m_ParticlesOnLines?.OnMenuReady();
        var show = expanded ? CortexShowExpanded : CortexShow;
        m_CortexAnimComponent?.PlayAnimation(show);
        m_ButtonsScalerAnimComponent?.PlayAnimation(show);
    }

    /// <summary>Back and the unlocked levels' pictures; a damaged slot cannot ask for more levels than have pictures.</summary>
    private UIInputResource[] LevelSelectorResources()
    {
        // With 12 levels unlocked and 10 pictures the list has 11 entries: back at 0 and level n
        // at n, so a button's id equals its level number.
        var count = Math.Min(m_Intermediary.GetUnlockedLevelCount(), m_IR_Levels.Length);
        var resources = new UIInputResource[count + 1];
        resources[0] = m_IR_Back ?? new UIInputResource();
        for (var level = 1; level <= count; level++)
            resources[level] = m_IR_Levels[level - 1];
        return resources;
    }

    /// <summary>
    /// An unset resource becomes an empty one instead of being dropped, since dropping it would
    /// move the later buttons to lower indexes and change their ids.
    /// </summary>
    private static UIInputResource[] Resources(params UIInputResource?[] resources) =>
        [.. resources.Select(resource => resource ?? new UIInputResource())];
}
