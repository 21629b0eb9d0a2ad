namespace Sorvel.Content;

public sealed partial class DarkLevel
{
    /// <summary>
    /// The dark's theme: the bed from the start, as Verir comes to in the wreck; the pulse once he has crossed to the
    /// shelter; the melody at the Elder.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme()
    {
        Music = scene.AddMusic(Themes.Dark);
        // Each layer follows a checkpoint's saved state rather than its zone, so a level restored further on hears
        // every layer that had joined before it was left.
        CheckpointOf(Shelter).Used().Fires(Music.Pulse.m_start);
        CheckpointOf(Elder).Used().Fires(Music.Melody.m_start);
    }
}
