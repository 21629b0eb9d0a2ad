namespace Sorvel.Game;

/// <summary>
/// A note that steers itself round a room: it speeds up along its heading, reflects off walls by their normals, and
/// checks the reflected path against every wall it has met, turning by sixty degrees at a time where that path is
/// blocked. Met by the player, it stops and sets off again along the same heading.
/// </summary>
public sealed class BounceNote : CharacterMovementInput
{
    /// <summary>How far either side of a wall its parallels stand, so that a path grazing the wall counts as blocked.</summary>
    public const float WallMargin = 0.4f;

    /// <summary>The length of the heading it falls back to, backwards, when no way out is free.</summary>
    public const float FallbackLength = 1.02f;

    public sealed class Contact
    {
        public EdgeCollider collider = null!;
        public List<Line> lines = new(50);
        public float time;
    }

    /// <summary>The heading: the editor's value is the first.</summary>
    public Vector2 m_direction = Vector2.UnitX;

    public readonly InputTransform m_playerTransform = new();
    public readonly InputCollisionData m_collisionData = new();
    public readonly InputEvent m_onCollisionDetected = new();
    public readonly InputEvent m_eventContinue = new();
    public readonly OutputFloat m_outputSpeed = new();
    public readonly OutputVector2 m_outputDirection = new();
    public readonly OutputSceneObject m_note = new();
    public readonly OutputEvent m_onVerirCollision = new();
    public readonly OutputEvent m_onWallCollision = new();

    private static readonly float[] Steps = [0.1f, 0.2f, 0.3f];

    private float m_speed;
    private CircleCollider? m_collider;
    private readonly Line[] m_box = [new(), new(), new(), new()];
    private Vector2 m_lastPosition;
    private readonly List<Contact> m_colliders = [];
    private readonly float[] m_alternatives = new float[6];
    private bool m_continue = true;

    public float Speed => m_speed;

    /// <summary>
    /// Cleared at each contact until the continue event comes. It holds nothing back: the note sets off again at once
    /// either way, and a scene can read it to know whether its reply to the last contact has come.
    /// </summary>
    public bool Continues => m_continue;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        try
        {
            if (input.name == nameof(m_onCollisionDetected))
                Collide();
            else if (input.name == nameof(m_eventContinue))
                m_continue = true;
        }
        catch (Exception)
        {
            // A contact that cannot be read is not counted.
        }
    }

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        var settings = GetMovementSettings();
        m_speed = Maths.Clamp(
            m_speed + MathF.Abs(settings.acceleration * _timeStep),
            settings.minSpeed,
            settings.maxSpeed
        );
        _input.speed = m_speed;
        _input.direction = m_direction.WithZ(0);
        m_rawInputValues.value = GetRawInput();
        m_hasInput.value = true;
        m_maximumPossibleSpeed.value = settings.maxSpeed;
        m_outputSpeed.value = m_speed;
        return _input;
    }

    protected override void OnFirstTick()
    {
        m_speed = 0;
        m_collider = SceneObject.Parent?.Get<CircleCollider>();
        m_direction = BounceHits.Unit(m_direction);
        if (m_collider is null)
            return;
        m_lastPosition = m_collider.Transform.Position.XY;
        var half = 0.95f * m_collider.Radius;
        var (x, y) = (m_lastPosition.X, m_lastPosition.Y);
        (m_box[0].pntA, m_box[0].pntB) = (new(x - half, y - half), new(x - half, y + half));
        (m_box[1].pntA, m_box[1].pntB) = (new(x - half, y + half), new(x + half, y + half));
        (m_box[2].pntA, m_box[2].pntB) = (new(x + half, y + half), new(x + half, y - half));
        (m_box[3].pntA, m_box[3].pntB) = (new(x + half, y - half), new(x - half, y - half));
    }

    protected override Vector2 GetDirection() => m_direction;

    protected override float GetMaxSpeedRatio() => 1;

    protected override bool IsInputActive() => true;

    protected override bool Prepare() => true;

    private void Collide()
    {
        m_continue = false;
        var data = m_collisionData.value;
        if (BounceHits.IsPlayer(data, m_playerTransform.value))
        {
            m_onVerirCollision.Trigger();
            m_speed = 0;
            return;
        }
        var collision = data?.collision2D ?? throw new InvalidOperationException("The contact is not a collision.");
        // The normal points from the wall to the note. A note already leaving the wall, pressed back onto it or sliding
        // onto its next segment, keeps its heading: mirrored, or sent back the way it came, it would lean on the wall for
        // good, and a wall it stays against never tells it of itself again.
        var normal = BounceHits.Unit(collision.Normal);
        var heading = m_direction;
        var leaving = Vector2.Dot(heading, normal) > 0;
        if (!leaving)
            m_direction = heading - 2 * Vector2.Dot(heading, normal) * normal;
        var fallback = -FallbackLength * heading;

        FollowBox();
        if (collision.Other is not EdgeCollider wall)
            return;
        if (!m_colliders.Exists(known => known.collider == wall))
            m_colliders.Add(ContactWith(wall));
        else
            m_colliders.Find(known => known.collider == wall)!.time = 0;
        if (!leaving)
            ChooseHeading(fallback);
    }

    private void FollowBox()
    {
        if (m_collider is null)
            return;
        var position = m_collider.Transform.Position.XY;
        var moved = position - m_lastPosition;
        foreach (var side in m_box)
            (side.pntA, side.pntB) = (side.pntA + moved, side.pntB + moved);
        m_lastPosition = position;
    }

    private static Contact ContactWith(EdgeCollider wall)
    {
        var contact = new Contact { collider = wall };
        var points = wall.Points;
        var world = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            world[i] = wall.Transform.TransformPoint(points[i].WithZ(0)).XY;
        for (var i = 0; i + 1 < world.Length; i++)
            AddWithParallels(contact.lines, world[i], world[i + 1]);
        if (world.Length > 2 && Vector2.DistanceSquared(world[0], world[^1]) < 1)
            contact.lines.Add(new Line(world[^1], world[0]));
        return contact;
    }

    private static void AddWithParallels(List<Line> lines, Vector2 a, Vector2 b)
    {
        var segment = new Line(a, b);
        lines.Add(segment);
        var clock = MathDegree.GetClockDegree(segment);
        foreach (var side in (ReadOnlySpan<float>)[clock + 90, clock - 90])
        {
            var shift = MathDegree.GetVectorRotated(side) * WallMargin;
            lines.Add(new Line(a + shift, b + shift));
        }
    }

    /// <summary>The first heading, from the reflected one round by sixty degrees, whose path is free of every wall met.</summary>
    private void ChooseHeading(Vector2 fallback)
    {
        var clock = MathDegree.GetClockDegree(m_direction);
        float[] turns = [0, 60, -60, 120, -120, 180];
        for (var k = 0; k < turns.Length; k++)
            m_alternatives[k] = Wrap(clock + turns[k]);

        foreach (var step in Steps)
        {
            for (var k = 0; k < m_alternatives.Length; k++)
            {
                if (IsFree(step))
                    return;
                m_direction = BounceHits.Unit(MathDegree.GetVectorRotated(m_alternatives[k]));
            }
        }
        m_direction = fallback;
    }

    private static float Wrap(float degrees) =>
        degrees > 360 ? degrees - 360
        : degrees < 0 ? degrees + 360
        : degrees;

    private bool IsFree(float step)
    {
        if (IsBlocked(m_direction * step))
            return false;
        for (var n = 1; n <= 6; n++)
        {
            if (IsBlocked(m_direction * (step + 0.1f * n)))
                return false;
        }
        return true;
    }

    private bool IsBlocked(Vector2 offset)
    {
        foreach (var side in m_box)
        {
            var (a, b) = (side.pntA + offset, side.pntB + offset);
            foreach (var wall in m_colliders)
            {
                foreach (var line in wall.lines)
                {
                    if (line.HasIntersection(a, b))
                        return true;
                }
            }
        }
        return false;
    }
}
