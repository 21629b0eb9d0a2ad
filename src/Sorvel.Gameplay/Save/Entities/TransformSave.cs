namespace Sorvel.Game.Save;

/// <summary>Saves where its object stands and how it is turned, in the world.</summary>
public class TransformSave : StaticEntitySaveWithIdComponent
{
    protected Vector3 m_initialPosition;
    protected Vector3 m_initialRotation;

    /// <summary>Until the first tick there is no pose to go back to, and a reset leaves the object where it is.</summary>
    private bool m_hasInitialPose;

    public override void ResetToInitialState()
    {
        if (m_hasInitialPose)
            new SavedPose(m_initialPosition, m_initialRotation).ApplyTo(Transform);
    }

    /// <summary>Whoever extends it remembers more at the same time, after this.</summary>
    protected override void OnFirstTick()
    {
        (m_initialPosition, m_initialRotation) = (Transform.Position, Transform.EulerAngles);
        m_hasInitialPose = true;
    }

    protected override void OnSerialize(BinaryWriter writer) => SavedPose.Of(Transform).Write(writer);

    /// <summary>A pose that is not finite all through is damage, and is not applied at all.</summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var pose = SavedPose.Read(reader);
        if (pose.IsFinite)
            pose.ApplyTo(Transform);
    }
}
