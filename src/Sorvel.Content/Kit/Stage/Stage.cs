using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>What every level stands on: the camera that follows the player, the on-screen controls and the letterbox.</summary>
public sealed record Stage(GameplayCamera Camera, OnScreenControls Controls, CinematicBars Letterbox)
{
    public static Stage AddTo(Scene scene)
    {
        var camera = GameplayCamera.AddTo(scene);

        // Above the level's own UI. The bars lie outside the controls, which switch off their children on a desktop.
        var screen = scene.Add("Stage UI").AsScreenCanvas(order: 50);
        var controls = screen.AddRect("Controls", anchors: Anchors.Fill);
        var letterbox = LetterboxBars.AddTo(screen);
        return new Stage(camera, OnScreenControls.AddTo(controls, letterbox), letterbox);
    }
}
