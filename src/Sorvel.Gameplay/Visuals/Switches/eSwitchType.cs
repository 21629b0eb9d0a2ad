namespace Sorvel.Visuals;

/// <summary>What a switch is made of, for the designers' eyes: nothing in play reads it.</summary>
public enum eSwitchType
{
    Rock = 0,
    Gas = 1,
    Subatomic = 2,
}
