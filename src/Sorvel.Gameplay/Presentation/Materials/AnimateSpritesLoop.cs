namespace Sorvel.Presentation;

/// <summary>A flip book for an image: shows its pictures in turn, over and over, while it is told to.</summary>
public sealed class AnimateSpritesLoop : Component
{
    public Sprite[] m_Sprites = [];
    public Image m_Image = null!;
    public float m_TimeForFrame = 0.125f;
    public int m_Index;
    public bool m_CanBeAnimated;

    /// <summary>Turns on real time, for a sign that has to keep moving while the world is paused behind a menu.</summary>
    public bool m_UnscaledTime;

    private float m_ETA;

    public void DoAnimation()
    {
        m_ETA = 0;
        m_CanBeAnimated = true;
    }

    public void StopAnimation() => m_CanBeAnimated = false;

    protected override void OnFirstTick() => Show();

    protected override void Tick()
    {
        if (!m_CanBeAnimated || m_Sprites.Length == 0)
            return;
        m_ETA += m_UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (m_ETA < m_TimeForFrame)
            return;
        m_ETA = 0;
        m_Index = (m_Index + 1) % m_Sprites.Length;
        Show();
    }

    private void Show()
    {
        if (m_Index >= 0 && m_Index < m_Sprites.Length)
            m_Image.Sprite = m_Sprites[m_Index];
    }
}
