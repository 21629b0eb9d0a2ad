namespace Sorvel.Visuals;

/// <summary>The black hole behind a door: as the door opens it glows yellow, then fades out of sight.</summary>
public sealed class Bh_BlackHole : Component
{
    private static readonly PropertyId YellowAmount = "_YellowAmount";
    private static readonly PropertyId Transparency = "_Transparency";

    public Renderer m_Renderer = null!;

    /// <summary>Seconds of each half of the fade.</summary>
    public float m_ChangeSpeedYellow;

    public float m_ChangeSpeedAlpha;

    public void ChangeColor() => StartRoutine(Yellow());

    /// <summary>The whole fade, a step a frame; a half of no length is skipped.</summary>
    public IEnumerable<Wait> Yellow()
    {
        for (var t = 0f; t < m_ChangeSpeedYellow; )
        {
            t += Time.Delta;
            yield return Wait.EndOfFrame;
            m_Renderer.Material.Set(YellowAmount, t / m_ChangeSpeedYellow);
        }
        for (var g = 0f; g < m_ChangeSpeedAlpha; )
        {
            g += Time.Delta;
            yield return Wait.EndOfFrame;
            m_Renderer.Material.Set(Transparency, 1 - g / m_ChangeSpeedAlpha);
        }
    }
}
