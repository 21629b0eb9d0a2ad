namespace Sorvel.Visuals;

/// <summary>
/// A slope in depth: while Verir is on it, he comes nearer or goes further as he swims from its low point to its high
/// point, eased at both ends.
/// </summary>
public sealed class MoveVerirOnZ : UpdatedFlowBehaviour
{
    public readonly InputEvent polygonCollisionEnter = new();
    public readonly InputEvent polygonCollisionExit = new();

    public Transform playerTransform = null!;
    public Transform lowestPoint = null!;
    public Transform highestPoint = null!;
    public float lowestZ;
    public float highestZ;

    /// <summary>Flat ground at either end, in units.</summary>
    public float tolerance = 0.5f;

    public bool canCalculate;

    private Vector2 low;
    private Vector2 high;
    private Vector2 player;
    private float distance;

    protected override void OnActivated()
    {
        base.OnActivated();
        (low, high, player) = (lowestPoint.Position.XY, highestPoint.Position.XY, playerTransform.Position.XY);
        distance = Vector2.Distance(low, high);
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(polygonCollisionEnter))
            canCalculate = true;
        else if (input.name == nameof(polygonCollisionExit))
            canCalculate = false;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!canCalculate)
            return;
        player = playerTransform.Position.XY;
        var span = distance - tolerance - tolerance;
        var t = span == 0 ? 0 : Maths.Clamp01((Vector2.Distance(player, low) - tolerance) / span);
        var s = t * t * (3 - 2 * t);
        playerTransform.Position = playerTransform.Position.WithZ(highestZ * s + lowestZ * (1 - s));
    }
}
