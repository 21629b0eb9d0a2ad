namespace Sorvel.Game;

/// <summary>One parameter of an event as a scene sets it up: the value is written as text and read by its type.</summary>
public sealed class AnalyticsEventKeyPair
{
    public string m_Key = "";

    /// <summary>Numbers are written the invariant way, with a point for decimals.</summary>
    public string m_Value = "";

    public AnalyticsEventParameterType m_ValueType;
}
