namespace Sorvel.Core;

/// <summary>A note on its way along a string, in one direction: a front that spans the string's width.</summary>
/// <param name="travel">From the front to the end of the string, whatever may stop it sooner.</param>
public sealed class StringPropagation(
    Line front,
    Note? note,
    Vector2 entryPoint,
    Vector2 travel,
    float time,
    CollisionDetector? detector
)
{
    public Vector2 collisionContact { get; } = entryPoint;
    public Vector2 startPointA { get; } = front.pntA;
    public Vector2 startPointB { get; } = front.pntB;
    public Vector2 centralPoint { get; } = front.MiddlePoint;
    public Vector2 endPointA { get; } = front.pntA + travel;

    /// <summary>Where the front is now.</summary>
    public Line line { get; } = new(front.pntA, front.pntB);

    public Vector2 direction { get; } = travel.Normalized;
    public Note? note { get; } = note;

    /// <summary>Seconds that the journey takes. It starts over when an electro obstacle is switched.</summary>
    public float time { get; set; } = time;

    public float currentTime { get; set; }
    public bool finished { get; set; }

    /// <summary>That of the electro obstacle which was in the way when the note set out.</summary>
    public CollisionDetector? detector { get; } = detector;

    public bool endWithElectro => detector is not null;

    /// <summary>The last step is cut short, so that the front comes to rest exactly where its journey ends.</summary>
    internal void Advance(float deltaTime, float speed)
    {
        var step = direction * speed * MathF.Min(deltaTime, time - currentTime);
        currentTime += deltaTime;
        line.pntA += step;
        line.pntB += step;
    }
}

public sealed class InputStringPropagation : InputVariable<StringPropagation?>;

public sealed class OutputStringPropagation : OutputVariable<StringPropagation?>;
