namespace Sorvel.Content;

public sealed partial class KelpLevel
{
    /// <summary>
    /// Kelp's theme: the bed from the start, the pulse once a companion follows Verir into the duet, the melody at the
    /// Elder.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Kelp, pulseFrom: CheckpointOf(Duet), melodyFrom: CheckpointOf(Elder));
}
