namespace VUR;

/// <summary>Notes whether the player touched anything in this frame of the boot scene. Nothing asks it yet.</summary>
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
