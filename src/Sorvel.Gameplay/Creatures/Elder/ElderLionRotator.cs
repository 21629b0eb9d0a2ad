namespace Sorvel.Game;

/// <summary>Spins up to four parts of an Elder about their own z axes, each at its own speed.</summary>
public sealed class ElderLionRotator : Component
{
    public RotatingObject rotatingObject1 = new();
    public RotatingObject rotatingObject2 = new();
    public RotatingObject rotatingObject3 = new();
    public RotatingObject rotatingObject4 = new();
    public bool canRotate;

    public sealed class RotatingObject
    {
        public Transform? pivot;

        /// <summary>Degrees a second, counter-clockwise.</summary>
        public float rotationSpeed;
    }

    protected override void Tick()
    {
        if (!canRotate)
            return;
        var dt = Time.Delta;
        Spin(rotatingObject1, dt);
        Spin(rotatingObject2, dt);
        Spin(rotatingObject3, dt);
        Spin(rotatingObject4, dt);
    }

    private static void Spin(RotatingObject part, float dt)
    {
        if (part.pivot is { } pivot)
            pivot.LocalRotation *= Quaternion.AboutZ(part.rotationSpeed * dt);
    }
}
