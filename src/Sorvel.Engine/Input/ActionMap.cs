namespace Sorvel.Engine;

/// <summary>Which controls stand behind each named action. Any action can be read as a button or as an axis.</summary>
public sealed record ActionMap
{
    public IReadOnlyDictionary<string, Binding[]> Actions { get; init; } = new Dictionary<string, Binding[]>();

    /// <summary>The part of a stick's travel that reads as rest.</summary>
    public float StickDeadZone { get; init; } = 0.2f;
}
