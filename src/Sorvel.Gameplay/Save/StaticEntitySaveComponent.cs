namespace Sorvel.Game.Save;

/// <summary>A scene object's part in the level's saved state. It is registered from creation to removal, active or not.</summary>
public abstract class StaticEntitySaveComponent : FlowBehaviour, IGameSaveStaticEntity
{
    /// <summary>While off, the entity writes and reads an empty record.</summary>
    public bool m_save = true;

    [Injectable]
    protected IGameSaveService m_gameSaveService = null!;

    public bool saveEnabled => m_save;
    public abstract string id { get; }

    public abstract void ResetToInitialState();

    public void Serialize(BinaryWriter writer)
    {
        if (m_save)
            OnSerialize(writer);
    }

    public void Deserialize(BinaryReader reader)
    {
        if (m_save)
            OnDeserialize(reader);
    }

    protected abstract void OnSerialize(BinaryWriter writer);

    protected abstract void OnDeserialize(BinaryReader reader);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_gameSaveService.RegisterStaticEntity(this);
    }

    protected override void OnRemoved() => m_gameSaveService.UnregisterStaticEntity(this);
}
