namespace Sorvel.Engine;

/// <summary>Work that the engine finishes in a later frame. A routine can wait for it.</summary>
public class Operation
{
    internal Operation() { }

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    /// <summary>From 0 to 1. The work is done in one go, so there is nothing in between.</summary>
    public float Progress => IsDone ? 1 : 0;

    internal void Finish(bool succeeded) => (IsDone, Succeeded) = (true, succeeded);
}
