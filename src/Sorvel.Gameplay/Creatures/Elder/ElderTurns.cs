namespace Sorvel.Game;

/// <summary>The turns that the Elders' gazes are made of. The Elders face the viewer, along −z.</summary>
internal static class ElderTurns
{
    public static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>The shortest turn from the way the Elder faces to a direction; none for a direction of no length.</summary>
    public static Quaternion FromFacing(Vector3 direction) =>
        direction.Normalized.IsNearZero ? Quaternion.Identity : Quaternion.FromTo(-Forward, direction);
}
