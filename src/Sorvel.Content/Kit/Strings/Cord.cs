namespace Sorvel.Content;

/// <summary>
/// The drawn part of a string, one unit long in its own space. Each of its knots remembers the last note that passed
/// it, so any number of notes can leave their glow and their shiver on it at once.
/// </summary>
internal sealed class Cord : FlowBehaviour
{
    private const float KnotsPerUnit = 12;

    /// <summary>Seconds after which nothing of a note or a touch is left to see.</summary>
    private const float Silence = 4;

    public readonly InputEvent Carry = new();
    public readonly InputEvent Pluck = new();
    public readonly InputStringPropagation Front = new();
    public readonly InputColor IdleColor = new();
    public float Length;
    public Anchor NearAnchor = null!;
    public Anchor FarAnchor = null!;

    private readonly List<(StringPropagation Front, float Reached)> travelling = [];
    private Knot[] knots = [];
    private float sinceStirred = Silence;

    public ReadOnlySpan<Knot> Knots => knots;
    public float SincePluck { get; private set; } = Silence;
    public bool IsStill => sinceStirred >= Silence;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        sinceStirred = 0;
        if (input.name == nameof(Pluck))
            SincePluck = 0;
        else if (Front.value is { } front)
            travelling.Add((front, KnotAt(front)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        knots = new Knot[(int)(Length * KnotsPerUnit) + 2];
        Array.Fill(knots, new Knot(Silence, StringArt.Silver));
        LightAnchors();
    }

    protected override void LateTick()
    {
        if (IsStill)
            return;

        sinceStirred = travelling.Count > 0 ? 0 : sinceStirred + Time.Delta;
        SincePluck += Time.Delta;
        foreach (ref var knot in knots.AsSpan())
            knot.Age += Time.Delta;

        for (var i = travelling.Count - 1; i >= 0; i--)
        {
            var (front, before) = travelling[i];
            travelling[i] = (front, KnotAt(front));
            Sweep(before, travelling[i].Reached, front.note?.mainColor ?? Hues.Pearl);
            if (front.finished)
                travelling.RemoveAt(i);
        }
        LightAnchors();
    }

    private float KnotAt(StringPropagation front)
    {
        var along = Transform.Parent!.InverseTransformPoint(front.line.MiddlePoint.WithZ(0)).X / Length + 0.5f;
        return Maths.Clamp01(along) * (knots.Length - 1);
    }

    /// <summary>Dates each knot within the frame, or the shiver would come in steps a frame's travel long.</summary>
    private void Sweep(float from, float to, Color color)
    {
        var (first, last) = ((int)MathF.Round(MathF.Min(from, to)), (int)MathF.Round(MathF.Max(from, to)));
        for (var i = first; i <= last; i++)
            knots[i] = new Knot(Time.Delta * Maths.InverseLerp(to, from, i), color);
    }

    private void LightAnchors()
    {
        NearAnchor.Show(knots[0]);
        FarAnchor.Show(knots[^1]);
    }

    /// <param name="Age">Seconds since a note passed.</param>
    internal record struct Knot(float Age, Color Color)
    {
        public readonly float Glow => MathF.Exp(-0.7f * Age * Age);
    }

    internal sealed record Anchor(SpriteRenderer Gem, SpriteRenderer Halo)
    {
        public void Show(Knot end)
        {
            Gem.Color = StringArt.Silver.Toward(end.Color, 2 * end.Glow);
            Halo.Color = Gem.Color.WithAlpha(0.1f + 0.5f * end.Glow);
        }
    }
}
