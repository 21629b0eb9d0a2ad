namespace Sorvel.Visuals;

/// <summary>How a link looks in one phase of an Elder.</summary>
public sealed class LinkerStates
{
    public bool isVisible;
    public bool isSolved;
}
