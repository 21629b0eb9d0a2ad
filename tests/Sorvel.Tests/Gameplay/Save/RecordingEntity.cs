using Sorvel.Game.Save;

namespace Sorvel.Tests;

/// <summary>An entity that saves fixed bytes and keeps whatever it is given back, or throws where it is told to.</summary>
internal sealed class RecordingEntity(string id, params byte[] payload) : IGameSaveStaticEntity
{
    public string id { get; } = id;
    public byte[] payload = payload;
    public bool throwsOnSave;
    public bool throwsOnRestore;
    public bool throwsOnReset;
    public int resets;

    /// <summary>Null until a record is restored.</summary>
    public byte[]? restored;

    public void ResetToInitialState()
    {
        if (throwsOnReset)
            throw new InvalidOperationException($"{id} cannot reset");
        resets++;
    }

    public void Serialize(BinaryWriter writer)
    {
        writer.Write(payload);
        if (throwsOnSave)
            throw new InvalidOperationException($"{id} cannot save");
    }

    public void Deserialize(BinaryReader reader)
    {
        restored = reader.ReadBytes((int)reader.BaseStream.Length);
        if (throwsOnRestore)
            throw new EndOfStreamException($"{id} wanted more");
    }
}
