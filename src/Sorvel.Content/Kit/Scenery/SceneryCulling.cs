namespace Sorvel.Content;

/// <summary>
/// Puts a room's living scenery to sleep while the room is out of the picture, so that rooms far off cost nothing to
/// sway and drift, and wakes it before it comes into view.
/// </summary>
internal sealed class SceneryCulling : Component
{
    /// <summary>How far beyond the edge of the picture a room wakes, in units.</summary>
    private const float Margin = 3;

    public float Radius;
    public SceneObject[] Sleepers = [];

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        var distance = MathF.Abs(Transform.Position.Z - camera.Transform.Position.Z);
        var high = distance * MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians);
        var reach = Radius + Margin;
        var off = Vector2.Abs(Transform.Position.XY - camera.Transform.Position.XY);
        var isSeen = off.X < high * Screen.Aspect + reach && off.Y < high + reach;
        foreach (var sleeper in Sleepers)
        {
            if (sleeper.Active != isSeen)
                sleeper.Active = isSeen;
        }
    }
}
