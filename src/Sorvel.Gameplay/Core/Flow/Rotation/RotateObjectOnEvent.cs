using Sorvel.Game.Save;

namespace Sorvel.Core.Flow;

/// <summary>
/// Turns an object by a fixed angle each time this is activated. Once the turn is over it announces that at every
/// update, so scenes let <see cref="rotationFinished"/> disable it.
/// </summary>
public sealed class RotateObjectOnEvent : StaticEntitySaveWithIdComponent, IUpdateable
{
    /// <summary>With 0 there is no turn, and no end to it.</summary>
    public float rotationTime = 2;
    public float rotationValue = -45;
    public Transform? objectToRotate;
    public readonly OutputEvent rotationFinished = new();

    /// <summary>Also tells the bus, so that strings look again at what crosses them.</summary>
    public bool m_BroadcastMessages;
    public bool updateEveryFrame;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private float elapsedTime;
    private float beforeRotationValue;

    /// <summary>Unknown until the first tick, which for a node that starts disabled is the start of its first turn.</summary>
    private Quaternion? m_initialRotation;

    public void OnUpdate(float deltaTime)
    {
        // The updater can come round between an activation and the first tick that follows it.
        m_initialRotation ??= objectToRotate?.Rotation;

        elapsedTime += deltaTime;
        var normalizedDuration = rotationTime == 0 ? 0 : Maths.Clamp01(elapsedTime / rotationTime);
        var currentRotationValue = Maths.SmoothStep(0, rotationValue, normalizedDuration);
        objectToRotate?.Rotate(new Vector3(0, 0, currentRotationValue - beforeRotationValue));
        beforeRotationValue = currentRotationValue;
        if (normalizedDuration < 1)
            return;

        rotationFinished.Trigger();
        if (m_BroadcastMessages)
            m_globalDataService.BroadcastMessage(
                new GameMessage(GameMessageId.ObjectRotateFinish, objectToRotate?.SceneObject)
            );
    }

    public override void ResetToInitialState()
    {
        if (m_initialRotation is { } rotation)
            objectToRotate?.Rotation = rotation;
    }

    protected override void OnFirstTick() => m_initialRotation ??= objectToRotate?.Rotation;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEveryFrame);
        (elapsedTime, beforeRotationValue) = (0, 0);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEveryFrame);
    }

    protected override void OnSerialize(BinaryWriter writer)
    {
        if (!objectToRotate.Exists())
            return;

        var rotation = objectToRotate.Rotation;
        writer.Write(rotation.W);
        writer.Write(rotation.X);
        writer.Write(rotation.Y);
        writer.Write(rotation.Z);
    }

    protected override void OnDeserialize(BinaryReader reader)
    {
        if (!objectToRotate.Exists())
            return;

        var w = reader.ReadSingle();
        objectToRotate.Rotation = new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), w);
    }
}
