namespace Sorvel.Visuals;

/// <summary>
/// A rock that a destruction note breaks: it rumbles, swaps to its broken form, dissolves its fragments and lets go of
/// its line of electricity. Its owner starts it and waits for <see cref="explotionEnds"/>.
/// </summary>
public sealed class VFX_Destructable : FlowBehaviour
{
    private static readonly PropertyId Alpha = "_Alpha";
    private static readonly PropertyId Dissolve = "_DIssolve";

    /// <summary>When off, the fragments take the alternative meshes.</summary>
    public bool isSubatomic = true;

    public LineRenderer? electricity;

    /// <summary>The far end of the line; without it there is no line.</summary>
    public Transform? destiny;

    public SceneObject core = null!;
    public SceneObject exCore = null!;

    /// <summary>What rumbles.</summary>
    public SceneObject rocksContainer = null!;

    /// <summary>Seconds of rumble before the dissolve.</summary>
    public float explotionDelay = 1;

    /// <summary>Seconds that the dissolve curve is spread over; the dissolve itself always lasts a second.</summary>
    public float dissolveTime = 1;

    /// <summary>Radians a second of the game clock.</summary>
    public float rumbleSpeed = 1;
    public float rubmbleIntensity = 1;

    public Curve dissolveCurve = Curve.Linear();
    public Curve rumbleCurve = Curve.Constant(1);

    public ParticleSystem rockFragL = null!;
    public ParticleSystem rockFragR = null!;
    public ParticleSystem rockFragD = null!;

    /// <summary>Tinted with one colour of the spectrum when the rock comes on.</summary>
    public List<ParticleSystem> rocksPD = [];

    /// <summary>The blast that the explosion waits for.</summary>
    public ParticleSystem? blastParticles;

    public Gradient colorSpectrum = Gradient.Between(Color.White, Color.White);
    public Mesh? altRockFragL;
    public Mesh? altRockFragR;
    public Mesh? altRockFragD;

    /// <summary>Shared by the three fragment emitters once the rock comes on.</summary>
    public Material? dissolveMat;

    public readonly OutputEvent onExploteVisuals = new();
    public readonly OutputEvent onResetVisuals = new();

    public bool explotionEnds;
    public bool animating;

    public DestructableAnimatorController? animatorController;

    private Material? lineMaterial;
    private Routine? dissolving;
    private Routine? fading;

    public void SetAnimateController(DestructableAnimatorController owner) => animatorController = owner;

    public void StartExplotion()
    {
        animating = true;
        explotionEnds = false;
        core.Active = false;
        exCore.Active = true;
        dissolving = StartRoutine(Dissolving());
        if (destiny is not null)
            fading = StartRoutine(LineFade());
    }

    /// <summary>Makes the rock whole again and stops an explosion that is still running.</summary>
    public void OnReset()
    {
        dissolving?.Stop();
        fading?.Stop();
        (dissolving, fading, animating) = (null, null, false);
        rocksContainer.Transform.LocalPosition = Vector3.Zero;
        dissolveMat?.Set(Dissolve, 0);
        core.Active = true;
        exCore.Active = false;
        if (destiny is null)
            return;
        lineMaterial?.Set(Alpha, 1);
        onResetVisuals.Trigger();
    }

    public void DisableLine()
    {
        if (electricity is not null)
            electricity.SceneObject.Active = false;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (destiny is null)
        {
            if (electricity is not null)
                electricity.SceneObject.Destroy();
            electricity = null;
            Enabled = false;
        }
        else if (electricity is not null)
        {
            lineMaterial = electricity.Material;
            var line = electricity.SceneObject;
            line.Active = true;
            line.Transform.Parent = null;
            line.Transform.Position = Vector3.Zero;
            line.Transform.Rotation = Quaternion.Identity;
        }

        var tint = colorSpectrum.Evaluate(Rng.Value());
        Mesh?[] alternatives = [altRockFragL, altRockFragR, altRockFragD];
        for (var j = 0; j < rocksPD.Count; j++)
        {
            var rocks = rocksPD[j];
            rocks.StartColor = tint;
            rocks.Stop();
            rocks.Clear();
            rocks.Play();
            if (isSubatomic)
                continue;
            if (core.Transform.Children.Count > 0)
                core.Transform.Children[0].LocalScale = new Vector3(0.75f);
            if (rocks.SceneObject.Get<ParticleRenderer>() is { } renderer)
                renderer.Mesh = alternatives[j % 3];
        }

        if (rockFragD.SceneObject.Get<ParticleRenderer>() is { } shared)
        {
            dissolveMat = shared.Material;
            foreach (var fragments in new[] { rockFragL, rockFragR })
                if (fragments.SceneObject.Get<ParticleRenderer>() is { } renderer)
                    renderer.SharedMaterial = dissolveMat;
        }
    }

    protected override void Tick()
    {
        if (electricity is null || destiny is null)
            return;

        // The wire's two ends are moved in place: a new pair every frame would be garbage every frame.
        if (electricity.Points.Length != 2)
            electricity.Points = new Vector3[2];
        (electricity.Points[0], electricity.Points[1]) = (Transform.Position, destiny.Position);
    }

    private IEnumerable<Wait> Dissolving()
    {
        var shaken = rocksContainer.Transform;
        for (var elapsed = 0f; elapsed < explotionDelay; elapsed += Time.Delta)
        {
            var swing =
                rubmbleIntensity * MathF.Sin(Time.Now * rumbleSpeed) * rumbleCurve.Evaluate(elapsed / explotionDelay);
            shaken.LocalPosition = new Vector3(swing, swing, rubmbleIntensity * shaken.LocalPosition.Z);
            yield return Wait.Frame;
        }
        onExploteVisuals.Trigger();

        for (var elapsed = 0f; elapsed < 1; elapsed += Time.Delta)
        {
            dissolveMat?.Set(Dissolve, Maths.Clamp01(dissolveCurve.Evaluate(elapsed / dissolveTime)));
            yield return Wait.Frame;
        }
        dissolveMat?.Set(Dissolve, 1);

        if (blastParticles is not null)
        {
            var blast = blastParticles;
            yield return Wait.Until(() => blast.IsPlaying);
            yield return Wait.Until(() => blast.IsStopped);
        }
        (explotionEnds, animating, dissolving) = (true, false, null);
    }

    private IEnumerable<Wait> LineFade()
    {
        var alpha = 1f;
        while (alpha > 0)
        {
            alpha = MathF.Max(0, alpha - 3 * Time.Delta);
            lineMaterial?.Set(Alpha, alpha);
            yield return Wait.Frame;
        }
        lineMaterial?.Set(Alpha, 0);
        fading = null;
    }
}
