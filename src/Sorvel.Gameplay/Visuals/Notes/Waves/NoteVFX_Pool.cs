namespace Sorvel.Visuals;

/// <summary>Ready-made pictures of a wave, for showing a note that nothing hears.</summary>
public sealed class NoteVFX_Pool : FlowBehaviour
{
    private const string m_NoteVFXObjectName = "NoteVFX_";

    /// <summary>Its first child carries the stroke and its second the filler.</summary>
    public readonly InputSceneObject m_NoteVfxPrefab = new();
    public readonly InputInt m_PoolSize = new();

    private readonly Stack<NoteVFX_Complete> m_NoteVFXsStack = new();

    /// <summary>Oldest first.</summary>
    private readonly Queue<NoteVFX_Complete> m_NoteVFXsInUse = new();

    /// <summary>Shows nothing while every pair is in use.</summary>
    public void PerformNote()
    {
        if (!m_NoteVFXsStack.TryPop(out var pair))
            return;
        pair.m_Stroke.PerformNote();
        pair.m_Filler.PerformNote();
        m_NoteVFXsInUse.Enqueue(pair);
    }

    /// <summary>Frees the pair that has been in use longest, if there is one.</summary>
    public void OnNoteFinished()
    {
        if (m_NoteVFXsInUse.TryDequeue(out var pair))
            m_NoteVFXsStack.Push(pair);
    }

    protected override void OnAllInputsResolved()
    {
        for (var i = 0; i < m_PoolSize.value; i++)
        {
            var copy = m_NoteVfxPrefab.value!.Instantiate();
            copy.Name = FormattableString.Invariant($"{m_NoteVFXObjectName}{i}");
            copy.Transform.Parent = Transform;

            var (stroke, filler) = (copy.Transform.Children[0].SceneObject, copy.Transform.Children[1].SceneObject);
            var pair = new NoteVFX_Complete();
            pair.FillReferences(stroke.Require<NoteVFX_Stroke>(), filler.Require<NoteVFX_Filler>());
            m_NoteVFXsStack.Push(pair);
        }
    }

    public sealed class NoteVFX_Complete
    {
        public NoteVFX_Stroke m_Stroke = null!;
        public NoteVFX_Filler m_Filler = null!;

        public void FillReferences(NoteVFX_Stroke stroke, NoteVFX_Filler filler)
        {
            (m_Stroke, m_Filler) = (stroke, filler);
            stroke.Initialize();
            filler.Initialize();
        }
    }
}
