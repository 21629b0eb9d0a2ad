namespace Sorvel.Core.Flow;

/// <summary>Measures how fast something moves, whatever moves it. A pause keeps the last measurement.</summary>
public sealed class DeltaMovementSpeed : FlowBehaviour
{
    public Transform trackedObject = null!;
    public readonly OutputFloat deltaMovementSpeed = new();

    private Vector3 previousPosition;

    protected override void OnFirstTick() => previousPosition = trackedObject.Position;

    protected override void Tick()
    {
        if (Time.Delta > 0)
            deltaMovementSpeed.value = Vector3.Distance(trackedObject.Position, previousPosition) / Time.Delta;
        previousPosition = trackedObject.Position;
    }
}
