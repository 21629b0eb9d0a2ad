namespace Sorvel.Visuals;

/// <summary>The straight line down a door's axis, threading its note icons.</summary>
public sealed class MidDoorLine : Component
{
    public LineRenderer m_BackLineRenderer = null!;
    public LineRenderer m_FrontLineRenderer = null!;
    public MelodyPatternVisual_Note[] m_notes = [];

    /// <summary>Runs the back line through the icons, one point for each, in their own local positions.</summary>
    public void alignWithNotes()
    {
        m_BackLineRenderer.PointCount = m_notes.Length;
        for (var k = 0; k < m_notes.Length; k++)
            m_BackLineRenderer.Points[k] = m_notes[k].Transform.LocalPosition;
    }
}
