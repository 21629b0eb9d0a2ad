namespace Sorvel.Content;

/// <summary>
/// The Elder floats at the top of its room, facing the way in; its portal opens below and beside it, and sets Verir
/// down in the sealed exit room, a little short of the level's end.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 4.5f);

    /// <summary>Frames the Elder's place, its ring and Verir before it, once he is well into the room.</summary>
    public VirtualCamera ElderShot { get; private set; } = null!;

    public ElderGateway ExitPortal { get; private set; } = null!;

    partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        ExitPortal = Elder.AddElderPortal(Elder.At(115, 6), to: Exit.At(270, 2.5f));
    }
}
