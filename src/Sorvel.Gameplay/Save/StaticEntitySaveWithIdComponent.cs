namespace Sorvel.Game.Save;

public abstract class StaticEntitySaveWithIdComponent : StaticEntitySaveComponent
{
    /// <summary>Players' saves refer to it, so it must be unique in its level and never change.</summary>
    public string m_id = "";

    public override string id => m_id;
}
