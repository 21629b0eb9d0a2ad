/*
 * Turns its own object to the Z angle of rotationTransform while following is on. The input events
 * only set a flag; the copying happens in OnUpdate, which the global updater is registered to call
 * while the component is active. Saving and loading carry the current angle, and a reset returns
 * to the one noted at the last activation.
 */
using Sorvel.Game.Save;

namespace Sorvel.Core.Flow;

/// <summary>Copies another object's angle in the plane of play, between a start event and a finish event.</summary>
public sealed class FollowMasterRotator : StaticEntitySaveWithIdComponent, IUpdateable
{
    public readonly InputEvent startRotation = new();
    public readonly InputEvent finishRotation = new();
    public readonly InputTransform rotationTransform = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private bool canRotate;

    /// <summary>The angle at the last activation; unknown before the first.</summary>
    private float? m_initialRotationZ;

    private float Angle
    {
        get => Transform.EulerAngles.Z;
        // Replaces Z and writes X and Y back as they were read.
        set => Transform.EulerAngles = Transform.EulerAngles.WithZ(value);
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // An event from any other input leaves the flag as it is.
        if (input.name is nameof(startRotation) or nameof(finishRotation))
            canRotate = input.name == nameof(startRotation);
    }

    public void OnUpdate(float deltaTime)
    {
        // An input without a source yields null, and the object then keeps its angle.
        if (canRotate && rotationTransform.value is { } master)
            Angle = master.EulerAngles.Z;
    }

    public override void ResetToInitialState()
    {
        // Before the first activation there is no angle to return to, so nothing changes.
        if (m_initialRotationZ is { } angle)
            Angle = angle;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Taken anew at each activation, so a later reset returns to the angle held then, not to
        // the very first.
        m_initialRotationZ = Angle;
        m_globalUpdater.Register(this, updateEachFrame: true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: true);
    }

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(Angle);

    protected override void OnDeserialize(BinaryReader reader) => Angle = reader.ReadSingle();
}
