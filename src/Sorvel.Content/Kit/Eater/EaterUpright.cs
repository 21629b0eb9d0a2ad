namespace Sorvel.Content;

/// <summary>
/// Keeps the eater's figure the right way up: its body turns to the way it swims, and a fish that swims left would
/// otherwise swim on its back. The flip passes through the edge-on figure, so that it reads as a turn.
/// </summary>
internal sealed class EaterUpright : FlowBehaviour
{
    private const float TurnPerSecond = 7;

    public float Size = EaterArt.Scale;

    private float upright = 1;

    protected override void Tick()
    {
        var facing = Transform.Parent is { } body ? body.Rotation.Rotate(Vector3.UnitX) : Vector3.UnitX;
        var goal = facing.X < 0 ? -1 : 1;
        upright = Maths.MoveTowards(upright, goal, TurnPerSecond * Time.Delta);
        Transform.LocalScale = new Vector3(Size, Size * upright, 1);
    }
}
