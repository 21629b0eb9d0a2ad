using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The main camera and the virtual camera that frames the player. It leads a little while the player swims and
/// more, from further back, while the player sprints. The player's motion comes in through <see cref="Behaviour"/>'s
/// ports, which read nothing until a level wires them.
/// </summary>
public sealed record GameplayCamera(Camera Main, VirtualCamera Shot, GameplayCameraBehaviour Behaviour)
{
    public const float Distance = 24;

    public InputFloat PlayerVelocity => Behaviour.playerVelocity;
    public InputFloat NormalMaxSpeed => Behaviour.m_normalMaxSpeed;
    public InputFloat SprintMaxSpeed => Behaviour.m_sprintMaxSpeed;
    public InputBool IsSprinting => Behaviour.m_isSprinting;
    public InputEvent PlayerDied => Behaviour.verirDeath;

    /// <summary>Follows whatever the level publishes as "player/transform".</summary>
    public static GameplayCamera AddTo(Scene scene)
    {
        var eye = scene.Add("Camera", new Vector3(0, 0, -Distance));
        var main = eye.Add(
            new Camera
            {
                IsMain = true,
                FieldOfView = 40,
                Background = Hues.Space,
            }
        );
        eye.Add<CameraDirector>();
        eye.Add<AudioListener>();
        eye.Add(new CameraReferences { m_variablesPrefix = "camera" });

        var rig = scene.Add("Gameplay camera", new Vector3(0, 0, -Distance));
        var shot = rig.Add(new VirtualCamera { BlendIn = 0, Framing = { CameraDistance = Distance, Damping = 0.3f } });
        var behaviour = rig.Add(Tuned(shot));
        rig.Add(new CameraTarget { Behaviour = behaviour });
        return new GameplayCamera(main, shot, behaviour);
    }

    /// <remarks>
    /// The framing trails by its damping, so a look-ahead a little longer than that puts the player just behind the
    /// middle of the picture. The behaviour's times pass at a third of the game's speed.
    /// </remarks>
    private static GameplayCameraBehaviour Tuned(VirtualCamera shot)
    {
        var behaviour = new GameplayCameraBehaviour
        {
            followPlayerCamera = shot,
            lookaheadNormal = 0.45f,
            lookaheadSprint = 0.75f,
            camaraZoomOutDistance = 3.5f,
            timeForMaxSprintingLookahead = 0.4f,
            transposerZoomInSpeed = 0.5f,
            lookaheadSmoothing = 8,
            cameraAccelerationCurve = Curve.EaseInOut(),
            cameraZoomInCurve = Curve.EaseInOut(),
        };
        behaviour.playerVelocity.Is(0);
        behaviour.m_normalMaxSpeed.Is(0);
        behaviour.m_sprintMaxSpeed.Is(0);
        behaviour.m_isSprinting.Is(false);
        return behaviour;
    }
}
