namespace Sorvel.Content;

public sealed partial class DarkLevel
{
    /// <summary>
    /// The dark's theme: the bed from the start, as Verir comes to in the wreck; the pulse once he has crossed to the
    /// shelter; the melody at the Elder.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Dark, pulseFrom: CheckpointOf(Shelter), melodyFrom: CheckpointOf(Elder));
}
