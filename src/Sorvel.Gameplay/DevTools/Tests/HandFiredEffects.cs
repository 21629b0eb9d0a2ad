using Sorvel.Presentation;

namespace Sorvel.DevTools;

/// <summary>Key N fires the next of a row of note effects where Verir is, with its button's effect beside it.</summary>
public sealed class DebugFireParticleNote : Component
{
    public Transform? m_Verir;
    public ParticleSystem[] m_Notes = [];
    public ParticleSystem[] m_ButtonNotes = [];

    public int m_Index;

    protected override void Tick()
    {
        if (!Input.WentDown(Key.N) || m_Notes.Length == 0 || !m_Verir.Exists())
            return;
        // A scene may list fewer button effects than notes; the note still plays.
        var index = m_Index % m_Notes.Length;
        m_Notes[index].Transform.Position = m_Verir.Position;
        m_Notes[index].Play(withChildren: true);
        if (index < m_ButtonNotes.Length)
            m_ButtonNotes[index].Play(withChildren: true);
        m_Index = (index + 1) % m_Notes.Length;
    }
}

/// <summary>Key N plays one pooled effect at the world's origin.</summary>
public sealed class DebugGenerateParticle : Component
{
    public VfxID m_ID = new();

    protected override void Tick()
    {
        if (Input.WentDown(Key.N))
            VfxPool.Instance.Perform(Vector3.Zero, m_ID, 0, false, default, 0, false, Vector3.Zero);
    }
}
