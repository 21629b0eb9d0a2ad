namespace Sorvel.Content;

/// <summary>
/// What a deaf ear shows when a note reaches it: a grey ring that trembles and draws in round it, then fades, so that a
/// player can tell "it heard and would not listen" from "the note never got there". It decides nothing.
/// </summary>
internal sealed class DeafShiver : FlowBehaviour
{
    /// <summary>Seconds that the ring takes to fade.</summary>
    public const float Seconds = 0.7f;

    private const float Trembles = 9;

    public readonly InputEvent Shiver = new();

    public LineRenderer Ring = null!;

    public Color Grey = Hues.ColdStar.Toward(Hues.Shade, 0.3f);

    /// <summary>From 1 just as the note arrives, down to 0.</summary>
    public float Left { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => Left = 1;

    protected override void LateTick()
    {
        Left = Maths.MoveTowards(Left, 0, Time.Delta / Seconds);
        Ring.Enabled = Left > 0;
        if (Left <= 0)
            return;
        var tremble = 0.06f * Left * MathF.Sin(Trembles * MathF.Tau * Left * Seconds);
        Ring.Transform.LocalScale = new Vector3(0.75f + 0.35f * Left + tremble, 0.75f + 0.35f * Left - tremble, 1);
        Ring.Color = Grey.WithAlpha(Left);
    }
}

public static class DeafEars
{
    /// <summary>
    /// The ear hears only while <paramref name="blocker"/> is active (inverted: only while it is not); a note that
    /// reaches it otherwise makes it shiver grey, within <paramref name="radius"/> of its centre.
    /// </summary>
    public static NoteListener BlockedBy(
        this NoteListener ear,
        SceneObject blocker,
        bool inverted = false,
        float radius = Locks.Radius + 0.5f
    )
    {
        (ear.m_ExternalBlocker, ear.m_InvertBlocker) = (blocker, inverted);
        var ring = ear.SceneObject.AddChild("Deaf");
        var line = ring.AddGlowingLine(Figures.Circle(radius, points: 40), Color.Clear, loop: true, core: 0.08f);
        line.Enabled = false;
        var shiver = ring.Add(new DeafShiver { Ring = line });
        ear.m_onNoteBlocked.Fires(shiver.Shiver);
        return ear;
    }
}
