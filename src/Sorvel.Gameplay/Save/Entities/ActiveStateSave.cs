namespace Sorvel.Game.Save;

/// <summary>Saves whether its own object is active.</summary>
public sealed class ActiveStateSave : StaticEntitySaveWithIdComponent
{
    /// <summary>Unknown until the first tick, and a reset before it leaves the object alone.</summary>
    private bool? m_initialActiveState;

    public override void ResetToInitialState()
    {
        if (m_initialActiveState is { } active)
            SceneObject.Active = active;
    }

    protected override void OnFirstTick() => m_initialActiveState = SceneObject.Active;

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(SceneObject.Active);

    protected override void OnDeserialize(BinaryReader reader) => SceneObject.Active = reader.ReadBoolean();
}
