/*
 * Builds doors for the door tests out of plain scene objects. Dress takes a door that the caller
 * has made, fills in its sizes, timings and parts, and attaches it to its owner; Connection and
 * Icon make the further parts that doors with notes need. Inputs may be wired before or after
 * Dress, but the tests do it before they start the scene. Shown then sums up the door's nodes as a
 * string to compare.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>
/// A door with every part that it refers to, of 6 along its axis with frames of 1, so an aperture of 4, its notes
/// 1.5 off the axis and half a second from an open event to the opening. Its inputs are still to be wired.
/// </summary>
internal static class DoorRig
{
    public const float Total = 6;
    public const float Frame = 1;
    /// <summary>
    /// One frame is taken off at each end: 6 - 2 * 1 = 4.
    /// </summary>
    public const float Aperture = Total - 2 * Frame;

    /// <summary>
    /// Overwrites the id, sizes, separation and delay of the door it is given, and adds the door
    /// last, when its parts are all assigned. The id is the owner's name, so two doors in one scene
    /// need owners with different names.
    /// </summary>
    public static T Dress<T>(SceneObject owner, T door, int nodes)
        where T : MelodyObjectVisual_DoorBase
    {
        (door.m_id, door.m_TotalDoorSize, door.m_DoorFrameSize, door.m_NumberOfNodes) = (
            owner.Name,
            Total,
            Frame,
            nodes
        );
        (door.m_NoteSeparation, door.m_DelayToOpen, door.m_ShowAllVisuals) = (1.5f, 0.5f, true);
        var aperture = owner.AddChild("Aperture");
        door.m_ApertureTransform = aperture.Transform;
        door.m_ApertureRenderer = aperture.Add(new MeshRenderer { SharedMaterial = new Material() });
        // Index 0 is the upper part and index 1 the lower one, here and in the other pairs; the
        // layout checks count on that order.
        door.m_AnchorTransforms = [.. Pair(owner, "Anchor").Select(anchor => anchor.Transform)];
        door.m_AnchorRenderers = [.. door.m_AnchorTransforms.Select(anchor => anchor.SceneObject.Add<MeshRenderer>())];
        // The colliders get objects of their own because they are placed apart from the anchors:
        // 2.75 from the centre against 2.5.
        door.m_AnchorColliders = [.. Pair(owner, "Anchor collider").Select(stop => stop.Add<BoxCollider>())];
        door.m_AnchorColliderTransforms = [.. door.m_AnchorColliders.Select(stop => stop.Transform)];
        door.m_ClosedDoorParticles = [.. Pair(owner, "Stream").Select(Particles)];
        door.m_ClosedDoorParticlesTransforms = [.. door.m_ClosedDoorParticles.Select(stream => stream.Transform)];
        door.m_AudioSourceAnchors = [.. Pair(owner, "Voice").Select(voice => voice.Transform)];
        door.m_DoorCollider = owner.AddChild("Barrier").Add<BoxCollider>();
        door.m_DoorNodeOriginal = NodeTemplate(owner);
        return owner.Add(door);
    }

    /// <summary>
    /// The material comes from the caller, so that several lines can share one, as those of a
    /// melody door do.
    /// </summary>
    public static MelodyObjectVisual_DoorConnection Connection(SceneObject owner, string name, Material shared)
    {
        var line = owner.AddChild(name);
        var renderer = line.Add(new MeshRenderer { SharedMaterial = shared });
        return line.Add(new MelodyObjectVisual_DoorConnection { m_Transform = line.Transform, m_Renderer = renderer });
    }

    public static MelodyPatternVisual_Note Icon(SceneObject owner, string name) =>
        NoteIconTests.WiredIcon(owner.AddChild(name), owner.Transform);

    /// <summary>
    /// One digit for each node from the top down, so "0011" means that the upper two of four have
    /// popped. The nodes have to be built first, so call it after the start.
    /// </summary>
    public static string Shown(MelodyObjectVisual_DoorBase door) =>
        string.Concat(door.m_DoorNodes.Select(node => node.IsShown ? '1' : '0'));

    private static SceneObject NodeTemplate(SceneObject owner)
    {
        var node = owner.AddChild("Node");
        // Switched off before its components are added, so the template does not run as a node
        // itself.
        node.Active = false;
        var (pop, revive) = (Particles(node.AddChild("Pop")), Particles(node.AddChild("Revive")));
        node.Add(
            new MelodyObjectVisual_DoorNodeBase
            {
                m_Renderer = node.Add<MeshRenderer>(),
                m_Collider = node.Add<CircleCollider>(),
                m_PopParticles = pop,
                m_ReviveParticles = revive,
                m_AllParticles = [pop, revive],
                m_Transform = node.Transform,
                m_NotePivot = node.AddChild("Note pivot").Transform,
            }
        );
        return node;
    }

    private static SceneObject[] Pair(SceneObject owner, string name) =>
        [owner.AddChild($"Upper {name}"), owner.AddChild($"Lower {name}")];

    private static ParticleSystem Particles(SceneObject owner) =>
        owner.AddParticles("Particles", new ParticleRenderer(), new ParticleSystem { Duration = 0.1f });
}
