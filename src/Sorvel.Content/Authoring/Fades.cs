using VUR;

namespace Sorvel.Content;

public static class Fades
{
    /// <summary>One eased pass from one value to another, as a widget's show and hide animations want it.</summary>
    public static UIAnimPackage_Float Fade(float from, float to, float seconds) =>
        new()
        {
            m_Init = from,
            m_End = to,
            m_AnimCurve_Loop = new()
            {
                m_Curve = Curve.EaseInOut(),
                m_Duration = seconds,
                m_LoopCycles = 1,
            },
        };
}
