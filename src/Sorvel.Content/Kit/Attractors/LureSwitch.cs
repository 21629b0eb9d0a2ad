namespace Sorvel.Content;

/// <summary>
/// Lights a lure at a press and darkens it at the next: its ear hears only while it is lit, and its look is told to
/// come on or go off. Its field, and the shades over its beads, take their light from how far the look has come on; dark,
/// the field still shows faintly where the lure draws to.
/// Nothing of it is saved: a lure starts dark.
/// </summary>
public sealed class LureSwitch : UpdatedFlowBehaviour
{
    public SceneObject Ear = null!;
    public SpriteRenderer? Field;
    public SpriteRenderer[] Shades = [];

    /// <summary>The star in its crown, unseen while it is dark.</summary>
    public SpriteRenderer? Symbol;

    /// <summary>The glow round it, unseen while it is dark.</summary>
    public SpriteRenderer? Halo;

    /// <summary>The beam to the hold and the ring about it, as bright as the field.</summary>
    public LineRenderer[] Lines = [];

    /// <summary>How bright the field is once fully lit.</summary>
    public float FieldAlpha = 1;

    /// <summary>How bright the field is while dark: faint, but enough to show where the lure draws to.</summary>
    public float DarkFieldAlpha = 0.3f;

    /// <summary>
    /// How deep the shades over its beads is while dark: enough that its gold reads dull and unlit, and plainly brightens
    /// when it is lit, more than its star alone would show.
    /// </summary>
    public float DarkShadeAlpha = 0.7f;

    public readonly InputEvent m_pressed = new();

    /// <summary>The look's field colour, whose alpha is 1 while dark and 0 once lit.</summary>
    public readonly InputColor m_dark = new();

    public readonly OutputEvent m_lit = new();
    public readonly OutputEvent m_darkened = new();

    public bool IsLit { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_pressed))
            return;
        IsLit = !IsLit;
        Ear.Active = IsLit;
        (IsLit ? m_lit : m_darkened).Trigger();
    }

    public override void OnUpdate(float deltaTime)
    {
        var dark = m_dark.value.A;
        var field = DarkFieldAlpha + (FieldAlpha - DarkFieldAlpha) * (1 - dark);
        if (Field is not null)
            Field.Color = Field.Color.WithAlpha(field);
        foreach (var shade in Shades)
            shade.Color = shade.Color.WithAlpha(DarkShadeAlpha * dark);
        if (Symbol is not null)
            Symbol.Color = Symbol.Color.WithAlpha(1 - dark);
        if (Halo is not null)
            Halo.Color = Halo.Color.WithAlpha(0.7f * (1 - dark));
        foreach (var line in Lines)
            line.Color = line.Color.WithAlpha(field);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Ear.Active = IsLit;
    }
}
