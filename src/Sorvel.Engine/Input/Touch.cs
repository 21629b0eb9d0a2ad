namespace Sorvel.Engine;

/// <summary>A finger on the screen, in pixels with y up. Its id stays the same from the first frame to the last.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    /// <summary>The touch is in its last frame.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away by the system rather than lifted, so it must not count as a tap.</summary>
    Cancelled,
}
