/*
 * What Serialize writes is stored under id and later handed to Deserialize.
 */
namespace Sorvel.Game.Save;

public interface IGameSaveStaticEntity
{
    string id { get; }

    void ResetToInitialState();
    void Serialize(BinaryWriter writer);
    void Deserialize(BinaryReader reader);
}
