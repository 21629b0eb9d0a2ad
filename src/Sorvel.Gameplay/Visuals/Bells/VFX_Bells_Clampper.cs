using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>
/// One clapper of a bell. It wanders idly about its rest point and, when the bell is rung, swings back, strikes the
/// bow and recovers. Every timing is drawn afresh each time, so that the clappers of one bell never move in step.
/// </summary>
public sealed class VFX_Bells_Clampper : Component
{
    /// <summary>How far the idle wander reaches, as a factor of the rest point's own offset.</summary>
    public float idleRadius = 1;

    /// <summary>Seconds that one idle move lasts, drawn between the two.</summary>
    public float minMoveTime = 0.5f;
    public float maxMoveTime = 0.8f;

    /// <summary>Seconds of the swing back before the strike.</summary>
    public float minChargeTime = 0.5f;
    public float maxChargeTime = 0.6f;

    /// <summary>Seconds of the strike itself.</summary>
    public float minHitTime = 0.3f;
    public float maxHitTime = 0.4f;

    /// <summary>Seconds of the return to the rest point.</summary>
    public float recoverTime = 0.3f;

    /// <summary>While on, the clapper wanders; a strike turns it off until the clapper is back.</summary>
    public bool rorevInIdle = true;

    /// <summary>The rest point: the clapper's parent, taken when the clapper comes on.</summary>
    public Transform? initPos;

    /// <summary>Where the clapper strikes the bell.</summary>
    public Transform bowPos = null!;

    /// <summary>The glow that trails a strike: the first particles under the clapper, taken when it comes on.</summary>
    public ParticleSystem? clapperGlow;

    /// <summary>The swing's share of the way to the bow. Below 0 it draws back; above 1 it overshoots.</summary>
    public Curve chargeCurve = Curve.Linear();

    /// <summary>The strike's share of the way, held to 0..1.</summary>
    public Curve hitCurve = Curve.Linear();

    /// <summary>The return's share of the way, doubled and held to 0..1: at a half the clapper is home.</summary>
    public Curve restartCurve = Curve.Linear(0, 0.5f);

    /// <summary>The share of an idle move covered; as it comes it holds the clapper still.</summary>
    public ParticleValue idleSpeedCurve = new(1, 1, new Curve());

    public PropIllumination? bellPropIll;

    public Routine? cIdle;
    public Routine? cActivation;

    /// <summary>The shortest that a swing and a strike can take together.</summary>
    public float ReturnMinHitTime() => minChargeTime + minHitTime;

    /// <summary>Stops the wander at its next frame and strikes.</summary>
    public void ClampToActive()
    {
        rorevInIdle = false;
        cActivation = StartRoutine(ClamppersActivation());
    }

    /// <summary>Starts a wander beside whatever already runs.</summary>
    public void ClampToIdle()
    {
        rorevInIdle = true;
        cIdle = StartRoutine(ClamppersMover());
    }

    public void SetClampperGlowColor(Color color)
    {
        if (clapperGlow is not null)
            clapperGlow.StartColor = color;
    }

    public void ConfigPropIllumination(PropIlluminationData data)
    {
        if (bellPropIll is null)
            return;
        bellPropIll.OverridePropIllumination(data);
        bellPropIll.UpdatePropIllumination();
    }

    protected override void OnActivated()
    {
        initPos = Transform.Parent ?? Transform;
        clapperGlow = SceneObject.GetInChildren<ParticleSystem>(includeInactive: true);
        cIdle = StartRoutine(ClamppersMover());
    }

    private IEnumerable<Wait> ClamppersMover()
    {
        while (rorevInIdle)
        {
            var disc = Rng.InsideUnitCircle();
            var duration = Rng.Range(minMoveTime, maxMoveTime);

            // The rest point's own offset, scaled: a rest point straight below the bell's middle wanders up and down.
            var rest = initPos!.LocalPosition;
            var destination = new Vector3(
                idleRadius * rest.X * disc.X * 0.5f,
                idleRadius * rest.Y * disc.Y * 0.5f,
                rest.Z
            );
            var start = Transform.LocalPosition;
            for (var elapsed = 0f; elapsed < duration && rorevInIdle; elapsed += Time.Delta)
            {
                Transform.LocalPosition = start + (destination - start) * idleSpeedCurve.Evaluate(elapsed / duration);
                yield return Wait.Frame;
            }
        }
        cIdle = null;
    }

    private IEnumerable<Wait> ClamppersActivation()
    {
        var swing = Rng.Range(minChargeTime, maxChargeTime);
        var strike = Rng.Range(minHitTime, maxHitTime);
        if (clapperGlow is not null)
        {
            clapperGlow.StartLifetime = (swing + strike) * 1.5f;
            clapperGlow.Play();
        }

        var start = Transform.LocalPosition;
        for (var elapsed = 0f; elapsed < swing; elapsed += Time.Delta)
        {
            Transform.LocalPosition = start + (bowPos.LocalPosition - start) * chargeCurve.Evaluate(elapsed / swing);
            yield return Wait.Frame;
        }

        start = Transform.Position;
        for (var elapsed = 0f; elapsed < strike; elapsed += Time.Delta)
        {
            Transform.Position = start + (bowPos.Position - start) * Maths.Clamp01(hitCurve.Evaluate(elapsed / strike));
            yield return Wait.Frame;
        }
        Transform.Position = bowPos.Position;

        start = Transform.Position;
        for (var elapsed = 0f; elapsed < recoverTime; elapsed += Time.Delta)
        {
            var home = initPos!.Position;
            Transform.Position =
                start + (home - start) * Maths.Clamp01(2 * restartCurve.Evaluate(elapsed / recoverTime));
            yield return Wait.Frame;
        }

        ClampToIdle();
        cActivation = null;
    }
}
