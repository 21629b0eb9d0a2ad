namespace Sorvel.Content;

/// <summary>
/// A plate's light: a faint breathing ring while it waits, and a bright one once Verir has pressed it. It shows what the
/// plate did, and decides nothing.
/// </summary>
public sealed class PlateLight : FlowBehaviour
{
    private const float RisePerSecond = 4;
    private const float FallPerSecond = 1.5f;

    public readonly InputEvent m_press = new();
    public readonly InputEvent m_release = new();

    /// <summary>Whether it keeps its light when Verir leaves, as a plate whose gap stays open does.</summary>
    public bool StaysLit = true;

    public SpriteRenderer Glow = null!;
    public SpriteRenderer Ring = null!;

    private bool pressed;
    private float pulse;

    /// <summary>From 0 while it waits to 1 when it is lit, eased.</summary>
    public float Lit { get; private set; }

    /// <summary>A flash on each arrival, which dies away in a second.</summary>
    public float Pulse => pulse;

    public bool IsPressed => pressed;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_press))
            (pressed, pulse) = (true, 1);
        else if (!StaysLit)
            pressed = false;
    }

    protected override void LateTick()
    {
        var target = pressed ? 1 : 0;
        Lit = Maths.MoveTowards(Lit, target, (target > Lit ? RisePerSecond : FallPerSecond) * Time.Delta);
        pulse = Maths.MoveTowards(pulse, 0, Time.Delta);

        var lit = Maths.SmoothStep(0, 1, Lit);
        var breath = 0.5f + 0.5f * MathF.Sin(2.2f * Time.Now);
        var waiting = Hues.ColdStar.WithAlpha(0.45f + 0.2f * breath);
        Ring.Color = Color.Lerp(waiting, Hues.Pearl, lit);
        Glow.Color = Hues.Lamplight * (0.12f + 0.08f * breath + 0.6f * lit + 0.5f * pulse * pulse);
        Glow.Transform.LocalScale = new Vector3(Rooms.PlateRadius * (2.4f + 0.6f * lit + 0.8f * pulse));
    }
}
