namespace Sorvel.Game;

/// <summary>What the bouncing notes share: telling a hit on the player from a hit on anything else.</summary>
internal static class BounceHits
{
    /// <summary>The transform of what the note touched; a record without a collider ends the step by throwing.</summary>
    public static Transform OtherOf(CollisionData? data) =>
        (data?.collider2D ?? data?.collision2D?.Other)?.Transform
        ?? throw new InvalidOperationException("The contact has no collider.");

    public static bool IsPlayer(CollisionData? data, Transform? player) =>
        player is not null && OtherOf(data) == player;

    /// <summary>A vector divided by its length, or zero when it is too short to have a direction.</summary>
    public static Vector2 Unit(Vector2 vector) =>
        vector.Length() is > 0.00001f and var length ? vector / length : Vector2.Zero;
}
