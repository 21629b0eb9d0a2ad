using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// What every level stands on: the camera that follows the player, the depth layers that it draws in, the on-screen
/// controls and the letterbox.
/// </summary>
public sealed record Stage(
    GameplayCamera Camera,
    DepthLayers Layers,
    OnScreenControls Controls,
    CinematicBars Letterbox
)
{
    public static Stage AddTo(Scene scene)
    {
        var camera = GameplayCamera.AddTo(scene);
        var layers = DepthLayers.AddTo(scene, camera.Main);

        // Above the level's own UI. The bars lie outside the controls, which switch off their children on a desktop.
        var screen = scene.Add("Stage UI").AsScreenCanvas(order: 50);
        var controls = screen.AddRect("Controls", anchors: Anchors.Fill);
        var letterbox = LetterboxBars.AddTo(screen);
        return new Stage(camera, layers, OnScreenControls.AddTo(controls, letterbox), letterbox);
    }

    private static readonly GlobalName<int> PlayerStage = new("player/stage");

    /// <summary>Lets the camera lead the player and pull back for a sprint, and the controls follow his stage.</summary>
    public void Follow(Verir verir)
    {
        var mover = verir.Transform.SceneObject.Require<RigidbodyMovement>();
        Camera.PlayerVelocity.Reads(mover.m_speed);
        Camera.NormalMaxSpeed.Reads(verir.Steering.m_normalMaxSpeed);
        Camera.SprintMaxSpeed.Reads(verir.Steering.m_sprintMaxSpeed);
        Camera.IsSprinting.Reads(verir.Steering.m_isSprinting);
        verir.Died.Fires(Camera.PlayerDied);
        Controls.Stage.Reads(PlayerStage);
        Controls.IsSprinting.Reads(verir.Steering.m_isSprinting);
    }
}
