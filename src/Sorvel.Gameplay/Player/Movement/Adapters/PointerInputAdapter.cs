/*
 * Keeps the last pointer position in screen space and, while the pointer is held, converts it to
 * an offset from the player in each ProcessInput. Seek turns that offset into the direction and
 * distance from which the base class answers. Sprinting is tracked apart from the pointer, so it
 * can be on with nothing held.
 */
namespace Sorvel.Game;

/// <summary>Swims towards a held finger or mouse. It also hears the sprint button, for every device.</summary>
public sealed class PointerInputAdapter : PointSeekingInputAdapter
{
    private Vector2 m_calcVectorDistance;
    private Vector2 m_inputScreenPosition;
    private bool m_sprintActive;
    private Camera? m_mainCamera;

    public override void ProcessInput()
    {
        // Cleared first, so that each early return below leaves the adapter not steering instead
        // of repeating the last tick's answer.
        m_calcInputActive = false;
        if (!m_inputActive)
            return;

        // The camera may have come into the scene after the player.
        if (!m_mainCamera.Exists())
            m_mainCamera = Camera.Main;
        var player = m_playerTransform.value;
        if (m_mainCamera is null || !player.Exists())
            return;

        // The gap between camera and player along Z puts the converted point at the player's
        // depth: a camera at -10 and a player at 0 give 10.
        var depth = MathF.Abs(player.Position.Z - m_mainCamera.Transform.Position.Z);
        m_calcVectorDistance = (m_mainCamera.ScreenToWorld(m_inputScreenPosition, depth) - player.Position).XY;
        // With the default distances of 3 and 8, a point 5.5 units away asks for half speed, and
        // one 2 units away does not steer.
        Seek(m_calcVectorDistance);
    }

    public override bool IsSprinting() => m_sprintActive;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_mainCamera = Camera.Main;
        m_inputService.OnPositionInputPress += OnPress;
        m_inputService.OnPositionInputStay += OnStay;
        m_inputService.OnPositionInputRelease += OnRelease;
        m_inputService.OnSprintPress += OnSprintPress;
        m_inputService.OnSprintRelease += OnSprintRelease;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.OnPositionInputPress -= OnPress;
        m_inputService.OnPositionInputStay -= OnStay;
        m_inputService.OnPositionInputRelease -= OnRelease;
        m_inputService.OnSprintPress -= OnSprintPress;
        m_inputService.OnSprintRelease -= OnSprintRelease;
    }

    private void OnPress(Vector2 position) => (m_inputActive, m_inputScreenPosition) = (true, position);

    private void OnStay(Vector2 position) => m_inputScreenPosition = position;

    private void OnRelease(Vector2 position) => (m_inputActive, m_inputScreenPosition) = (false, position);

    private void OnSprintPress() => m_sprintActive = true;

    private void OnSprintRelease() => m_sprintActive = false;
}
