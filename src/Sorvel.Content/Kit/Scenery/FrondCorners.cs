namespace Sorvel.Content;

/// <summary>Keeps each frond at its corner of the picture, however wide the window is, at a distance from the camera.</summary>
internal sealed class FrondCorners : Component
{
    public float Distance;

    /// <summary>Each frond and its corner, from (-1, -1) at the bottom left to (1, 1) at the top right.</summary>
    public (Transform Frond, Vector2 Corner)[] Corners = [];

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        var high = Distance * MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians);
        var half = new Vector2(high * Screen.Aspect, high);
        foreach (var (frond, corner) in Corners)
            frond.LocalPosition = (corner * half).WithZ(0);
    }
}
