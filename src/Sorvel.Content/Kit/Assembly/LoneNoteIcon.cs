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
        return NoteRings.Icon(icon, timer, fuse.Transform, spark);
    }
}
