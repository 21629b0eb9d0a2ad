/*
 * Keeps one volume bar in step with AudioGlobals. The first tick takes the bar's authored size as
 * full, works out the width of one step, draws the current level and then subscribes UpdateBar to
 * the channel's event. Later steps arrive there and resize the bar until removal unsubscribes it.
 */
using StepHandler = System.Action<AudioGlobals.AudioType, int>;

namespace Sorvel.UI;

/// <summary>A channel's volume as a bar filled one tenth per step. It follows every change, seen or not.</summary>
public sealed class SliderViewController : Component
{
    public Image? barFilled;
    public AudioGlobals.AudioType typeAudioSlider;
    public float m_sizeFilled;
    public float m_heightValue;
    public int m_totalSpets;
    public float m_sizeSegment;
    public int m_currentStep;

    private bool m_Subscribed;

    public void UpdateBar(AudioGlobals.AudioType type, int step)
    {
        if (type != typeAudioSlider)
            return;
        m_currentStep = step;
        if (barFilled is not null)
            barFilled.Rect.SizeDelta = new Vector2(m_sizeSegment * step, m_heightValue);
    }

    /// <summary>The authored bar is the full one.</summary>
    protected override void OnFirstTick()
    {
        // Must be read before UpdateBar first resizes the bar, or a shortened width would pass for
        // the full one.
        var size = barFilled?.Rect.SizeDelta ?? Vector2.Zero;
        (m_sizeFilled, m_heightValue) = (size.X, size.Y);
        m_totalSpets = AudioGlobals.m_numberSteps;
        // A bar 200 wide with 10 steps gives 20 per step, so step 3 is drawn 60 wide.
        m_sizeSegment = m_sizeFilled / m_totalSpets;
        UpdateBar(typeAudioSlider, AudioGlobals.GetVolumenLevel(typeAudioSlider));
        m_Subscribed = Subscribe(true);
    }

    protected override void OnRemoved()
    {
        // Stays false if removal comes before the first tick or the type has no entry in Adjusted.
        if (m_Subscribed)
            Subscribe(false);
    }

    /// <summary>
    /// Removal works although each call makes a new delegate from UpdateBar, since delegates with
    /// the same object and method compare equal.
    /// </summary>
    private bool Subscribe(bool subscribe)
    {
        if (!Adjusted.TryGetValue(typeAudioSlider, out var channel))
            return false;
        (subscribe ? channel.Add : channel.Remove)(UpdateBar);
        return true;
    }

    /// <summary>Each channel announces its steps on an event of its own.</summary>
    private static readonly Dictionary<
        AudioGlobals.AudioType,
        (Action<StepHandler> Add, Action<StepHandler> Remove)
    > Adjusted = new()
    {
        [AudioGlobals.AudioType.MASTER] = (
            handler => AudioGlobals.HandleMasterAdjusted += handler,
            handler => AudioGlobals.HandleMasterAdjusted -= handler
        ),
        [AudioGlobals.AudioType.MUSIC] = (
            handler => AudioGlobals.HandleMusicAdjusted += handler,
            handler => AudioGlobals.HandleMusicAdjusted -= handler
        ),
        [AudioGlobals.AudioType.SFX] = (
            handler => AudioGlobals.HandleSfxAdjusted += handler,
            handler => AudioGlobals.HandleSfxAdjusted -= handler
        ),
    };
}
