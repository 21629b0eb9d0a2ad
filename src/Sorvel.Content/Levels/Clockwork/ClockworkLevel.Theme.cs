namespace Sorvel.Content;

public sealed partial class ClockworkLevel
{
    /// <summary>
    /// The clockwork's theme: the bed from the start, as Verir tows the first bell; the escapement's ticking once he
    /// comes to the wheel, where the room itself turns; the chime from the chord on, so that the last puzzle and the
    /// Elder of spinning parts hear all of it.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme()
    {
        Music = scene.AddMusic(Themes.Clockwork);
        // Each layer follows a checkpoint's saved state rather than its zone, so a level restored further on hears
        // every layer that had joined before it was left.
        CheckpointOf(Wheel).Used().Fires(Music.Pulse.m_start);
        CheckpointOf(Chord).Used().Fires(Music.Melody.m_start);
    }
}
