using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A single note icon that hangs over whatever it marks, with no ring about it: it shows the note awaited and flashes
/// away when the note is played. Its owner prepares it with the note.
/// </summary>
internal static class LoneNoteIcon
{
    public static MelodyPatternVisual_Note Add(SceneObject owner, Vector2 at)
    {
        var icon = owner.AddChild("Note icon", at.WithZ(0));
        var timer = icon.AddChild("Timer").Add(new MeshRenderer { Enabled = false });
        var fuse = icon.AddChild("Fuse");
        var spark = fuse.AddParticles("Spark", ParticleArt.Shining(ParticleArt.Dot, RingArt.SortingOrder), new());
        var note = icon.Add(
            new MelodyPatternVisual_Note
            {
                m_Transform = icon.Transform,
                m_BG_OFF = icon.AddLayer("Hollow plate", null, 4),
                m_Symbol_OFF = icon.AddLayer("Symbol", null, 5),
                m_BG_ON = icon.AddLayer("Solid plate", null, 6),
                m_Symbol_ON = icon.AddLayer("Dark symbol", null, 7),
                m_ActiveSize = NoteRings.ActiveSize,
                m_InactiveSize = NoteRings.InactiveSize,
                m_FusePivot = fuse.Transform,
                m_FuseParticles = spark,
                m_NoteTimerRenderer = timer,
            }
        );
        note.m_GrowAnimationDuration.Reads(MelodyVisuals.GrowDuration);
        note.m_GrowAnimationCurve.Reads(MelodyVisuals.GrowCurve);
        note.m_ShakeAnimationDuration.Reads(MelodyVisuals.ShakeDuration);
        note.m_ShakeAnimationCurve.Reads(MelodyVisuals.ShakeCurve);
        note.m_Orientation.Is(null);
        NoteIconDressing.AddTo(note);
        return note;
    }
}
