namespace Sorvel.Game;

/// <summary>
/// A node of an electromagnetic chain. Struck, it turns from purple to red and passes the signal on to its neighbours
/// in the four directions, each a little weaker, until the signal fades out; after a while it turns purple again and can
/// be struck anew. Neighbours are found by rays of the 3D physics, so each node carries a 3D collider.
/// </summary>
public sealed class ElectromagneticBh : FlowBehaviour
{
    /// <summary>How far a signal reaches from one node to the next.</summary>
    public const float SignalReach = 1.5f;

    /// <summary>How much of its strength a signal keeps at each hop.</summary>
    public const float Falloff = 0.8f;

    /// <summary>Seconds before a signal leaves for a neighbour.</summary>
    public const float HopSeconds = 0.1f;

    /// <summary>The colour of the diamond, the waves, the trail and the circles, as their materials read it.</summary>
    public static readonly PropertyId StartColor = "_StartColor";

    public ParticleSystem? m_Circles;
    public ParticleSystem? m_Rombo;
    public ParticleSystem? m_Ondas_Der;
    public ParticleSystem? m_Ondas_Izq;
    public ParticleSystem? m_RomboTrail;

    /// <summary>Shown while the node is silenced, red after a strike.</summary>
    public ParticleSystem? m_Silecio;

    public ParticleSystem? m_Electro;

    /// <summary>Seconds of a colour change at full strength.</summary>
    public float m_TimeToChange = 1;

    /// <summary>Seconds in red at full strength.</summary>
    public float m_TimeInRed = 1;

    /// <summary>From purple at 0 to red at 1.</summary>
    public Gradient m_Gradient = new();

    public Gradient m_CirclesGradient = new();

    public readonly InputEvent m_changeColor = new();
    public readonly InputEvent m_ResetColor = new();

    private bool m_IsPurple = true;
    private bool m_CanReceiveSignal = true;
    private float m_GradientT;
    private Color m_CurrentColor;
    private Color m_CircleCurrentColor;
    private Color originColor;
    private Color originCircleColor;
    private Renderer?[] m_Renderers = [];
    private Renderer? m_CirclesRenderer;

    /// <summary>Whether a neighbour's signal may strike it: not from its strike until it is purple again.</summary>
    public bool CanReceiveSignal => m_CanReceiveSignal;

    /// <summary>Which way its next colour change goes: true while it is, or is turning, red.</summary>
    public bool IsPurple => m_IsPurple;

    public Color CurrentColor => m_CurrentColor;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_changeColor))
            ChangeColor(1, origin: true);
        else if (input.name == nameof(m_ResetColor))
            ResetColor();
    }

    /// <summary>A strike at full strength, as the node that starts a signal. Bound to a listener's note in the scene.</summary>
    public void NoteCollition() => ChangeColor(1, origin: true);

    /// <summary>A strike: the first node of a signal is the origin, and reaches its neighbours even while they are red.</summary>
    public void ChangeColor(float changeFactor, bool origin)
    {
        m_IsPurple = true;
        m_CanReceiveSignal = false;

        StopAllRoutines();
        m_Electro?.Clear();
        if (origin)
        {
            m_Electro?.Stop();
            m_Silecio?.Play();
        }
        StartRoutine(ColourChange(changeFactor, m_TimeToChange * changeFactor, canReceive: false));

        var (up, right) = (Transform.Up, Transform.Right);
        foreach (var direction in (ReadOnlySpan<Vector3>)[up, right, -right, -up])
            StartRoutine(Signal(direction, changeFactor, origin));
        StartRoutine(TurnPurpleLater(changeFactor));
    }

    protected override void OnFirstTick()
    {
        m_Silecio?.Stop();
        m_Renderers = [RendererOf(m_Rombo), RendererOf(m_Ondas_Der), RendererOf(m_Ondas_Izq), RendererOf(m_RomboTrail)];
        m_CirclesRenderer = RendererOf(m_Circles);
        originColor = m_Gradient.Evaluate(0);
        originCircleColor = m_CirclesGradient.Evaluate(0);
        // The reset at activation came before the origin colours were known, so the node shows them now: otherwise
        // it would wear its materials' own colour until its first strike.
        Apply(originColor, originCircleColor);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ResetColor();
    }

    private static Renderer? RendererOf(ParticleSystem? system) =>
        system.Exists() ? system.SceneObject.Get<ParticleRenderer>() : null;

    private IEnumerable<Wait> Signal(Vector3 direction, float strength, bool origin)
    {
        yield return Wait.Seconds(HopSeconds);
        var hit = Physics.Raycast3D(new Ray(Transform.Position, direction), SignalReach);
        if (hit?.SceneObject.Get<ElectromagneticBh>() is { } neighbour && (neighbour.CanReceiveSignal || origin))
            neighbour.ChangeColor(strength * Falloff, origin: false);
    }

    private IEnumerable<Wait> TurnPurpleLater(float strength)
    {
        yield return Wait.Seconds((m_TimeInRed + m_TimeToChange) * strength);
        StopAllRoutines();
        m_Silecio?.Stop();
        CallAfter(1, PlayElectro);
        StartRoutine(ColourChange(strength, m_TimeToChange * 3, canReceive: true));
    }

    private void PlayElectro() => m_Electro?.Play();

    private IEnumerable<Wait> ColourChange(float strength, float duration, bool canReceive)
    {
        for (var t = 0f; ; )
        {
            yield return Wait.EndOfFrame;
            if (t > duration)
            {
                m_IsPurple = !m_IsPurple;
                m_CanReceiveSignal = canReceive;
                yield break;
            }
            var u = duration > 0 ? t / duration : 1;
            float at;
            if (m_IsPurple)
            {
                m_GradientT = strength;
                at = Maths.Clamp(u, 0, strength);
            }
            else
                at = m_GradientT - Maths.Clamp(u, 0, strength);
            t += Time.Delta;
            Apply(m_Gradient.Evaluate(at), m_CirclesGradient.Evaluate(at));
        }
    }

    private void ResetColor()
    {
        StopAllRoutines();
        if (SameColour(m_CurrentColor, originColor))
            return;
        m_IsPurple = true;
        Apply(originColor, originCircleColor);
    }

    private static bool SameColour(Color a, Color b)
    {
        var difference = a.ToVector() - b.ToVector();
        return difference.LengthSquared() < 1e-10f;
    }

    private void Apply(Color main, Color circles)
    {
        (m_CurrentColor, m_CircleCurrentColor) = (main, circles);
        foreach (var renderer in m_Renderers)
            renderer?.Properties.Set(StartColor, main);
        m_CirclesRenderer?.Properties.Set(StartColor, circles);
    }
}
