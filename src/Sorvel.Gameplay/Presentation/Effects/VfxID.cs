/*
 * Compares and copies three bytes by value, so a holder such as VfxPoolable can overwrite one
 * instance through Clone at each play.
 */
namespace Sorvel.Presentation;

/// <summary>Addresses a pooled effect.</summary>
public sealed class VfxID(byte type, byte category, byte id) : dravoID
{
    public byte m_FXType = type;
    public byte m_FXCategory = category;
    public byte m_FXID = id;

    public VfxID()
        : this(0, 0, 0) { }

    private (byte, byte, byte) Bytes => (m_FXType, m_FXCategory, m_FXID);

    public override bool IsEqualTo(dravoID other) => Bytes == ((VfxID)other).Bytes;

    public override void Clone(dravoID other) => (m_FXType, m_FXCategory, m_FXID) = ((VfxID)other).Bytes;

    /// <summary>
    /// Only the last byte is padded: 1, 2, 7 reads [1.2.007].
    /// </summary>
    public override string ToString() => $"[{m_FXType}.{m_FXCategory}.{m_FXID:000}]";
}
