namespace Sorvel.Engine;

/// <summary>A connected gamepad.</summary>
public sealed class Pad
{
    internal ButtonSet Buttons;

    private readonly float[] axes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly float deadZone;

    internal Pad(int id, string name, float deadZone) => (Id, Name, this.deadZone) = (id, name, deadZone);

    public int Id { get; }
    public string Name { get; }

    public bool IsHeld(PadButton button) => Buttons.IsHeld((int)button);

    public bool WentDown(PadButton button) => Buttons.WentDown((int)button);

    /// <summary>A stick's axis from -1 to 1, rising from 0 at the edge of the dead zone, or a trigger from 0 to 1.</summary>
    public float Axis(PadAxis axis)
    {
        var value = axes[(int)axis];
        if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger)
            return value;

        // The zone is round, so that a slow stick keeps its direction instead of snapping to an axis.
        var deflection = Deflection(axis);
        if (deflection <= deadZone)
            return 0;
        return value / deflection * MathF.Min(1, (deflection - deadZone) / (1 - deadZone));
    }

    /// <summary>Tells a hand on the stick or trigger from the noise of one at rest.</summary>
    internal bool IsPushed(PadAxis axis) => Deflection(axis) > deadZone;

    internal void Set(PadAxis axis, float value) => axes[(int)axis] = Math.Clamp(value, -1, 1);

    internal void ReleaseAll()
    {
        Buttons.ReleaseAll();
        Array.Clear(axes);
    }

    private float Deflection(PadAxis axis) =>
        axis switch
        {
            PadAxis.LeftX or PadAxis.LeftY => float.Hypot(axes[(int)PadAxis.LeftX], axes[(int)PadAxis.LeftY]),
            PadAxis.RightX or PadAxis.RightY => float.Hypot(axes[(int)PadAxis.RightX], axes[(int)PadAxis.RightY]),
            _ => axes[(int)axis],
        };
}

/// <summary>The face buttons go by their place, because every maker prints something else on them.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Sticks have y up.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
