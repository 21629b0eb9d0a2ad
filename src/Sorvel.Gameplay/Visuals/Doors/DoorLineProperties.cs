namespace Sorvel.Visuals;

/// <summary>
/// What a door's line shader reads: two lines of light along the mesh, each with its colour, how many times its
/// pattern repeats along the mesh, and how fast it scrolls.
/// </summary>
public static class DoorLineProperties
{
    public static readonly PropertyId Line1Color = "_LC1";
    public static readonly PropertyId Line2Color = "_LC2";
    public static readonly PropertyId Line1Tiling = "_L1T";
    public static readonly PropertyId Line2Tiling = "_L2T";
    public static readonly PropertyId Line1Speed = "_LS1";
    public static readonly PropertyId Line2Speed = "_LS2";
}
