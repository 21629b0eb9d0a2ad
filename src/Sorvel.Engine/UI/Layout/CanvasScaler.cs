namespace Sorvel.Engine;

/// <summary>
/// Lets a screen canvas be laid out for one resolution. That area always fits the window, and the canvas is wider or
/// taller by whatever the window's shape leaves over, so nothing anchored to its edges ever overlaps.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    internal float PixelsPerUnit(Vector2 screenSize) =>
        MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y);

    protected override void OnCreated() => SceneObject.Get<Canvas>()?.FitToScreen();
}
