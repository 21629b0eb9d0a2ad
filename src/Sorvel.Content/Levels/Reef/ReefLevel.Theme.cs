namespace Sorvel.Content;

public sealed partial class ReefLevel
{
    /// <summary>
    /// The reef's theme: the bed from the start, at the eater's mouth; the pulse once the factory has given Verir his
    /// first followers and he brings them to the decoy; the melody at the Elder, who gives back the lost.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme()
    {
        Music = scene.AddMusic(Themes.Reef);
        // Each layer follows a checkpoint's saved state rather than its zone, so a level restored further on hears
        // every layer that had joined before it was left.
        CheckpointOf(Decoy).Used().Fires(Music.Pulse.m_start);
        CheckpointOf(Elder).Used().Fires(Music.Melody.m_start);
    }
}
