namespace Sorvel.Visuals;

/// <summary>A wave that can be seen. Its picture keeps its own, real time, and so keeps step with the listeners.</summary>
public sealed class NoteVFX_Wave : Wave
{
    public NoteVFX_Stroke m_Stroke = null!;
    public NoteVFX_Filler m_Filler = null!;

    public override void OnPoolEnabled()
    {
        base.OnPoolEnabled();
        m_Stroke.PerformNote();
        m_Filler.PerformNote();
    }

    public override void OnPoolDisable()
    {
        base.OnPoolDisable();
        m_Stroke.EndNote();
        m_Filler.EndNote();
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_Stroke.Initialize();
        m_Filler.Initialize();
        ObstacleReachedEvent += m_Stroke.OnNoteCollision;
    }
}
