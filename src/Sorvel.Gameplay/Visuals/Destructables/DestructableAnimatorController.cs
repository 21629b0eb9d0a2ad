namespace Sorvel.Visuals;

/// <summary>
/// Breaks the rocks below it: the note icon shows the note was right, a flash plays and every rock rumbles and
/// dissolves; once all of them have finished, <see cref="onExploted"/> fires. A reset makes them whole at once.
/// </summary>
public sealed class DestructableAnimatorController : FlowBehaviour
{
    public readonly InputEvent onEjecuteExplotion = new();
    public readonly InputEvent onResetObstacle = new();
    public readonly InputEvent m_desactiveParent = new();
    public readonly OutputEvent onExploted = new();

    public Note m_Note = null!;
    public MelodyPatternVisual_Note m_VisualNote = null!;
    public ParticleSystem? m_OnNoteCorrect;
    public List<VFX_Destructable> m_destructablesList = [];

    private Routine? m_notification;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(onEjecuteExplotion):
                Explode();
                break;
            case nameof(onResetObstacle):
                ResetObstacle();
                break;
            case nameof(m_desactiveParent):
                foreach (var destructable in m_destructablesList)
                    destructable.DisableLine();
                break;
        }
    }

    public void Explode()
    {
        m_VisualNote.Animate(2);
        m_OnNoteCorrect?.Play(withChildren: true);
        if (m_destructablesList.Count == 0)
            return;
        foreach (var destructable in m_destructablesList)
            destructable.StartExplotion();
        m_notification?.Stop();
        m_notification = StartRoutine(Notify());
    }

    /// <summary>
    /// Makes every rock whole and shows the note icon again. It tells nobody: a rock put back is not a rock broken, and
    /// an explosion that was running is stopped.
    /// </summary>
    public void ResetObstacle()
    {
        m_notification?.Stop();
        m_notification = null;
        m_VisualNote.SetState(0);
        foreach (var destructable in m_destructablesList)
            destructable.OnReset();
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_VisualNote.PrepareNote(m_Note, updateable: false);
        m_VisualNote.SetState(0);
        m_destructablesList.Clear();
        foreach (var destructable in SceneObject.GetAllInChildren<VFX_Destructable>())
        {
            destructable.SetAnimateController(this);
            m_destructablesList.Add(destructable);
        }
    }

    private IEnumerable<Wait> Notify()
    {
        yield return Wait.EndOfFrame;
        foreach (var destructable in m_destructablesList)
            yield return Wait.Until(() => destructable.explotionEnds);
        yield return Wait.EndOfFrame;
        m_notification = null;
        onExploted.Trigger();
    }
}
