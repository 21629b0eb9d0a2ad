namespace Sorvel.Game.Save;

/// <summary>Saves Verir's pose and stage. There is one Verir in a level, so its record always has the same id.</summary>
public sealed class VerirSave : StaticEntitySaveComponent
{
    public const string VerirId = "Verir";

    private VerirGlobals? m_globals;
    private VerirStageSwitcher? m_stageSwitcher;
    private int m_initialStage;
    private Vector3 m_initialPosition;

    /// <summary>Remembered, though a reset puts back the stage and the position only.</summary>
    private Vector3 m_initialRotation;

    public override string id => VerirId;

    /// <summary>The stage, then the position; the rotation stays as it is.</summary>
    public override void ResetToInitialState()
    {
        SwitchTo(m_initialStage);
        Transform.Position = m_initialPosition;
    }

    protected override void OnFirstTick()
    {
        m_globals = SceneObject.Get<VerirGlobals>();
        m_stageSwitcher = SceneObject.Get<VerirStageSwitcher>();
        m_initialStage = m_globals?.stage.value ?? 0;
        (m_initialPosition, m_initialRotation) = (Transform.Position, Transform.EulerAngles);
    }

    protected override void OnSerialize(BinaryWriter writer)
    {
        var stage = Globals.stage.value;
        SavedPose.Of(Transform).Write(writer);
        writer.Write(stage);
    }

    /// <summary>
    /// The whole record is read before any of it is applied: a pose that is not finite, or a stage that Verir has no
    /// body for, is damage, and the record is passed over as a whole.
    /// </summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var pose = SavedPose.Read(reader);
        var stage = reader.ReadInt32();
        if (!pose.IsFinite || !HasStage(stage))
            return;

        pose.ApplyTo(Transform);
        SwitchTo(stage);
    }

    private VerirGlobals Globals => m_globals ?? throw new InvalidOperationException($"{this} has no VerirGlobals.");

    private VerirStageSwitcher StageSwitcher =>
        m_stageSwitcher ?? throw new InvalidOperationException($"{this} has no VerirStageSwitcher.");

    private bool HasStage(int stage) =>
        stage >= 0 && stage < StageSwitcher.stageSetupElements.Length && stage < StageSwitcher.rangesPerStage.Length;

    private void SwitchTo(int stage)
    {
        Globals.stage.value = stage;
        StageSwitcher.SwitchStage(stage);
    }
}
