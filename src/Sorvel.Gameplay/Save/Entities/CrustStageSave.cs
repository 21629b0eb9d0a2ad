namespace Sorvel.Game.Save;

/// <summary>Saves the stage that the crust on its object has cracked to, and shows it again on a restore.</summary>
public sealed class CrustStageSave : StaticEntitySaveWithIdComponent
{
    public CrustStage? m_crustStage;

    /// <summary>Taken when first needed, so that a reset that comes before the first tick still finds the crust.</summary>
    private CrustStage Crust => m_crustStage ??= SceneObject.Require<CrustStage>();

    public override void ResetToInitialState() => Crust.ResetState(0);

    protected override void OnFirstTick() => m_crustStage = SceneObject.Require<CrustStage>();

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(Crust.stageNumber);

    protected override void OnDeserialize(BinaryReader reader) => Crust.ResetState(reader.ReadInt32());
}
