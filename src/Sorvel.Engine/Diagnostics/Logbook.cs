/*
 * Turns each call into an entry and hands it to the listeners of Written, on the caller's thread
 * and before the call returns. With no listener the entry is dropped.
 */
namespace Sorvel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Two entries are equal when level and message are, which LogFile relies on to count repeats.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The game's log. It keeps nothing itself: the host decides where entries go.</summary>
public sealed class Logbook
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message, Component? source = null) => Write(LogLevel.Warning, message, source);

    public void Error(string message, Component? source = null) => Write(LogLevel.Error, message, source);

    public void Exception(Exception exception, Component? source = null) => Error(exception.ToString(), source);

    /// <summary>
    /// The source becomes part of the message, so the same text with and without a source makes two
    /// different entries.
    /// </summary>
    private void Write(LogLevel level, string message, Component? source) =>
        Written?.Invoke(new LogEntry(level, source is null ? message : $"{source}: {message}"));
}
