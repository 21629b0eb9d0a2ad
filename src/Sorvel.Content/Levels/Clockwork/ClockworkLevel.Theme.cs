namespace Sorvel.Content;

public sealed partial class ClockworkLevel
{
    /// <summary>
    /// The clockwork's theme: the bed from the start, as Verir tows the first bell; the escapement's ticking once he
    /// comes to the wheel, where the room itself turns; the chime from the chord on, so that the last puzzle and the
    /// Elder of spinning parts hear all of it.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Clockwork, pulseFrom: CheckpointOf(Wheel), melodyFrom: CheckpointOf(Chord));
}
