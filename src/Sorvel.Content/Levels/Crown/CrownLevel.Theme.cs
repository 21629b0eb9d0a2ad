namespace Sorvel.Content;

public sealed partial class CrownLevel
{
    /// <summary>
    /// The crown's theme: the organ from the start, in the harp room; the drums and the glass from the belfry on, as the
    /// crown's rooms grow grander; the choir only before the great Elder, so that it is answered to all of it.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Crown, pulseFrom: CheckpointOf(Belfry), melodyFrom: CheckpointOf(Elder));
}
