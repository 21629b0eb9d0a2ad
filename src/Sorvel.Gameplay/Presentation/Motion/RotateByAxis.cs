namespace Sorvel.Presentation;

/// <summary>Spins about its own axes on real time, so that it keeps turning in a paused menu.</summary>
public sealed class RotateByAxis : Component
{
    public bool canRotate;
    public bool rotateX;
    public bool rotateY;
    public bool rotateZ;

    /// <summary>Degrees a second about each axis.</summary>
    public float amountX;
    public float amountY;
    public float amountZ;

    protected override void Tick()
    {
        if (!canRotate)
            return;
        var perSecond = new Vector3(rotateX ? amountX : 0, rotateY ? amountY : 0, rotateZ ? amountZ : 0);
        Transform.Rotate(perSecond * Time.UnscaledDelta);
    }
}
