/*
 * Finds the pressable object under a screen point by casting a ray from the cached main camera,
 * for subclasses to call from their Update.
 */
namespace Sorvel.Core;

/// <summary>A device that points at the screen.</summary>
public abstract class RayCastInputHandler(InputService service) : IInputHandler
{
    protected readonly InputService m_service = service;

    private Camera? m_mainCamera;

    public virtual void ForceStop() { }

    public abstract void Update();

    protected virtual InputClickeableBehaviour? CheckRaycastCollision(Vector2 screenPoint, out Vector3 point)
    {
        point = Vector3.Zero;
        return GetRay(screenPoint, out var ray) ? InputClickeableBehaviour.FirstAlong(ray, out point) : null;
    }

    private bool GetRay(Vector2 screenPoint, out Ray ray)
    {
        // The cached camera is replaced once it no longer exists; with no main camera, the check
        // finds nothing.
        if (!m_mainCamera.Exists())
            m_mainCamera = Camera.Main;
        ray = m_mainCamera?.ScreenRay(screenPoint) ?? default;
        return m_mainCamera is not null;
    }
}
