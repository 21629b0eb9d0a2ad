namespace VUR;

/// <summary>Notes once the player has pressed, clicked or touched anything in the boot scene. Nothing asks it yet.</summary>
public sealed class BootDetectAnyInput : Component
{
    public bool m_Input;

    protected override void Tick()
    {
        if (
            Input.WentDown(MouseButton.Left)
            || Input.WentDown(MouseButton.Right)
            || Input.WentDown(MouseButton.Middle)
            || Input.AnyKeyWentDown
            || Input.Touches.Count > 0
        )
        {
            m_Input = true;
        }
    }
}
