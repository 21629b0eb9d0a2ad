namespace Sorvel.Content;

/// <summary>
/// Shows where the undertow will take hold: a ring that flares on the hook and a thread of light from it to the hole,
/// from the moment the hole marks the spot until it lets go. It decides nothing.
/// </summary>
internal sealed class UndertowMark : FlowBehaviour
{
    public readonly InputEvent m_mark = new();
    public readonly InputEvent m_release = new();

    public SpriteRenderer Ring = null!;
    public SpriteRenderer Thread = null!;
    public Transform Hole = null!;

    private const float RisePerSecond = 5;
    private const float FallPerSecond = 1.5f;

    private bool marked;
    private float shown;
    private float since;

    public static UndertowMark AddTo(SceneObject hook, Transform hole)
    {
        var ring = hook.AddChild("Mark")
            .Add(
                new SpriteRenderer
                {
                    Sprite = BlackHoleArt.Mark,
                    SharedMaterial = Blends.Additive,
                    Color = BlackHoleArt.Glare.WithAlpha(0),
                    SortingOrder = BlackHoleArt.Order + 6,
                }
            );
        var thread = hook.AddChild("Thread")
            .Add(
                new SpriteRenderer
                {
                    Sprite = BlackHoleArt.Thread,
                    SharedMaterial = Blends.Additive,
                    Color = BlackHoleArt.Glare.WithAlpha(0),
                    SortingOrder = BlackHoleArt.Order + 5,
                }
            );
        return hook.Add(
            new UndertowMark
            {
                Ring = ring,
                Thread = thread,
                Hole = hole,
            }
        );
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_mark))
            (marked, since) = (true, 0);
        else if (input.name == nameof(m_release))
            marked = false;
    }

    protected override void LateTick()
    {
        var dt = Time.Delta;
        since += dt;
        shown = Maths.MoveTowards(shown, marked ? 1 : 0, (marked ? RisePerSecond : FallPerSecond) * dt);
        var lit = Maths.SmoothStep(0, 1, shown);
        var throb = 0.75f + 0.25f * MathF.Sin(since * 14);
        Ring.Color = Ring.Color.WithAlpha(lit * throb);
        Ring.Transform.LocalScale = new Vector3(1.2f + 0.4f * throb);
        Thread.SceneObject.Active = lit > 0;
        if (lit <= 0)
            return;

        // The thread lies along the way from the hook to the hole, as long as that way is.
        var way = Hole.Position.XY - Transform.Position.XY;
        var length = way.Length();
        Thread.Color = Thread.Color.WithAlpha(0.9f * lit);
        Thread.Transform.Position = (Transform.Position.XY + way / 2).WithZ(0);
        Thread.Transform.Rotation = Quaternion.AboutZ(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        Thread.Transform.LocalScale = new Vector3(length / 2, 2, 1);
    }
}
