namespace Sorvel.Presentation;

/// <summary>Turns about its own z axis at a number of turns a second, clockwise unless told otherwise.</summary>
public sealed class RotateZPiece : Component
{
    public bool isRotating;
    public bool counterClockwise;
    public float turnsPersecond;
    public Transform? rotReference;

    /// <summary>Worked out from the turns at the first tick.</summary>
    public float anglepersecond;

    public void SetRotationToReference()
    {
        if (rotReference.Exists())
            Transform.Rotation = rotReference.Rotation;
    }

    protected override void OnFirstTick() => anglepersecond = turnsPersecond * 360;

    protected override void Tick()
    {
        if (isRotating)
            Transform.Rotate(new Vector3(0, 0, (counterClockwise ? 1 : -1) * Time.Delta * anglepersecond));
    }
}
