namespace Sorvel.Game.Save;

/// <summary>Saves the phase of the Elder in its object or below it.</summary>
public sealed class ElderSave : StaticEntitySaveWithIdComponent
{
    /// <summary>Found at the first tick.</summary>
    public Elder? m_elder;

    private Elder Target => m_elder ?? throw new InvalidOperationException($"{SceneObject.Path} holds no Elder.");

    public override void ResetToInitialState() => Target.ResetState(0);

    protected override void OnFirstTick() => m_elder = SceneObject.GetInChildren<Elder>(includeInactive: true);

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(Target.m_phaseNumber.value);

    /// <summary>A phase that the Elder does not have is damage, and the record is passed over.</summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var phase = reader.ReadInt32();
        if (phase >= 0 && phase < Target.m_phaseCount)
            Target.ResetState(phase);
    }
}
