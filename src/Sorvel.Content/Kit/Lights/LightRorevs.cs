using Sorvel.Core.Movement;
using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>A light Rorev, the light that it carries, and the route that it swims.</summary>
public sealed record LightRorev(SceneObject Root, Rorev Rorev, LightSource Light, MovementPattern Route)
{
    public Vector2 Position => Root.Transform.Position.XY;

    public float Reach => Light.radius;
}

/// <summary>
/// A light Rorev, in one line: <c>scene.AddLightRorev([start, stop, end], "room/light rorev")</c>. A Minion that
/// carries a warm light about it, which the dark's creatures keep out of. It waits at each stop of its route until it
/// hears its note, then swims on to the next, leaning into its way; a puff of sparks and a chime answer the note. Verir
/// can keep in its light and cross the dark with it.
/// </summary>
public static class LightRorevs
{
    /// <summary>Seconds for each stretch of its route: slow enough for Verir to keep in its light.</summary>
    public const float StretchSeconds = 3.5f;

    /// <summary>How far from it a note is heard: well within its light.</summary>
    public const float EarRadius = 2;

    private const float Scale = 1.5f;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <param name="stops">Where it starts and waits: it swims from each to the next when it hears its note.</param>
    /// <param name="id">Its save id, unique in the level.</param>
    /// <param name="loops">
    /// Then from its last stop it swims on home to its first, and round again: a stop passed too soon comes back.
    /// </param>
    public static LightRorev AddLightRorev(
        this Scene scene,
        IReadOnlyList<Vector2> stops,
        string id,
        float reach = 3.5f,
        Note? note = null,
        string name = "Light Rorev",
        bool loops = false
    )
    {
        if (stops.Count < 2)
            throw new ArgumentException("A route needs a start and at least one stop.", nameof(stops));
        var kind = VaruvaKinds.Moon;
        var root = scene.Add(name, stops[0].WithZ(0)).On(GameLayers.Varuva);
        var body = root.Add(new RigidBody { Kind = BodyKind.Dynamic, Drag = 0 });

        var rorev = root.AddChild("Creature").Add(new Rorev());
        rorev.m_note.Is(kind.Note);
        rorev.m_initialState.Is(State.Minion);
        rorev.m_initialNoteCount.Is(3);
        rorev.m_infiniteNotes.Is(true);
        rorev.m_receivedNote.Is(null);
        rorev.m_notesToAdd.Is(0);

        var light = Lamps.AddLight(root, reach, LightSourceTag.Dynamic, LampArt.Warm);
        Lamps.AddMotes(root, reach);
        var figure = root.AddVaruvaFigure(kind, VaruvaStage.Minion);
        // Larger than a follower, with a warm heart of light, so that it reads as the light's bearer.
        figure.Root.Transform.LocalScale = new Vector3(Scale);
        var heart = figure
            .Root.AddChild("Heart")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = LampArt.Warm.WithAlpha(0.55f),
                    SortingOrder = VaruvaFigures.Order - 6,
                }
            );
        heart.Transform.LocalScale = new Vector3(1.1f);
        var visuals = VaruvaLife.AddTo(root, figure, rorev, Player);
        var lean = figure.Root.Add(new LightRorevRotation { eyesTransform = figure.Pupils[0].Parent });
        lean.maxRorevSpeed.Is(Vector2.Distance(stops[0], stops[1]) / StretchSeconds);

        var route = AddRoute(root, body, stops, loops);
        AddEar(root, route, note ?? Notes.Creation);

        root.Add(
            new LightRorevSave
            {
                m_id = id,
                rorev = rorev,
                rorevVisuals = visuals,
                movement = route,
            }
        );
        return new LightRorev(root, rorev, light, route);
    }

    /// <summary>
    /// One stretch to stand at the start, then one to each stop; it waits at the end of every one. A route that loops
    /// has one more stretch, home to the start, which does not wait: it runs on into the stand, which does.
    /// </summary>
    private static MovementPattern AddRoute(SceneObject root, RigidBody body, IReadOnlyList<Vector2> stops, bool loops)
    {
        var mover = root.AddChild("Route");
        var path = new Sorvel.Core.Movement.Path();
        path.segments.Add(Stretch(stops[0], stops[0], 0.01f));
        for (var i = 1; i < stops.Count; i++)
            path.segments.Add(Stretch(stops[i - 1], stops[i], StretchSeconds));
        if (loops)
        {
            var home = Stretch(stops[^1], stops[0], StretchSeconds);
            home.stopNormalPath = false;
            path.segments.Add(home);
        }
        var route = mover.Add(
            new MovementPattern
            {
                path = path,
                m_autoStart = true,
                m_isOpenPattern = !loops,
                m_reachingPoint = -1,
            }
        );
        var movement = mover.Add(
            new RigidbodyMovement
            {
                m_targetRigidbody = body,
                m_updateType = UpdateType.FixedUpdate,
                updateFrequently = true,
            }
        );
        movement.m_inputs.items = [route];
        return route;
    }

    private static PatternSegment Stretch(Vector2 from, Vector2 to, float seconds)
    {
        var along = (to - from) / 3;
        return new PatternSegment
        {
            m_speed = seconds,
            stopNormalPath = true,
            pointA = from,
            pointB = to,
            tangentA = from + along,
            tangentB = to - along,
            animationCurve = Curve.EaseInOut(0, 1),
        };
    }

    /// <summary>Its note sends it on, with a chime and a puff of sparks.</summary>
    private static void AddEar(SceneObject root, MovementPattern route, Note note)
    {
        var ear = root.AddEar(EarRadius);
        var judge = root.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);

        var sparks = root.AddBurst(
            "Sparks",
            LampArt.Warm.Toward(Hues.Pearl, 0.5f),
            20,
            3,
            LampArt.Order + 2,
            ring: 0.7f
        );
        var answer = root.Add(new BounceParticles { m_BounceParticle = sparks });
        var chime = root.AddChild("Chime").Add<AudioSfx>();
        chime.m_audioEvent.Is(LampSounds.Swell);
        chime.m_externalVolume.Is(1);
        judge.m_onCorrectNote.Fires(route.m_continueMovement, answer.m_BounceEvent, chime.m_playSfx);
    }
}
