namespace Sorvel.UI;

/// <summary>Turns points anchored to the screen's corners into world units, for the buttons pinned there.</summary>
public sealed class KIRN_PositionalHelpers : SingletonAsComponent<KIRN_PositionalHelpers>
{
    public AnchoredRect? m_CanvasRect;
    public AnchoredRect[] m_HelperPositions = [];
    public float m_ScreenHeightInGameUnits = 10;
    public float m_UnitConversion = 1;

    public static KIRN_PositionalHelpers Instance => _Instance;

    /// <summary>Anchor type 0 is measured from the top-left corner, 1 from the bottom-right.</summary>
    public Vector3 GetHelperPosition(int index, int anchorType)
    {
        if (index < 0 || index >= m_HelperPositions.Length)
            return Vector3.Zero;
        var p = m_HelperPositions[index].AnchoredPosition;
        var size = m_CanvasRect?.Size ?? Vector2.Zero;
        p = anchorType switch
        {
            0 => new Vector2(p.X - size.X / 2, p.Y + size.Y / 2),
            1 => new Vector2(p.X + size.X / 2, p.Y - size.Y / 2),
            _ => p,
        };
        return new Vector3(p * m_UnitConversion, 0);
    }

    public Vector3 Canvas2World(Vector2 position) => new(position * m_UnitConversion, 0);

    protected override void OnFirstTick()
    {
        var height = m_CanvasRect?.Size.Y ?? 0;
        m_UnitConversion = height > 0 ? m_ScreenHeightInGameUnits / height : 1;
    }
}
