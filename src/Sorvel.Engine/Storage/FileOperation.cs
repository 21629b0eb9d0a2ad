namespace Sorvel.Engine;

public sealed class FileOperation : Operation
{
    internal FileOperation() { }

    /// <summary>What a successful read found; empty in every other case.</summary>
    public byte[] Data { get; internal set; } = [];

    /// <summary>Why the operation failed, if it did.</summary>
    public Exception? Failure { get; internal set; }
}
