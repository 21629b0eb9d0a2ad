namespace Sorvel.Core.Flow;

/// <summary>Publishes the camera that it sits on. The outputs are filled at the first tick, then every third frame.</summary>
public sealed class CameraReferences : GlobalVariableContainer, IUpdateable
{
    public readonly OutputCamera camera = new();
    public readonly OutputFloat fieldOfView = new();
    public readonly OutputVector3 position = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    /// <summary>A move of less than a hundred-thousandth of a unit is not worth telling.</summary>
    public const float MinimumSquaredMove = 9.9999994e-11f;

    private Camera? m_camera;

    public void OnUpdate(float deltaTime)
    {
        if (m_camera is null)
            return;

        fieldOfView.value = m_camera.FieldOfView;
        if (Vector3.DistanceSquared(Transform.Position, position) >= MinimumSquaredMove)
            position.value = Transform.Position;
    }

    protected override void OnFirstTick()
    {
        camera.value = m_camera = SceneObject.Require<Camera>();
        fieldOfView.value = m_camera.FieldOfView;
        position.value = Transform.Position;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: false);
    }
}
