/*
 * Holds the particle id and camera colour of a filler.
 */
using Sorvel.Presentation;

namespace Sorvel.Visuals;

public sealed class VisualNoteFillerData : Asset
{
    public VfxID m_NoteFillerPartilcles = new();
    public Color m_CameraColor;
}
