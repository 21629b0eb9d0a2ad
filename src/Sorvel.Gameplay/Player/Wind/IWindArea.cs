namespace Sorvel.Game;

/// <summary>A current that pushes whatever is in it.</summary>
public interface IWindArea
{
    /// <summary>Speed gained per second while in it.</summary>
    float windAcceleration { get; }

    float windMaxSpeed { get; }

    /// <summary>Where the current blows at a point of the world; unit length, or zero.</summary>
    Vector3 GetWindDirection(Vector3 position);
}

/// <summary>Something that a current acts on, told as it goes in and out of one.</summary>
public interface IWindListener
{
    void OnWindAreaEnter(IWindArea area);

    void OnWindAreaExit(IWindArea area);
}
