namespace Sorvel.Game;

/// <summary>Fades the fermata mark's material in or out at a steady pace, towards whichever end it was last sent.</summary>
public sealed class FermataAnimatorController : Component
{
    public Renderer m_FermataRenderer = null!;

    /// <summary>Once set it stays set: the mark then always follows <see cref="m_AlphaObjetivo"/>.</summary>
    public bool m_HasToChange;

    /// <summary>1 or 0.</summary>
    public float m_AlphaObjetivo = 1;

    public float m_CurrentAlpha;
    public Color m_CurrentColor = Color.White;

    /// <summary>Alpha a second.</summary>
    public float m_ChangeSpeed = 2;

    protected override void Tick()
    {
        if (!m_HasToChange)
            return;
        var material = m_FermataRenderer.Material;
        m_CurrentColor = material.Color.WithAlpha(m_CurrentAlpha);
        var step = Time.Delta * m_ChangeSpeed * (m_AlphaObjetivo == 1 ? 1 : -1);
        m_CurrentAlpha = Maths.Clamp01(m_CurrentAlpha + step);
        material.Color = m_CurrentColor;
    }
}
