namespace Sorvel.Content;

public sealed partial class ReefLevel
{
    /// <summary>
    /// The reef's theme: the bed from the start, at the eater's mouth; the pulse once the factory has given Verir his
    /// first followers and he brings them to the decoy; the melody at the Elder, who gives back the lost.
    /// </summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Reef, pulseFrom: CheckpointOf(Decoy), melodyFrom: CheckpointOf(Elder));
}
