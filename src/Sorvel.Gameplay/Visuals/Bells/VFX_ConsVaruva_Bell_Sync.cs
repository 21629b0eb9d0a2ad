namespace Sorvel.Visuals;

/// <summary>
/// The ringing of a bell that a conservation Varuva guards: lines gather in, a boom, every clapper strikes, and the
/// aura swells and warms before it settles back into its idle shimmer. The bell has no idle animation of its own;
/// the clappers wander by themselves.
/// </summary>
public sealed class VFX_ConsVaruva_Bell_Sync : Component
{
    private static readonly PropertyId ColorInfluence = "_ColorInfluence";

    public ParticleSystem? auraPS;
    public ParticleSystem? idlePS;
    public ParticleSystem? glowPS;
    public ParticleSystem? boomPS;
    public ParticleSystem? Lines_In;
    public ParticleSystem? Lines_Out;
    public ParticleSystem? coreGlow;

    /// <summary>The aura's own material, taken at the first tick; its "_ColorInfluence" warms it while it swells.</summary>
    public Material? auraMat;

    /// <summary>At least one: the first sets when the core glows.</summary>
    public List<VFX_Bells_Clampper> myClamppers = [];

    public Vector3 auraActiveScale = Vector3.One;
    public Curve auraScaleCurve = Curve.Linear();

    /// <summary>Seconds that the aura takes to swell, and again to settle.</summary>
    public float fadeTime = 0.5f;

    public bool rorevInIdle;

    /// <summary>Starts an activation beside whatever already runs.</summary>
    public void CallActivationAnim()
    {
        rorevInIdle = false;
        StartRoutine(RorevActivation());
    }

    public void CallIdleAnim()
    {
        rorevInIdle = true;
        StartRoutine(Idle());
    }

    protected override void OnFirstTick()
    {
        auraMat = auraPS?.Renderer.Material;

        // The core lights as the first clapper strikes at the earliest.
        if (coreGlow is not null && myClamppers.Count > 0)
            coreGlow.StartDelay = myClamppers[0].ReturnMinHitTime() * 1.2f;
        CallIdleAnim();
    }

    private IEnumerable<Wait> Idle()
    {
        while (rorevInIdle)
            yield return Wait.Frame;
    }

    private IEnumerable<Wait> RorevActivation()
    {
        Lines_In?.Play();
        if (idlePS is not null)
            idlePS.Loop = false;
        if (auraPS is not null)
            auraPS.Loop = false;
        boomPS?.Play();
        foreach (var clapper in myClamppers)
            clapper.ClampToActive();
        coreGlow?.Play();

        // The curve is read once, at the end of the swell, and so gives an even ramp to its full size.
        var reach = auraScaleCurve.Evaluate(fadeTime);
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            // A curve that reads nothing there swells the aura at once rather than dividing by zero.
            var grown = reach > 0 ? Maths.Clamp01(elapsed / reach) : 1;
            SetAura(Vectors.Lerp(Vector3.One, auraActiveScale, grown), elapsed / fadeTime);
            yield return Wait.Frame;
        }

        glowPS?.Play();
        Lines_Out?.Play();
        Lines_In?.Stop();
        auraPS?.StopAndClear(withChildren: true);
        if (idlePS is not null)
        {
            idlePS.Loop = true;
            idlePS.Play();
        }
        if (auraPS is not null)
        {
            auraPS.Loop = true;
            auraPS.Play();
        }

        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            var shrunk = Maths.Clamp01(auraScaleCurve.Evaluate(elapsed / fadeTime));
            SetAura(Vectors.Lerp(auraActiveScale, Vector3.One, shrunk), 1 - elapsed / fadeTime);
            yield return Wait.Frame;
        }
    }

    private void SetAura(Vector3 scale, float influence)
    {
        if (auraPS is not null)
            auraPS.Transform.LocalScale = scale;
        auraMat?.Set(ColorInfluence, influence);
    }
}
