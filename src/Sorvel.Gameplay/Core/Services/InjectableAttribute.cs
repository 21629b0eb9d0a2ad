namespace Sorvel.Core;

/// <summary>Marks a field that is given its service at creation. A base class must not keep such a field private.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectableAttribute : Attribute;
