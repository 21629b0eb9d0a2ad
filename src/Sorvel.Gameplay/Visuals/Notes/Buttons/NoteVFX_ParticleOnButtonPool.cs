/*
 * Plays the burst that belongs to a note's id. The id indexes m_NoteVFXs and m_Packages alike, so
 * both arrays need an entry for it. The effects are initialized on the first tick, and PlayNote
 * relies on that having happened.
 */
namespace Sorvel.Visuals;

public readonly record struct NoteVFXOnButtonPackage(Texture? m_Symbol, Color m_GlowColor, Color m_SparksColor);

/// <summary>One button effect for each kind of note. The keypad's 1, 2 and 3 try them out.</summary>
public sealed class NoteVFX_ParticleOnButtonPool : Component
{
    public NoteVFX_ParticleOnButton[] m_NoteVFXs = [];
    public NoteVFXOnButtonPackage[] m_Packages = [];
    public Transform[] m_ButtonPivots = [];

    public void PlayNote(byte id, Vector3 position)
    {
        var (effect, package) = (m_NoteVFXs[id], m_Packages[id]);
        // The package declares glow before sparks, while SetParticle takes sparks first. Both are
        // Color, so the compiler would not notice a swap.
        effect.SetParticle(package.m_Symbol, position, package.m_SparksColor, package.m_GlowColor);
        effect.PlayParticle();
    }

    public void PlayNoteEditor(byte visual, byte pivot) =>
        PlayNote(visual, m_ButtonPivots[pivot].Position + Vector3.UnitY);

    protected override void OnFirstTick()
    {
        foreach (var effect in m_NoteVFXs)
            effect.Initialize();
    }

    protected override void Tick()
    {
        if (Input.WentDown(Key.Keypad1))
            PlayNoteEditor(0, 0);
        if (Input.WentDown(Key.Keypad2))
            PlayNoteEditor(1, 1);
        if (Input.WentDown(Key.Keypad3))
            PlayNoteEditor(2, 2);
    }
}
