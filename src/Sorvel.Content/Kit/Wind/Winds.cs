using Sorvel.Core.Movement;
using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Currents of wind, in one line: <c>scene.AddWind("Gust", [from, bend, to], verir)</c> blows along the line through
/// the points, in a band <see cref="Width"/> wide, pushing Verir along it ever faster up to its top speed. Chevrons
/// march along it and streaks race through it the way it blows, so that its direction reads at a glance.
/// </summary>
public static class Winds
{
    public const float Width = 3;

    /// <summary>Verir's wind, which every current feeds, and the body that strains against it.</summary>
    public static WindMovementInput FeelWind(this Verir verir)
    {
        var root = verir.Transform.SceneObject;
        if (root.Get<WindMovementInput>() is { } existing)
            return existing;

        var mover = root.Require<RigidbodyMovement>();
        var wind = root.Add(new WindMovementInput { m_useInertia = true, m_inertiaDeceleration = 4 });
        mover.m_inputs.items = [.. mover.m_inputs.items, wind];
        verir.Body.SceneObject.Get<WindDetection>()?.windVelocity.Reads(wind.totalVelocitee);

        var gusts = root.Add<WindGust>();
        BellParts.AddSound(root.AddChild("Wind sounds"), "Gust", WindSounds.Gust, gusts.m_onWindEnter);
        AddStrainSwitch(verir);
        return wind;
    }

    /// <summary>
    /// Whether his body answers the wind, which it does from the start: the currents carry him either way, but while it
    /// is off, his body keeps to his steering instead of turning with the drift and straining against it, as it should
    /// where something sheltering him takes the wind.
    /// </summary>
    public static WindCharacter WindFeeling(this Verir verir)
    {
        verir.FeelWind();
        return verir.Transform.SceneObject.Get<WindCharacter>()!;
    }

    private static void AddStrainSwitch(Verir verir)
    {
        var root = verir.Transform.SceneObject;
        var feeling = root.Add(new WindCharacter { m_enableWindAtStart = true });
        if (verir.Body.SceneObject.Get<WindDetection>() is not { } strain)
            return;
        var switcher = root.Add(new EnableDisableComponents { m_components = [strain] });
        feeling.m_onWindEnabled.Fires(switcher.m_enable);
        feeling.m_onWindDisabled.Fires(switcher.m_disable);
        // Off, the strain no longer chooses what his body follows, so it is handed back to his steering at once.
        var steered = root.Add(
            new InputVectorSetter
            {
                verirToggleComponent = strain.inputToggle,
                selectedDirectionInput = _VerirDirectionInput.RawInput,
            }
        );
        feeling.m_onWindDisabled.Fires(steered.SetVerirVisualsDirectionInput);
        // A restart brings him back out of any shelter.
        var restored = root.Add(new GameMessageListener { m_messageId = GameMessageId.GameRestored });
        restored.m_onMessageReceived.Fires(feeling.m_enableWind);
        verir.Death.m_onRespawn.Fires(feeling.m_enableWind);
    }

    /// <param name="points">In the world, at least two: the current passes through each in turn.</param>
    /// <param name="speed">The top speed that it pushes at.</param>
    public static WindCurrent AddWind(
        this Scene scene,
        string name,
        IReadOnlyList<Vector2> points,
        Verir verir,
        float width = Width,
        float speed = 5,
        float acceleration = 4
    )
    {
        if (points.Count < 2)
            throw new ArgumentException("A current runs through at least two points.", nameof(points));
        verir.FeelWind();

        var root = scene.Add(name, points[0].WithZ(0)).On(GameLayers.Wind);
        var curve = root.Add(
            new WindBezier
            {
                detectionWidth = width,
                m_windMaxSpeed = speed,
                m_windAcceleration = acceleration,
                segmentSlices = 6,
                segments = Segments(points),
            }
        );
        root.Add(new PolygonCollider { IsTrigger = true });
        WindArt.AddTo(root, curve, width);
        return new WindCurrent(root, curve);
    }

    /// <summary>Each stretch straight from point to point, its handles a third of the way along, in the current's frame.</summary>
    private static List<BezierSegment> Segments(IReadOnlyList<Vector2> points)
    {
        var origin = points[0];
        var segments = new List<BezierSegment>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i] - origin, points[i + 1] - origin);
            var step = (to - from) / 3;
            segments.Add(
                new BezierSegment
                {
                    pointA = from,
                    tangentA = from + step,
                    tangentB = to - step,
                    pointB = to,
                }
            );
        }
        return segments;
    }

    /// <summary>Tells, as Verir comes into a current, so that the gust is heard.</summary>
    private sealed class WindGust : FlowBehaviour, IWindListener
    {
        public readonly OutputEvent m_onWindEnter = new();

        public void OnWindAreaEnter(IWindArea area) => m_onWindEnter.Trigger();

        public void OnWindAreaExit(IWindArea area) { }
    }
}

/// <summary>A current as a level needs it.</summary>
public sealed record WindCurrent(SceneObject Root, WindBezier Curve)
{
    /// <summary>Where it blows at a point of the world.</summary>
    public Vector2 DirectionAt(Vector2 point) => Curve.GetWindDirection(point.WithZ(0)).XY;

    /// <summary>The curve's points in the world.</summary>
    public IEnumerable<Vector2> Points =>
        Curve.points.Select(point => Root.Transform.TransformPoint(point.WithZ(0)).XY);
}
