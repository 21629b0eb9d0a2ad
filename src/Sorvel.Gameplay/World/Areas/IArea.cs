namespace Sorvel.Game;

/// <summary>A region of the plane. It moves with its transform, but neither turns nor scales with it.</summary>
public interface IArea
{
    Transform areaTransform { get; }

    /// <summary>From the transform's world position to the centre.</summary>
    Vector3 offset { get; }
}

public interface ICircleArea : IArea
{
    float radius { get; }
}

public interface IRectArea : IArea
{
    float width { get; }
    float height { get; }
}
