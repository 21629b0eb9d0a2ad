namespace Sorvel.Presentation;

/// <summary>Traces a figure of eight about its parent: the vertical swing runs twice as fast as the sideways one.</summary>
public sealed class Eight_shapewobble : Component
{
    public float speed;
    public float rangeX;
    public float rangeY;

    protected override void Tick()
    {
        var t = Time.Now * speed;
        Transform.LocalPosition = new Vector3(rangeX * MathF.Sin(t), rangeY * MathF.Sin(2 * t), 0);
    }
}
