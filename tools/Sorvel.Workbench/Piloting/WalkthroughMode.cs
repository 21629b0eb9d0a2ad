namespace Sorvel.Workbench;

/// <summary>How a walkthrough is played. A level played room by room can also be played in the two other ways.</summary>
public enum WalkthroughMode
{
    /// <summary>Straight through.</summary>
    Normal,

    /// <summary>Quits and starts again at every checkpoint that saves the level.</summary>
    Restore,

    /// <summary>Makes Verir respawn once at each moment that a section marks, and plays the section again.</summary>
    Respawn,
}
