using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Eats a dead Varuva's body away: from the start of its death its parts come apart from their grain, and are gone
/// after <see cref="m_seconds"/>. It times the amount, which the body's dissolve gives to every part. It shows what
/// happened, and decides nothing.
/// </summary>
public sealed class VaruvaDissolve : FlowBehaviour
{
    public readonly InputEvent m_begin = new();

    /// <summary>Over the body's parts, which are drawn with <see cref="VaruvaFigures.Dissolving"/>.</summary>
    public RorevDissolveMgr m_dissolve = null!;

    public float m_seconds = 2;

    private bool running;

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float Amount { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => running = true;

    protected override void Tick()
    {
        if (!running || Amount >= 1)
            return;
        // The dead form holds a moment before it comes apart, so that the death is seen first.
        Amount = Maths.MoveTowards(Amount, 1, Time.Delta / MathF.Max(m_seconds, 0.01f));
        m_dissolve.SetDissolveValue(Maths.Clamp01((Amount - 0.25f) / 0.75f));
    }
}
