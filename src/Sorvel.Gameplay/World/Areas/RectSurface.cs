/*
 * Gives a surface a rectangular extent from authored fields; its base registers it as an area.
 */
namespace Sorvel.Game;

public sealed class RectSurface : Surface, IRectArea
{
    public string m_surfaceId = "";
    public float m_width;
    public float m_height;

    public override string surfaceId => m_surfaceId;
    public float width => m_width;
    public float height => m_height;
}
