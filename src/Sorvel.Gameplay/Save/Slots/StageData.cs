namespace Sorvel.Save;

/// <summary>A stage's saved world. The bytes are never changed in place: a new save brings a new array.</summary>
public sealed class StageData(byte[] data)
{
    public byte[] m_Data = data;
}
