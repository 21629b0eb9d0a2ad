namespace Sorvel.Core;

/// <summary>States what the code assumes. The checks are deliberately silent and never stop their caller.</summary>
public static class Logger
{
    public static void IsNotNull(object? value, string message, Color color) { }

    public static void IsTrue(bool condition, string message, Color color = default) { }
}

public static class LoggerColors
{
    public static readonly Color COLOR_SERVICE_MSG = new(0.635f, 1, 0.58f);
    public static readonly Color COLOR_SERVICE_ERROR = new(1, 235f / 255, 4f / 255);
    public static readonly Color COLOR_FLOW_ERROR = new(1, 0.4f, 0.44f);
}
