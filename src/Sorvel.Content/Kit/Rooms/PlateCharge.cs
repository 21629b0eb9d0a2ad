using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>
/// A plate that must be held: while Verir stays on it, it fills over its seconds, and says so once, when it is full.
/// Off it before then, what it has gathered runs out again, faster than it came; emptied, as by his death, it starts
/// again from nothing. The level's save keeps whether it was full, and a restart empties it.
/// </summary>
public sealed class PlateCharge : StaticEntitySaveWithIdComponent
{
    /// <summary>How much faster it empties than it fills.</summary>
    public const float DrainFactor = 3;

    public float Seconds = 1;

    public readonly InputEvent m_press = new();
    public readonly InputEvent m_release = new();

    /// <summary>Empties it at once and lets it go, even when it is full.</summary>
    public readonly InputEvent m_empty = new();

    public readonly OutputEvent m_onCharged = new();

    /// <summary>Fires as he comes onto it while it is not yet full.</summary>
    public readonly OutputEvent m_onGathering = new();

    /// <summary>Fires as he leaves it, or it is emptied, before it is full.</summary>
    public readonly OutputEvent m_onLost = new();

    private bool pressed;

    /// <summary>From 0 to 1; it stays at 1 once it is full.</summary>
    public float Charge { get; private set; }

    public bool IsCharged => Charge >= 1;

    public bool IsPressed => pressed;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_press))
        {
            pressed = true;
            if (!IsCharged)
                m_onGathering.Trigger();
        }
        else if (input.name is nameof(m_release) or nameof(m_empty))
        {
            var lost = pressed && !IsCharged;
            pressed = false;
            if (input.name == nameof(m_empty))
                Charge = 0;
            if (lost)
                m_onLost.Trigger();
        }
    }

    public override void ResetToInitialState() => (pressed, Charge) = (false, 0);

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(IsCharged);

    /// <summary>One that was full stays so without saying so again: what it opened keeps its own record.</summary>
    protected override void OnDeserialize(BinaryReader reader) =>
        (pressed, Charge) = (false, reader.ReadBoolean() ? 1 : 0);

    protected override void Tick()
    {
        if (IsCharged)
            return;
        var step = Time.Delta / MathF.Max(Seconds, 0.01f);
        Charge = pressed ? MathF.Min(1, Charge + step) : MathF.Max(0, Charge - DrainFactor * step);
        if (IsCharged)
            m_onCharged.Trigger();
    }
}

/// <summary>A band of light round a held plate that closes as it fills, its head brightest.</summary>
internal sealed class PlateChargeRing : Renderer
{
    private const int Sections = 48;
    private const float Radius = Rooms.PlateRadius + 0.22f;
    private const float Width = 0.09f;

    public PlateCharge Charge = null!;

    /// <summary>Lit once the plate has done its work.</summary>
    public PlateLight Light = null!;

    private readonly RibbonPoint[] band = new RibbonPoint[Sections + 1];
    private readonly RibbonPoint[] track = new RibbonPoint[Sections + 1];

    private float Filled => MathF.Max(Charge.Charge, Light.IsPressed ? 1 : 0);

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Bounds
            .Of([
                Transform.Position + new Vector3(-Radius, -Radius, 0),
                Transform.Position + new Vector3(Radius, Radius, 0),
            ])
            .Grown(Width);

    protected override void Draw(Painter painter)
    {
        var centre = Transform.Position.XY;
        var filled = Filled;
        for (var i = 0; i <= Sections; i++)
        {
            var along = i / (float)Sections;
            track[i] = new RibbonPoint(At(centre, along).WithZ(0), Width * 0.4f, Hues.ColdStar.WithAlpha(0.18f), along);
        }
        painter.Ribbon(track, loop: true);
        if (filled <= 0)
            return;

        // Clockwise from the top, as a clock's hand goes.
        var count = Math.Max(1, (int)MathF.Ceiling(filled * Sections));
        for (var i = 0; i <= count; i++)
        {
            var along = filled * i / count;
            var head = Maths.SmoothStep(filled - 0.15f, filled, along);
            var hue = Color.Lerp(Hues.Lamplight, Hues.Pearl, head);
            band[i] = new RibbonPoint(
                At(centre, along).WithZ(0),
                Width * (1 + 0.5f * head),
                hue.WithAlpha(0.55f + 0.45f * head),
                along
            );
        }
        painter.Ribbon(band.AsSpan(0, count + 1));
    }

    private static Vector2 At(Vector2 centre, float along) => centre + Rooms.Heading(along * 360) * Radius;
}
