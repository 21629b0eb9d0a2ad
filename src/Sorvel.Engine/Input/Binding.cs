namespace Sorvel.Engine;

/// <summary>One control of an action. Keys, buttons and axes convert to it, so an action is written as a plain list.</summary>
public readonly struct Binding
{
    private readonly Source source;
    private readonly int control;
    private readonly float sign;

    private Binding(Source source, int control, float sign = 1) =>
        (this.source, this.control, this.sign) = (source, control, sign);

    private enum Source
    {
        Key,
        MouseButton,
        AnyTouch,
        PadButton,
        PadAxis,
    }

    public static Binding AnyTouch => new(Source.AnyTouch, 0);

    public static implicit operator Binding(Key key) => new(Source.Key, (int)key);

    public static implicit operator Binding(MouseButton button) => new(Source.MouseButton, (int)button);

    public static implicit operator Binding(PadButton button) => new(Source.PadButton, (int)button);

    public static implicit operator Binding(PadAxis axis) => new(Source.PadAxis, (int)axis);

    /// <summary>The same control, pulling the axis the other way.</summary>
    public static Binding Negative(Binding binding) => new(binding.source, binding.control, -binding.sign);

    internal float Read(InputState input) =>
        sign
        * source switch
        {
            Source.Key => input.IsHeld((Key)control) ? 1 : 0,
            Source.MouseButton => input.IsHeld((MouseButton)control) ? 1 : 0,
            Source.AnyTouch => input.IsTouched ? 1 : 0,
            _ => StrongestOf(input.Pads),
        };

    /// <summary>There is one player, who may pick up any of the pads.</summary>
    private float StrongestOf(IReadOnlyList<Pad> pads)
    {
        var strongest = 0f;
        for (var i = 0; i < pads.Count; i++)
            strongest = MathF.MaxMagnitude(strongest, ReadFrom(pads[i]));
        return strongest;
    }

    private float ReadFrom(Pad pad)
    {
        if (source == Source.PadAxis)
            return pad.Axis((PadAxis)control);
        return pad.IsHeld((PadButton)control) ? 1 : 0;
    }
}
