namespace Sorvel.Game.Save;

/// <summary>
/// Saves where the endless Elder in its object or below it stands: its phase, whether it loops, and the order of the
/// round, so that a reloaded level goes on with the same round.
/// </summary>
public sealed class InfiniteElderSave : StaticEntitySaveWithIdComponent
{
    /// <summary>Found at the first tick.</summary>
    public InfiniteElder? m_elder;

    private InfiniteElder Target =>
        m_elder ?? throw new InvalidOperationException($"{SceneObject.Path} holds no endless Elder.");

    public override void ResetToInitialState() => Target.ResetState(0, false, "");

    protected override void OnFirstTick() => m_elder = SceneObject.GetInChildren<InfiniteElder>(includeInactive: true);

    protected override void OnSerialize(BinaryWriter writer)
    {
        writer.Write(Target.m_phaseNumber.value);
        writer.Write(Target.m_infiniteLoop.value);
        writer.Write(Target.m_carouselStr.value ?? "");
    }

    /// <summary>A phase past the end of its list is damage, and the record is passed over.</summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var phase = reader.ReadInt32();
        var isLooping = reader.ReadBoolean();
        var carousel = reader.ReadString();
        if (phase >= 0 && phase < (isLooping ? Target.m_loopCount : Target.m_sequenceCount))
            Target.ResetState(phase, isLooping, carousel);
    }
}
