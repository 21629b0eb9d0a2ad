namespace Sorvel.Content;

public sealed partial class StormLevel
{
    /// <summary>
    /// The storm's theme: the bed from the start, the pulse once Verir has destruction and comes into the crossing, the
    /// melody from the far-away room on, so that the last puzzle and the Elder hear all of it.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Storm, pulseFrom: CheckpointOf(Crossing), melodyFrom: CheckpointOf(FarAway));
}
