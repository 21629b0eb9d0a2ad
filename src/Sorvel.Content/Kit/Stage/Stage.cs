using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// What every level stands on: the camera that follows the player, the depth layers that it draws in, the on-screen
/// controls and the letterbox, and the values and looks that the scene's shaders share.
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
        AddLooks(scene);

        // Above the level's own UI. The bars lie outside the controls, which switch off their children on a desktop.
        var screen = scene.Add("Stage UI").AsScreenCanvas(order: 50);
        var controls = screen.AddRect("Controls", anchors: Anchors.Fill);
        var letterbox = LetterboxBars.AddTo(screen);
        return new Stage(camera, layers, OnScreenControls.AddTo(controls, letterbox), letterbox);
    }

    /// <summary>The shaders' shared values, and the props' looks filed by level for whoever looks one up.</summary>
    private static void AddLooks(Scene scene)
    {
        var looks = scene.Add("Looks");
        looks.Add(new GlobalShaderValues { m_DissolveTextureScale = 1, m_GlobalDistortionValue = 1 });
        looks.Add(
            new PropIlluminationDataLibrary
            {
                m_IllumData = Illumination.Library(),
                m_FallbackData = Illumination.Levels[0],
            }
        );
        looks.Add<CharacterIlluminationDataLibrary>();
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
