namespace Sorvel.Game;

/// <summary>
/// What a stretch of a theme's schedule plays, so that the layers that follow it know which blocks to sound.
/// </summary>
public enum AudioMelodyId
{
    None = 0,
    Silence = 1,
    Melody0 = 2,
    Melody1 = 3,
    Melody2 = 4,
    Melody3 = 5,
    Melody4 = 6,
    Melody5 = 7,
    Melody6 = 8,
    Melody7 = 9,
    Melody8 = 10,
    Melody9 = 11,
}
