namespace Sorvel.Engine;

/// <summary>Where something that moves first touches something that stands. The normal points at the mover.</summary>
internal readonly record struct Impact(float Distance, Vector2 Point, Vector2 Normal)
{
    public static Impact None => new(float.PositiveInfinity, default, default);

    public static Impact Earlier(Impact first, Impact second) => second.Distance < first.Distance ? second : first;
}
