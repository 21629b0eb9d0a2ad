namespace Sorvel.UI;

/// <summary>The kinds of player that the menu tells apart: what may work it, and which intro it plays.</summary>
public enum ePlayerPlatform
{
    /// <summary>A tool that runs the game, with every way of input allowed.</summary>
    Editor,

    /// <summary>Windows, macOS and Linux alike.</summary>
    Desktop,
    Phone,
    TvBox,

    /// <summary>A platform the menu does not know; it shows nothing there.</summary>
    Other,
}

public static class MenuPlatform
{
    /// <summary>The engine tells only whether the device is a mobile one; every other machine is a desktop.</summary>
    public static ePlayerPlatform Current => Device.IsMobile ? ePlayerPlatform.Phone : ePlayerPlatform.Desktop;

    public static bool IsDesktopPlayer(this ePlayerPlatform platform) => platform == ePlayerPlatform.Desktop;
}
