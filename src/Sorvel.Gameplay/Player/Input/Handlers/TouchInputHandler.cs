namespace Sorvel.Core;

/// <summary>The first finger presses the object that it lands on. Fingers steer only through the on-screen stick.</summary>
public sealed class TouchInputHandler(InputService service) : RayCastInputHandler(service)
{
    public override void Update()
    {
        if (
            Input.Touches is [{ Phase: TouchPhase.Began } first, ..]
            && CheckRaycastCollision(first.Position, out var point) is { } pressed
        )
            m_service.SendPress(InputSource.Pointer, pressed, point);
    }
}
