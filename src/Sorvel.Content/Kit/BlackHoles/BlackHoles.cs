using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A black hole in the dark, in one line: <c>scene.AddBlackHole("Maw", at, verir, shelter: ferry.Root)</c>. A dark
/// core in a turning ring of light, with motes that spiral in. When Verir comes within its reach, its undertow marks
/// the rim of the mini bubble that shelters him on the side toward the hole, and a moment later drags him there, hard
/// against the rim, for a little while; he swims in it as if a stick were held. Whatever comes into its core, it
/// swallows: that is Verir's death.
/// </summary>
public static class BlackHoles
{
    /// <summary>How near the hole Verir must come for the undertow to take hold.</summary>
    public const float Reach = 5.5f;

    /// <summary>Its core, which swallows him.</summary>
    public const float Core = 1.1f;

    /// <summary>Seconds from the mark to the pull, and of the pull: shorter than a ferry takes to break.</summary>
    public const float MarkSeconds = 0.8f;

    public const float PullSeconds = 1.6f;

    /// <summary>How far short of the hook the pull lets him be.</summary>
    private const float ShortOfTheRim = 0.75f;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <param name="shelter">The mini bubble whose rim the undertow finds: the hook rides along with it.</param>
    public static BlackHole AddBlackHole(
        this Scene scene,
        string name,
        Vector2 at,
        Verir verir,
        SceneObject shelter,
        float reach = Reach
    )
    {
        var root = scene.Add(name, at.WithZ(0));
        BlackHoleArt.AddLooks(root);

        // The hook rides on the shelter, so that the pull follows it wherever the undertow found its rim.
        var hook = shelter.AddChild($"{name} hook");
        var undertow = root.Add(
            new PushVerirToWallAction
            {
                rayMask = 1 << shelter.Layer,
                delayStart = MarkSeconds,
                delayEnd = PullSeconds,
            }
        );
        undertow.blackHoleTransform.Is(root.Transform);
        undertow.verirTransform.Reads(Player);
        undertow.targetDummy.Is(hook.Transform);

        // It lets go of the stick a little short of the rim, so that he stays inside the shelter's skin, where his
        // notes still carry to whatever it holds.
        var pull = root.AddChild("Pull").Add(new MoveVerirToPosition { m_minDistance = ShortOfTheRim });
        pull.m_target.Is(hook.Transform);
        undertow.TriggerVerirToPositionStart.Fires(pull.m_start);
        undertow.TriggerVerirToPositionEnd.Fires(pull.m_stop);

        var mark = UndertowMark.AddTo(hook, root.Transform);
        var near = Zone(root, $"{name} reach", reach);
        near.m_onSurfaceEnter.Fires(undertow.StartSequence, mark.m_mark);
        undertow.TriggerVerirToPositionEnd.Fires(mark.m_release);
        var core = Zone(root, $"{name} core", Core);
        core.m_onSurfaceEnter.Fires(verir.Death.m_die);

        var sounds = root.AddChild("Sounds");
        BellParts.AddSound(sounds, "Tug", BlackHoleSounds.Tug, undertow.TriggerVerirToPositionStart);
        return new BlackHole(root, undertow, pull, hook.Transform);
    }

    /// <summary>A round zone about the hole that feels Verir come into it.</summary>
    private static SurfaceObserver Zone(SceneObject root, string id, float radius)
    {
        var zone = root.AddChild(id);
        var surface = zone.Add(new CircleSurface { m_radius = radius });
        surface.m_surfaceId.value = id;
        return zone.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = id });
    }
}
