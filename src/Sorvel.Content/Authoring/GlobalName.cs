namespace Sorvel.Content;

/// <summary>The name of a global flow variable, together with the type of its value.</summary>
public readonly record struct GlobalName<T>(string Name);
