using System.Globalization;

namespace Sorvel.Save;

/// <summary>A slot's run through the whole story against the clock.</summary>
public sealed class SpeedRunState
{
    /// <summary>Seconds of play counted so far.</summary>
    public int m_TickCount;

    public bool m_SpeedRunActive;

    /// <summary>The level number in which the run may go on.</summary>
    public int m_ValidSceneId;

    public SpeedRunState() { }

    public SpeedRunState(SpeedRunState source) => Clone(source);

    public void Reset() => (m_TickCount, m_SpeedRunActive, m_ValidSceneId) = (0, false, 0);

    public void Clone(SpeedRunState source) =>
        (m_TickCount, m_SpeedRunActive, m_ValidSceneId) = (
            source.m_TickCount,
            source.m_SpeedRunActive,
            source.m_ValidSceneId
        );

    /// <summary>Hours, minutes and seconds, each of at least two digits, so that a hundred hours still read right.</summary>
    public string ToTimeFormat()
    {
        if (m_TickCount < 0)
            return "Time: ERR";
        var (hours, rest) = Math.DivRem(m_TickCount, 3600);
        var (minutes, seconds) = Math.DivRem(rest, 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}");
    }
}
