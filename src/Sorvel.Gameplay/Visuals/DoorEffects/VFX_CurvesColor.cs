namespace Sorvel.Visuals;

/// <summary>Fades a curved line of a door: two seconds in, and out at once unless given a length.</summary>
public sealed class VFX_CurvesColor : LineFader
{
    public VFX_CurvesColor() => m_ChangeSpeedAlphaEnter = 2;
}
