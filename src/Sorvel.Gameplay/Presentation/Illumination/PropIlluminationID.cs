namespace Sorvel.Presentation;

/// <summary>Addresses a look and the prop that wears it; the bubble and the tag also fix the prop's sorting order.</summary>
public sealed class PropIlluminationID(byte level, byte bubble, byte layer, int objectTag) : dravoID
{
    public byte m_Level = level;
    public byte m_Bubble = bubble;
    public byte m_Layer = layer;
    public int m_ObjectTag = objectTag;

    public PropIlluminationID()
        : this(0, 0, 0, 0) { }

    private (byte, byte, byte, int) Fields => (m_Level, m_Bubble, m_Layer, m_ObjectTag);

    /// <summary>Later props of a bubble are drawn over earlier ones, and later bubbles over all of them.</summary>
    public int SortingOrder => m_ObjectTag + 1000 * m_Bubble;

    public override bool IsEqualTo(dravoID other) => Fields == ((PropIlluminationID)other).Fields;

    public override void Clone(dravoID other) =>
        (m_Level, m_Bubble, m_Layer, m_ObjectTag) = ((PropIlluminationID)other).Fields;

    public string ToStringSimple() => $"{m_Level}.{m_Bubble}.{m_Layer}.{m_ObjectTag:000}";

    public override string ToString() => $"[{ToStringSimple()}]";
}
