namespace Sorvel.Engine;

/// <summary>Marks a non-public field as authored data, which a copy of its component takes over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field or property as run-time state, which a copy of its component starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
