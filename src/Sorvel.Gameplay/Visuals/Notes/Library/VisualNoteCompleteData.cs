using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>How one kind of note looks.</summary>
public sealed class VisualNoteCompleteData : Asset
{
    public byte m_Type;
    public VisualNoteStrokeData? m_VNSData;
    public VisualNoteFillerData? m_VNFData;
    public VfxID m_ButtonFxID = new();
}
