using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>Cutscenes, and the shots that frame a place for a while.</summary>
public static class Cutscenes
{
    /// <summary>Above the gameplay camera's.</summary>
    public const int ShotPriority = 10;

    /// <summary>
    /// A cutscene of <paramref name="seconds"/>, saved under <paramref name="saveId"/>, that holds Verir and the
    /// level's controls for its length. It does nothing until something plays it.
    /// </summary>
    public static Cutscene AddCutscene(
        this Scene scene,
        string name,
        string saveId,
        float seconds,
        Verir verir,
        Stage stage
    )
    {
        var root = scene.Add($"Cutscene {name}");
        var player = root.Add(new SequencePlayer());
        root.Add(new CutsceneDirectorSave { m_id = saveId });

        // What a running cutscene does to the game, for exactly its length.
        var running = root.AddChild("Running");
        running.Active = false;
        running.Add<CM_CinematicState>();
        running.Add(new CM_InputDisable { m_Slave = verir.Rigidbody });
        running.Add(
            new CM_AuxDisabler
            {
                m_WindDetection = verir.Transform.SceneObject.GetInChildren<WindDetection>(includeInactive: true),
                m_VirtualControls = stage.Controls.Controls,
            }
        );

        var cue = root.AddChild("Cue");
        cue.Add(new ActiveStateSave { m_id = $"{saveId} cue" });

        // The end is told after the last span closes, so that whoever hears it finds the input back.
        var ended = root.AddChild("Ended").Add<SingleEvent>();
        player.Sequence.SwitchOff(0, cue).Activate(0, seconds, running).Call(seconds, ended.outEvent.Trigger);
        return new Cutscene(root, player, cue, ended.outEvent);
    }

    /// <summary>
    /// A shot of a place while Verir is within <paramref name="radius"/> of it, which gives way to the gameplay camera
    /// as he leaves: at once, or easing back to it with <paramref name="easesOut"/>.
    /// </summary>
    /// <param name="frames">Where the shot looks, if not at the place itself: somewhere that he is to see from it.</param>
    public static VirtualCamera AddAreaCamera(
        this Room room,
        string id,
        Vector2 at,
        float size,
        float radius,
        Vector2? frames = null,
        bool easesOut = false
    )
    {
        var shot = room.AddAreaCamera(
            id,
            at,
            size,
            frames ?? at,
            (root, surfaceId) => root.Add(new CircleSurface { m_radius = radius }).m_surfaceId.value = surfaceId
        );
        if (easesOut)
            shot.BlendOut = Cutscene.Blend;
        return shot;
    }

    /// <summary>
    /// A shot of a place while Verir is within <paramref name="area"/>, a rectangle of the world that need not be
    /// centred on it, for a room whose play reaches out of it into the dark.
    /// </summary>
    public static VirtualCamera AddAreaCamera(this Room room, string id, Vector2 at, float size, Rect area) =>
        room.AddAreaCamera(
            id,
            at,
            size,
            at,
            (root, surfaceId) =>
                root.Add(
                    new RectSurface
                    {
                        m_surfaceId = surfaceId,
                        m_width = area.Size.X,
                        m_height = area.Size.Y,
                        m_offset = (area.Center - at).WithZ(0),
                    }
                )
        );

    private static VirtualCamera AddAreaCamera(
        this Room room,
        string id,
        Vector2 at,
        float size,
        Vector2 frames,
        Action<SceneObject, string> addSurface
    )
    {
        var root = room.Root.AddChild($"Area camera {id}", (at - room.Centre).WithZ(0));
        var shot = AddShot(root, "Shot", frames, size, blend: Cutscene.Blend);
        shot.BlendOut = 0;
        var area = root.Add(new CM_AreaCamera { areaCamera = shot.SceneObject });

        var surfaceId = room.SaveId(id);
        addSurface(root, surfaceId);
        var observer = root.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surfaceId }
        );
        observer.m_onSurfaceEnter.Fires(area.triggerEnter);
        observer.m_onSurfaceExit.Fires(area.triggerExit);
        return shot;
    }

    /// <summary>The distance that fits <paramref name="size"/> into the gameplay camera's field of view.</summary>
    public static float DistanceFor(float size) => size / 2 / MathF.Tan(20 * MathF.PI / 180);

    internal static VirtualCamera AddShot(SceneObject owner, string name, Vector2 at, float size, float blend)
    {
        var shot = owner.AddChild(name);
        shot.Transform.Position = at.WithZ(-DistanceFor(size));
        shot.Active = false;
        return shot.Add(
            new VirtualCamera
            {
                Priority = ShotPriority,
                BlendIn = blend,
                BlendOut = blend,
            }
        );
    }
}
