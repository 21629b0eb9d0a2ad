using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Stands between what hears the note that takes a towed bell up and the tow itself: while the bell hangs, the note
/// takes it up only if it was sung within <see cref="Within"/> of the bell, and sung farther it only makes the bud
/// shiver grey. A bell on the tow is let go by the note from wherever it is heard, which is never far, since it trails
/// Verir. With no reach set, every note heard goes through.
/// </summary>
internal sealed class BudEar : FlowBehaviour
{
    public readonly InputEvent m_heard = new();
    public readonly OutputEvent m_passed = new();
    public readonly OutputEvent m_refused = new();

    /// <summary>What carried the note: the wave, which stays where it was sung, or the string's front.</summary>
    public NoteListener Ear = null!;

    public DraggableObject Machine = null!;

    /// <summary>How near the bell the note must start to take it up; from anywhere when 0.</summary>
    public float Within;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (Heeds())
            m_passed.Trigger();
        else
            m_refused.Trigger();
    }

    private bool Heeds()
    {
        if (Within <= 0 || Machine.IsDragged || Ear.m_transform.value is not { } carrier)
            return true;
        return Vector2.Distance(carrier.Position.XY, Transform.Position.XY) <= Within;
    }
}
