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
        var size = barFilled?.Rect.SizeDelta ?? Vector2.Zero;
        (m_sizeFilled, m_heightValue) = (size.X, size.Y);
        m_totalSpets = AudioGlobals.m_numberSteps;
        m_sizeSegment = m_sizeFilled / m_totalSpets;
        UpdateBar(typeAudioSlider, AudioGlobals.GetVolumenLevel(typeAudioSlider));
        m_Subscribed = Subscribe(true);
    }

    protected override void OnRemoved()
    {
        if (m_Subscribed)
            Subscribe(false);
    }

    private bool Subscribe(bool subscribe)
    {
        switch (typeAudioSlider)
        {
            case AudioGlobals.AudioType.MASTER when subscribe:
                AudioGlobals.HandleMasterAdjusted += UpdateBar;
                break;
            case AudioGlobals.AudioType.MASTER:
                AudioGlobals.HandleMasterAdjusted -= UpdateBar;
                break;
            case AudioGlobals.AudioType.MUSIC when subscribe:
                AudioGlobals.HandleMusicAdjusted += UpdateBar;
                break;
            case AudioGlobals.AudioType.MUSIC:
                AudioGlobals.HandleMusicAdjusted -= UpdateBar;
                break;
            case AudioGlobals.AudioType.SFX when subscribe:
                AudioGlobals.HandleSfxAdjusted += UpdateBar;
                break;
            case AudioGlobals.AudioType.SFX:
                AudioGlobals.HandleSfxAdjusted -= UpdateBar;
                break;
            default:
                return false;
        }
        return true;
    }
}
