namespace Sorvel.Engine;

/// <summary>How much of the machine a scene load may take from the frames.</summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
