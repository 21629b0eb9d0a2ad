namespace Sorvel.Content;

/// <summary>
/// Holds the menu's backdrop where its camera sees it as it was laid out: on its plane before the camera, at the size
/// that the camera's field of view makes of it, and with its figures shrunk along with the screen canvas, which fits its
/// 1280 by 720 into a window narrower than that by its width. So Verir stays beside the logo and the bubbles between the
/// buttons whatever the window's shape.
/// </summary>
internal sealed class MenuBackdropFit : Component
{
    private const float CanvasAspect = 1280f / 720;

    /// <summary>tan 30°: the backdrop is drawn for a field of view of 60°.</summary>
    private const float LaidOutReach = 0.57735027f;

    public Transform Sky = null!;
    public Transform Figures = null!;

    private Vector2 shown;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        var plane = camera.Transform.Position + new Vector3(0, 0, MenuBackdrop.CameraDistance);
        if (Transform.Position != plane)
            Transform.Position = plane;

        // An orthographic camera, as the menu's own, sees its half height at any distance.
        var halfHeight = camera.IsOrthographic
            ? camera.OrthographicSize / MenuBackdrop.CameraDistance
            : MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians);
        var reach = halfHeight / LaidOutReach;
        var share = MathF.Min(1, Screen.Aspect / CanvasAspect);
        if (shown == new Vector2(reach, share))
            return;
        shown = new Vector2(reach, share);
        Sky.LocalScale = new Vector3(reach, reach, 1);
        Figures.LocalScale = new Vector3(reach * share, reach * share, 1);
    }
}
