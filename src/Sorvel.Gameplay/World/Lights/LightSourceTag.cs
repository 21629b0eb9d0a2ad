namespace Sorvel.Game;

/// <summary>What kind of light it is, for the designer's own sorting: nothing in the game tells them apart.</summary>
public enum LightSourceTag
{
    Dynamic = 0,
    Static = 1,
    Other = 2,
}
