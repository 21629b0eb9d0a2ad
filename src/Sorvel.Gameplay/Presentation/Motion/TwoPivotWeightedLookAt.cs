namespace Sorvel.Presentation;

/// <summary>
/// Turns a head towards Verir on two hinges: one nods, one shakes. The weight keeps it to a glance rather than a stare.
/// </summary>
public sealed class TwoPivotWeightedLookAt : FlowBehaviour
{
    private const float FullTurn = 90;

    public readonly InputTransform verirTransform = new();

    public Transform xRotationPivot = null!;
    public Transform yRotationPivot = null!;
    public float weight;
    public float speed;
    public bool canRotate;

    protected override void Tick()
    {
        var player = verirTransform.value;
        if (!canRotate || !player.Exists())
            return;
        var d = (player.Position - xRotationPivot.Position).Normalized;
        var step = Time.Delta * speed;
        var nod = Quaternion.Euler(d.Y * weight * FullTurn, 0, 0);
        var shake = Quaternion.Euler(0, -d.X * weight * FullTurn, 0);
        xRotationPivot.LocalRotation = Rotations.Lerp(xRotationPivot.LocalRotation, nod, step);
        yRotationPivot.LocalRotation = Rotations.Lerp(yRotationPivot.LocalRotation, shake, step);
    }
}
