using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>How the lobby and the sandbox open, which have no opening of a level's own.</summary>
public static class LobbyOpening
{
    /// <summary>
    /// Seconds under the dark before it starts to clear: the loading scene's icon stays two seconds over a scene that
    /// has come and then fades, so the room comes out of the dark as the icon goes, not under it.
    /// </summary>
    public const float DarkSeconds = 2.6f;

    /// <summary>Below the loading scene's icon and above the menu button.</summary>
    private const int Order = 60;

    /// <summary>The scene opens in the dark of space, which clears as the loading scene's icon fades.</summary>
    /// <returns>The dark, switched off once it has cleared.</returns>
    public static Image AddOpeningDark(this Scene scene)
    {
        var root = scene.Add("Opening dark");
        var canvas = root.AddChild("Screen").AsScreenCanvas(order: Order);
        var dark = canvas.AddRect("Dark", anchors: Anchors.Fill).Add(new Image { Color = Hues.Space });
        root.Add(
            new ScreenFadeIn
            {
                m_Fade = dark,
                m_InitialDelay = DarkSeconds,
                m_TimeToFade = 0.4f,
            }
        );
        return dark;
    }
}
