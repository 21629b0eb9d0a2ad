using Sorvel.Core.Movement;
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>
/// Mini bubbles out in space, each in one line. <c>scene.AddManualMiniBubble("Raft", at, verir, palette)</c> waits
/// for Verir, glides onto him once he swims in, and shelters him across the dark until it bursts on a room's membrane;
/// <c>scene.AddAutomaticMiniBubble("Ferry", at, verir, palette, route)</c> carries him along a route, moving him with
/// his steering inside it, and breaks if he keeps swimming in it. Both are saved, so that a death brings them back.
/// </summary>
public static class MiniBubbles
{
    public const float Radius = 1.25f;
    public const int Health = 3;

    /// <summary>The automatic kind breaks after this long of steady swimming inside it.</summary>
    public const float BreakSeconds = 2.5f;

    private static readonly GlobalName<Transform?> PlayerTransform = new("player/transform");

    /// <param name="name">Unique in the scene: the save knows it by this.</param>
    /// <param name="regenerateSeconds">Seconds for each hit point to grow back after the last hit; 0 for none.</param>
    /// <param name="obscureReach">How near its middle an Obscure's blow must fall to cost it a hit point.</param>
    /// <param name="comesBackAfter">
    /// Then, so many of the updater's seconds after it is put away (about three times as many real ones), as it is a
    /// moment after it bursts or when a restore finds it spent, a fresh one is back where it waited: for a room whose
    /// bubble may be spent without a death. 0 for never.
    /// </param>
    public static MiniBubble AddManualMiniBubble(
        this Scene scene,
        string name,
        Vector2 at,
        Verir verir,
        Palette palette,
        int health = Health,
        int regenerateSeconds = 2,
        float obscureReach = 8,
        float comesBackAfter = 0
    )
    {
        var root = AddRoot(scene, name, at);
        var bubble = root.AddChild("Mini bubble")
            .Add(
                new MiniBubbleManual
                {
                    m_maxHealthPoints = health,
                    m_regenerateCortex = regenerateSeconds > 0,
                    m_secondsToRegenerateHP = regenerateSeconds,
                    m_delayDamage = 0.8f,
                    m_delayToDied = 0.6f,
                    m_obscureRadius = obscureReach,
                    updateEveryFrame = true,
                }
            );
        var handle = Finish(root, bubble, verir, palette);
        AddCarry(root, bubble, verir);
        if (comesBackAfter > 0)
        {
            // Beside it rather than on it, since the bubble's root is put away when it bursts.
            var berth = scene.Add($"{name} berth", at.WithZ(0));
            var bringer = berth.Add(new ReactivateMinibubble { m_delay = comesBackAfter });
            bringer.m_minibubble.Is(root);
            bringer.m_destination.Is(berth.Transform);
            // Whenever it is put away, a moment after it bursts or when a save holds it as spent, it comes back.
            root.Add<EventOnObjectActivation>().m_OnObjectDisabled.Fires(bringer.m_activate);
        }
        return handle;
    }

    /// <param name="route">Points of the world that it passes through from where it waits, the last inside a room.</param>
    /// <param name="seconds">For the whole route.</param>
    public static MiniBubble AddAutomaticMiniBubble(
        this Scene scene,
        string name,
        Vector2 at,
        Verir verir,
        Palette palette,
        IReadOnlyList<Vector2> route,
        float seconds,
        float breakSeconds = BreakSeconds
    )
    {
        var root = AddRoot(scene, name, at);
        var steering = verir.Steering;
        var bubble = root.AddChild("Mini bubble")
            .Add(
                new MiniBubbleAutomatic
                {
                    m_maxHealthPoints = Health,
                    m_delayDamage = 0.8f,
                    m_delayToDied = 0.6f,
                    m_breakCortexTime = breakSeconds,
                    m_verirActivatesMovement = true,
                    updateEveryFrame = true,
                }
            );
        bubble.m_inputSpeed.Reads(steering.m_normalMaxSpeed);
        bubble.m_inputDirection.Reads(steering.m_rawInputValues);

        // The route runs once; one that comes back after a death sets off again as Verir gets in.
        var pattern = root.Add(new MovementPattern { m_isOpenPattern = true, path = Route(at, route, seconds) });
        var mover = root.Add(new TransformMovement { m_updateType = UpdateType.Update, updateFrequently = true });
        mover.m_inputs.items = [pattern];
        root.Add(new MovementPatternSave { m_id = $"{name}/route", pattern = pattern });
        bubble.m_startMovement.Fires(pattern.m_startMoving);
        var handle = Finish(root, bubble, verir, palette);
        bubble.m_onEnter.Fires(pattern.m_startMoving);
        return handle;
    }

    private static SceneObject AddRoot(Scene scene, string name, Vector2 at)
    {
        var root = scene.Add(name, at.WithZ(0)).On(GameLayers.MiniBubble);

        // A body of its own, moved only by where it is put, so that it feels thorns and currents itself.
        root.Add(new RigidBody { Kind = BodyKind.Dynamic });
        root.Add(new CircleCollider { Radius = Radius });
        root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.MiniBubble });
        root.Add(new AreaTracker { m_trackerTag = TrackerTag.MiniBubble, m_trackerId = name });
        root.Add(new MiniBubbleSave { m_id = name });
        return root;
    }

    /// <summary>
    /// Once he is in it, it swims on his body's own velocity, whatever moves him, steering or the wind; until then, and
    /// once it has burst, it keeps still. Its glide onto him, and its keeping to him after, take up what that misses.
    /// </summary>
    private static void AddCarry(SceneObject root, MiniBubbleManual bubble, Verir verir)
    {
        var body = verir.Transform.SceneObject.Require<RigidbodyMovement>();
        var carry = root.Add(new BubbleMovementInput());
        carry.m_isVerirInside.Reads(bubble.m_isVerirInside);
        carry.m_bubbleDied.Reads(bubble.m_bubbleDied);
        carry.m_playerDirection.Reads(body.m_direction);
        carry.m_playerSpeed.Reads(body.m_speed);
        var mover = root.Add(new RigidbodyMovement { m_updateType = UpdateType.FixedUpdate, updateFrequently = true });
        mover.m_inputs.items = [carry];
    }

    /// <summary>What both kinds share: Verir, the big bubbles it meets, its looks and its sounds.</summary>
    private static MiniBubble Finish(SceneObject root, AbstractMiniBubble bubble, Verir verir, Palette palette)
    {
        bubble.m_SimpleCollider = true;
        bubble.m_radius.Is(Radius);
        bubble.m_centerOffset.Is(Vector2.Zero);
        bubble.m_playerTransform.Reads(PlayerTransform);
        bubble.m_playerSpeed.Reads(verir.Transform.SceneObject.Require<RigidbodyMovement>().m_speed);

        // Whatever stings it costs a hit point.
        root.Add(new CollisionDetector { updateEveryFrame = true }).m_onDamage.Fires(bubble.m_doDamage);

        // A room's membrane bursts it.
        var rooms = root.Add(new BubbleObserver { m_trackerTag = TrackerTag.MiniBubble, m_anyBubble = true });
        bubble.m_bubbleRadius.Reads(rooms.m_radius);
        bubble.m_bubbleOffset.Reads(rooms.m_offset);
        rooms.m_onBubbleEnter.Fires(bubble.m_onBubbleEnter);

        MiniBubbleLook.AddTo(bubble, palette);
        var sounds = root.AddChild("Sounds");
        BellParts.AddSound(sounds, "Closing", MiniBubbleSounds.Enter, bubble.m_onEnter);
        BellParts.AddSound(sounds, "Hit", MiniBubbleSounds.Hit, bubble.m_onDamage);
        BellParts.AddSound(sounds, "Healing", MiniBubbleSounds.Heal, bubble.m_onHeal);
        BellParts.AddSound(sounds, "Bursting", MiniBubbleSounds.Pop, bubble.m_onDisappear);
        return new MiniBubble(root, bubble, bubble.m_doDamage, bubble.m_onDisappear, bubble.m_onEnter);
    }

    /// <summary>From where it waits through each point, in even time for each stretch, the curve's handles a third along.</summary>
    private static Sorvel.Core.Movement.Path Route(Vector2 start, IReadOnlyList<Vector2> points, float seconds)
    {
        var path = new Sorvel.Core.Movement.Path();
        var from = start;
        foreach (var to in points)
        {
            var step = (to - from) / 3;
            path.segments.Add(
                new PatternSegment
                {
                    pointA = from,
                    pointB = to,
                    tangentA = from + step,
                    tangentB = to - step,
                    m_speed = seconds / points.Count,
                }
            );
            from = to;
        }
        return path;
    }
}
