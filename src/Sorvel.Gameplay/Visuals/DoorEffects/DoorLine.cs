namespace Sorvel.Visuals;

/// <summary>One curved line of a door's light, drawn twice: a wide glow behind and a bright core in front.</summary>
public sealed class DoorLine : Component
{
    public BezierCurves m_FrontLine = null!;
    public BezierCurves m_BackLine = null!;

    /// <summary>Bends both curves through the same three world positions.</summary>
    public void SetLine(Vector3 start, Vector3 mid, Vector3 end)
    {
        m_BackLine.SetLine(start, mid, end);
        m_FrontLine.SetLine(start, mid, end);
    }
}
