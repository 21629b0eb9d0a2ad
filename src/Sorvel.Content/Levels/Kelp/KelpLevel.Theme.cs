namespace Sorvel.Content;

public sealed partial class KelpLevel
{
    /// <summary>
    /// Kelp's theme: the bed from the start, the pulse once a companion follows Verir into the duet, the melody at the
    /// Elder.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme()
    {
        Music = scene.AddMusic(Themes.Kelp);
        // Each layer follows a checkpoint's saved state rather than its zone, so a level restored further on hears
        // every layer that had joined before it was left.
        CheckpointOf(Duet).Used().Fires(Music.Pulse.m_start);
        CheckpointOf(Elder).Used().Fires(Music.Melody.m_start);
    }
}
