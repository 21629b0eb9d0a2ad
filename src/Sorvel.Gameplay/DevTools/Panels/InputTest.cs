using System.Globalization;

namespace Sorvel.DevTools;

/// <summary>
/// A column of what the controllers send: joystick 1's buttons 4 to 15, the four axes of play, and the last button that
/// any joystick pressed. Joystick n is the n-th connected pad, and its button b the b-th of <see cref="PadButton"/>.
/// </summary>
public sealed class InputTest : Component
{
    private const int Buttons = 20;
    private const int Joysticks = 8;
    private static readonly string[] Axes = ["Horizontal", "Vertical", "Select Horizontal", "Select Vertical"];
    private static readonly string[] AxisLines = ["Axis 1 = {0}", "Axis 2 = {0}", "Axis 3 = {0}", "Axis 4 = {0}"];

    // Padded so that the equals signs stand in one column.
    private static readonly string[] ButtonLines =
    [
        "JoystickButton4  = {0}",
        "JoystickButton5  = {0}",
        "JoystickButton6  = {0}",
        "JoystickButton7  = {0}",
        "JoystickButton8  = {0}",
        "JoystickButton9  = {0}",
        "JoystickButton10 = {0}",
        "JoystickButton11 = {0}",
        "JoystickButton12 = {0}",
        "JoystickButton13 = {0}",
        "JoystickButton14 = {0}",
        "JoystickButton15 = {0}",
    ];

    public string configButton = "";

    /// <summary>The top left of the column, in canvas units from the top left of the screen.</summary>
    public Vector2 columnAt = new(24, 24);
    private ImmediateGui? gui;
    private readonly (float Value, string Text)?[] lines = new (float, string)?[16];
    private (string Button, string Line) current = ("", "Current = ");

    protected override void Tick()
    {
        for (var b = 0; b < Buttons; b++)
        {
            for (var n = 1; n <= Joysticks; n++)
            {
                if (Button(n, b) is { } pad && pad.WentDown((PadButton)b))
                    configButton = "joystick " + n + " button " + b;
            }
        }
        Draw(gui ??= SceneObject.Get<ImmediateGui>() ?? SceneObject.Add<ImmediateGui>());
    }

    private void Draw(ImmediateGui column)
    {
        column.Begin(columnAt);
        for (var b = 4; b <= 15; b++)
        {
            var held = Button(1, b)?.IsHeld((PadButton)b) ?? false;
            column.Label(Line(b - 4, ButtonLines[b - 4], held ? 1 : 0, held));
        }
        for (var i = 0; i < Axes.Length; i++)
        {
            var axis = Input.Axis(Axes[i]);
            column.Label(Line(ButtonLines.Length + i, AxisLines[i], axis, axis));
        }
        if (current.Button != configButton)
            current = (configButton, "Current = " + configButton);
        column.Label(current.Line);
        column.End();
    }

    /// <summary>The line is written again only when its value changes, so that a still pad costs nothing.</summary>
    private string Line<T>(int slot, string format, float value, T shown)
    {
        if (lines[slot] is not { } line || line.Value != value)
            lines[slot] = line = (value, string.Format(CultureInfo.InvariantCulture, format, shown));
        return line.Text;
    }

    private static Pad? Button(int joystick, int button) =>
        Enum.IsDefined((PadButton)button) && joystick <= Input.Pads.Count ? Input.Pads[joystick - 1] : null;
}
