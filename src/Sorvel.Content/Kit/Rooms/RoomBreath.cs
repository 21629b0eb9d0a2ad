using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Makes a room breathe in when told: its membrane swells out to its full reach, holds the breath a while, and sinks
/// back to rest. Its ways stay whole, since a swollen membrane only reaches further into the rooms beside it. As it
/// sinks, whatever swims or drifts in the swelling is carried in ahead of it, never left outside in space.
/// </summary>
public sealed class RoomBreath : UpdatedFlowBehaviour
{
    public enum Phase
    {
        Rest,
        In,
        Held,
        Out,
    }

    public readonly InputEvent m_inhale = new();

    /// <summary>The radius now, which the bubble takes at each <see cref="m_onBreathe"/>.</summary>
    public readonly OutputFloat m_radius = new();
    public readonly OutputEvent m_onBreathe = new();
    public readonly OutputEvent m_onFull = new();
    public readonly OutputEvent m_onExhale = new();
    public readonly OutputEvent m_onRest = new();

    public float RestRadius;
    public float FullRadius;
    public float InSeconds = 1.2f;
    public float HoldSeconds = 6;
    public float OutSeconds = 2.5f;

    /// <summary>How far the membrane moves between two rebuilds of it.</summary>
    public float Step = 0.1f;

    /// <summary>How far inside the sinking membrane a body is put.</summary>
    public float Clearance = 0.7f;

    /// <summary>The room's centre in the world.</summary>
    public Vector2 Centre;

    /// <summary>Whether a point lies in a room beside this one, where the membrane cannot leave it.</summary>
    public Func<Vector2, bool> IsElsewhere = _ => false;

    public Phase Now { get; private set; }

    /// <summary>The water of the full breath, scaled to the membrane.</summary>
    public Transform? Swelling;

    private float elapsed;
    private readonly List<Transform> carried = [];
    private readonly List<RigidBody> bodies = [];

    protected override bool UpdatesEachFrame => true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_inhale) || Now != Phase.Rest)
            return;
        (Now, elapsed) = (Phase.In, 0);
    }

    protected override void OnFirstTick() => m_radius.value = RestRadius;

    public override void OnUpdate(float deltaTime)
    {
        if (Now == Phase.Rest)
            return;
        elapsed += deltaTime;
        switch (Now)
        {
            case Phase.In:
                Breathe(RestRadius + (FullRadius - RestRadius) * Eased(elapsed / InSeconds), elapsed >= InSeconds);
                if (elapsed >= InSeconds)
                    Next(Phase.Held, m_onFull);
                break;
            case Phase.Held:
                if (elapsed >= HoldSeconds)
                {
                    Gather();
                    Next(Phase.Out, m_onExhale);
                }
                break;
            case Phase.Out:
                var radius = FullRadius - (FullRadius - RestRadius) * Eased(elapsed / OutSeconds);
                Breathe(radius, elapsed >= OutSeconds);
                Carry(m_radius.value);
                if (elapsed >= OutSeconds)
                    Next(Phase.Rest, m_onRest);
                break;
        }
    }

    private void Next(Phase phase, OutputEvent announce)
    {
        (Now, elapsed) = (phase, 0);
        announce.Trigger();
    }

    /// <summary>
    /// The membrane is rebuilt in steps of <see cref="Step"/>, the last exactly at the end of a breath, and not at
    /// every frame.
    /// </summary>
    private void Breathe(float radius, bool last = false)
    {
        if (!last && MathF.Abs(radius - m_radius.value) < Step)
            return;
        m_radius.value = radius;
        if (Swelling is not null)
            Swelling.LocalScale = new Vector3(radius / FullRadius, radius / FullRadius, 1);
        m_onBreathe.Trigger();
    }

    private static float Eased(float t)
    {
        t = Maths.Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Every body in the swelling as the breath goes out: swimmers, followers, whatever drifts.</summary>
    private void Gather()
    {
        carried.Clear();
        bodies.Clear();
        foreach (var thing in SceneObject.Scene!.AllObjects())
            if (thing.Active)
                thing.GetAll(bodies);
        foreach (var body in bodies)
            if (IsOut(body.Transform.Position.XY, RestRadius))
                carried.Add(body.Transform);
    }

    private void Carry(float radius)
    {
        foreach (var body in carried)
        {
            var at = body.Position.XY;
            if (!IsOut(at, radius) || IsElsewhere(at))
                continue;
            var away = at - Centre;
            body.Position = (Centre + away / away.Length() * (radius - Clearance)).WithZ(body.Position.Z);
        }
    }

    /// <summary>Within the full swelling, but nearer the rim than the clearance.</summary>
    private bool IsOut(Vector2 at, float radius)
    {
        var distance = Vector2.Distance(at, Centre);
        return distance > radius - Clearance && distance < FullRadius + Clearance;
    }
}

public static partial class Rooms
{
    /// <summary>
    /// Lets the room breathe in to <paramref name="full"/> when <paramref name="inhale"/> fires, hold it for
    /// <paramref name="holdSeconds"/> and breathe out to its own radius. Its water swells with it.
    /// </summary>
    /// <param name="beside">The rooms whose ways it shares, into which its swelling reaches.</param>
    public static RoomBreath AddBreath(
        this Room room,
        float full,
        float holdSeconds,
        OutputEvent inhale,
        params Room[] beside
    )
    {
        if (!(full > room.Radius))
            throw new ArgumentOutOfRangeException(nameof(full), "A room breathes in to more than its own radius.");
        var root = room.Root.AddChild("Breath");
        var breath = root.Add(
            new RoomBreath
            {
                RestRadius = room.Radius,
                FullRadius = full,
                HoldSeconds = holdSeconds,
                Centre = room.Centre,
                IsElsewhere = at => beside.Any(other => other.Holds(at)),
            }
        );
        inhale.Fires(breath.m_inhale);
        var resize = root.Add<BubbleUpdateRadius>();
        resize.m_bubbleId.Is(room.Id);
        resize.m_radius.Reads(breath.m_radius);
        breath.m_onBreathe.Fires(resize.m_updateRadius);
        // The water of the full breath, shown as far as the membrane reaches; the room's own covers it at rest.
        var water = root.AddChild("Swelling");
        water.Add(new SpriteRenderer { Sprite = RoomArt.Water(room.Palette, full), SortingOrder = WaterOrder - 1 });
        water.Transform.LocalScale = new Vector3(room.Radius / full, room.Radius / full, 1);
        breath.Swelling = water.Transform;
        return breath;
    }
}
