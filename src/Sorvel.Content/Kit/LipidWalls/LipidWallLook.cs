namespace Sorvel.Content;

/// <summary>
/// How a lipid wall answers: a slot that a Varuva holds lights its socket; an attempt that fails throws sparks of the
/// wrong colour from the wall; one that succeeds throws light along it and shows the membrane that now joins its
/// pieces.
/// </summary>
public sealed class LipidWallLook : FlowBehaviour
{
    public readonly InputEvent m_failed = new();
    public readonly InputEvent m_closed = new();

    public ParticleSystem? Fizz;
    public ParticleSystem? Shine;
    public LineRenderer? Membrane;
    public Game.LipidSlotSubscriber[] Slots = [];
    public SpriteRenderer[] Sockets = [];
    public Color Empty = Color.White;
    public Color Held = Color.White;

    public int Failures { get; private set; }

    public bool IsClosed { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_failed))
        {
            Failures++;
            Fizz?.Play();
            return;
        }
        if (input.name != nameof(m_closed))
            return;
        IsClosed = true;
        Shine?.Play();
        Membrane?.Enabled = true;
    }

    protected override void Tick()
    {
        for (var i = 0; i < Slots.Length && i < Sockets.Length; i++)
            Sockets[i].Color = Slots[i].Subscription is null ? Empty : Held;
    }
}
