namespace Sorvel.Game;

/// <summary>Sways a part of a body: up and down at rest, and from side to side of the way that its parent travels.</summary>
public sealed class RorevWobble : Component
{
    /// <summary>The distance in one frame up to which the parent counts as resting.</summary>
    private const float RestingStride = 0.1f;

    public float waveAmplitude;

    /// <summary>In hertz.</summary>
    public float waveFrequency;

    public float directionChangeSpeed;

    private Vector2 displacementDirection;
    private Vector3 centerPosition;
    private Vector3 previousPosition;

    private Vector3 ParentPosition => Transform.Parent!.Position;

    protected override void OnFirstTick()
    {
        centerPosition = Transform.LocalPosition;
        displacementDirection = -Transform.Up.XY;
        previousPosition = ParentPosition;
    }

    protected override void LateTick()
    {
        var stride = ParentPosition - previousPosition;
        previousPosition = ParentPosition;

        // Folded into one quadrant, so that turning back does not flip the sway.
        var along = stride.Length() > RestingStride ? Vector2.Abs(stride.XY).Normalized : Transform.Right.XY;
        var share = Clock.PhysicsStep * directionChangeSpeed;
        displacementDirection = Vectors.Lerp(displacementDirection, along.Perpendicular, share);

        var swing = MathF.Sin(MathF.Tau * waveFrequency * Time.Now) * waveAmplitude;
        Transform.LocalPosition = centerPosition + (displacementDirection * swing).WithZ(0);
    }
}
