namespace Sorvel.Game;

public enum AnalyticsEventParameterType
{
    /// <summary>Logged, but the client takes no such parameter.</summary>
    BOOL = 0,
    INT = 1,
    FLOAT = 2,
    STRING = 3,
}
