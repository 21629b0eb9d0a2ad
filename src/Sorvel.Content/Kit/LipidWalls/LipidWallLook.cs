namespace Sorvel.Content;

/// <summary>
/// How a lipid wall answers: a slot that a Varuva holds lights its socket; an attempt that fails throws sparks of the
/// wrong colour from the wall; one that succeeds throws light along it and shows the membrane that now joins its
/// pieces. A wall that shows its note holds it out in its middle, asked until the wall closes, cracked a moment by each
/// failure, and solid once it is closed.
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

    /// <summary>The wall's note, if it shows it.</summary>
    internal NoteIcon? Icon;

    public int Failures { get; private set; }

    public bool IsClosed { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_failed))
        {
            Failures++;
            Fizz?.Play();
            Icon?.Shake();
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
        if (Icon is { } icon)
            (icon.IsAsked, icon.IsPlayed) = (!IsClosed, IsClosed);
        for (var i = 0; i < Slots.Length && i < Sockets.Length; i++)
            Sockets[i].Color = Slots[i].Subscription is null ? Empty : Held;
    }
}
