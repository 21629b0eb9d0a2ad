namespace Sorvel.Engine;

/// <summary>
/// A corner of a triangle in the world, as it is now and as it was a frame ago. The window shows pictures from in between,
/// which is how a game of 30 frames a second moves smoothly on any display.
/// </summary>
public struct Vertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector3 PreviousPosition = position;
    public Vector2 Uv = uv;
    public Color Color = color;
    public Color PreviousColor = color;
}
