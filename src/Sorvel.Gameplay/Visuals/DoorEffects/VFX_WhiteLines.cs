namespace Sorvel.Visuals;

/// <summary>Fades the white core of a door's line: a second in, a second out.</summary>
public sealed class VFX_WhiteLines : LineFader
{
    public VFX_WhiteLines() => (m_ChangeSpeedAlphaEnter, m_ChangeSpeedAlphaExit) = (1, 1);
}
