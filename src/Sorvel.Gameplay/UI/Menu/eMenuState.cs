namespace VUR;

/// <summary>The screens of the menu. The numbers are kept as they are, gaps and markers included.</summary>
public enum eMenuState
{
    /// <summary>Where the menu starts; entering it again quits the game.</summary>
    None = 0,
    Main = 1,
    Settings = 2,
    LevelSelector = 3,
    Credits = 4,
    LevelOptions = 5,
    LevelConfirmation = 6,
    Instructions = 7,
    Exit = 8,
    Languages = 9,
    Slots = 10,

    /// <summary>A count marker, never a screen.</summary>
    MAX = 11,
    ExitGame = 12,
    Audio = 13,
}
