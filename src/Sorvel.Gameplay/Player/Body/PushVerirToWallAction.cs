namespace Sorvel.Game;

/// <summary>Marks the spot on the wall behind Verir, seen from the black hole, and times the push that sends him there.</summary>
public sealed class PushVerirToWallAction : FlowBehaviour
{
    public readonly InputTransform blackHoleTransform = new();
    public readonly InputTransform verirTransform = new();

    /// <summary>The marker that the push steers for. It stays where it is if there is no wall that way.</summary>
    public readonly InputTransform targetDummy = new();

    public readonly InputEvent StartSequence = new();
    public readonly OutputEvent TriggerVerirToPositionStart = new();
    public readonly OutputEvent TriggerVerirToPositionEnd = new();

    public int rayMask;

    /// <summary>Seconds until the push begins.</summary>
    public float delayStart = 5;

    /// <summary>Seconds that it lasts.</summary>
    public float delayEnd = 3;

    private Ray ray;
    private CastHit? hit;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(StartSequence))
            StartRoutine(Push());
    }

    private IEnumerable<Wait> Push()
    {
        MarkTheWall();
        yield return Wait.Seconds(delayStart);
        Log.Info("PUSHING VERIR TO WALL");
        TriggerVerirToPositionStart.Trigger();

        yield return Wait.Seconds(delayEnd);
        Log.Info("NO LONGER PUSHING VERIR TO WALL");
        TriggerVerirToPositionEnd.Trigger();
    }

    private void MarkTheWall()
    {
        var origin = blackHoleTransform.value!.Position;
        ray = new Ray(origin, (verirTransform.value!.Position - origin).WithZ(0).Normalized);
        hit = Physics.Raycast(ray.Origin.XY, ray.Direction.XY, float.PositiveInfinity, rayMask);
        if (hit is { } wall)
            targetDummy.value!.Position = wall.Point.WithZ(0);
    }
}
