namespace Sorvel.Engine;

/// <summary>A named action as it stands in this frame.</summary>
internal sealed class ActionState(Binding[] bindings)
{
    /// <summary>How far a stick or trigger travels before it counts as a held button.</summary>
    private const float PressPoint = 0.5f;

    private ButtonSet pressed;

    public float Axis { get; private set; }
    public bool IsHeld => pressed.AnyHeld;

    /// <summary>Each control counts by itself: two fingers can take turns on one note without a gap between them.</summary>
    public bool WentDown => pressed.AnyWentDown;

    public bool WentUp => pressed.AnyChanged && !pressed.AnyHeld;

    public void Update(InputState input)
    {
        pressed.BeginFrame();
        var (lowest, highest) = (0f, 0f);
        for (var i = 0; i < bindings.Length; i++)
        {
            var value = bindings[i].Read(input);
            pressed.Set(i, MathF.Abs(value) >= PressPoint);
            (lowest, highest) = (MathF.Min(lowest, value), MathF.Max(highest, value));
        }

        Axis = lowest + highest;
    }
}
