namespace Sorvel.Visuals;

/// <summary>
/// The bell with the larger ringing: lines of light gather in, a boom, every clapper swings back and strikes, the core
/// and the glow flash in the emitted note's light and the aura swells, then all settles back. It tells the scene when
/// it sounds, and publishes the note that rings it and the note that it emits once its clappers are dressed, two
/// seconds after it first runs.
/// </summary>
public sealed class MelodyObjectVisual_NewBell : MelodyObjectVisual_BellBase
{
    /// <summary>Seconds from the first frame to the dressing of the clappers and the notes' publication.</summary>
    public const float ConfigDelay = 2;

    public ParticleSystem? idlePS;
    public ParticleSystem? glowPS;
    public ParticleSystem? coreGlow;
    public ParticleSystem? boomPS;
    public ParticleSystem? auraPS;
    public ParticleSystem? Lines_In;
    public ParticleSystem? Lines_Out;

    public VFX_Bells_Clampper[] myClamppers = [];

    public Vector3 auraActiveScale = Vector3.One;
    public Curve auraScaleCurve = Curve.Linear();

    /// <summary>Seconds that the aura takes to swell, and again to settle.</summary>
    public float fadeTime = 0.5f;

    public readonly OutputEvent OnBellSound = new();

    /// <summary>Empty until the clappers are dressed.</summary>
    public readonly OutputNote m_NoteForActive = new();
    public readonly OutputNote m_NoteForEmit = new();

    /// <summary>The bell is idle, not ringing.</summary>
    public bool rorevInIdle;

    public override void CorrectNote()
    {
        base.CorrectNote();
        CallActivationAnim();
    }

    /// <summary>Starts a ringing beside any that already runs.</summary>
    public void CallActivationAnim()
    {
        rorevInIdle = false;
        StartRoutine(RorevActivation());
    }

    /// <summary>The bell has no idle motion of its own; its clappers and motes drift by themselves.</summary>
    public void CallIdleAnim() => rorevInIdle = true;

    public void ConfigBellEmmiters()
    {
        var color = m_EmittedNote.value?.mainColor ?? Color.White;
        foreach (var clapper in myClamppers)
        {
            try
            {
                clapper.SetClampperGlowColor(color);
                if (m_IlluminationData_Chimes is not null)
                    clapper.ConfigPropIllumination(m_IlluminationData_Chimes);
            }
            catch (Exception failure)
            {
                Log.Error($"Error: {failure}");
            }
        }
        m_NoteForActive.value = m_NoteForBell.value;
        m_NoteForEmit.value = m_EmittedNote.value;
    }

    protected override void OnFirstTick()
    {
        CallIdleAnim();
        var emitted = m_EmittedNote.value;
        if (coreGlow is not null)
        {
            if (myClamppers.Length > 0)
                coreGlow.StartDelay = myClamppers[0].ReturnMinHitTime() * 1.2f;
            if (emitted is not null)
                coreGlow.StartColor = emitted.mainColor;
        }
        if (idlePS is not null && emitted is not null)
        {
            idlePS.Sheet.RowIndex = emitted.sheetRowIdx;
            idlePS.Sheet.StartFrame = emitted.sheetFrameIdx * 0.125f;
        }
        if (glowPS is not null && emitted?.symbolMaterial is { } material)
            glowPS.Renderer.SharedMaterial = material;

        PrepareIcon();
        m_TryToReset = true;
        ResetNote();
        CallAfter(ConfigDelay, ConfigBellEmmiters);
    }

    private IEnumerable<Wait> RorevActivation()
    {
        Lines_In?.Play();
        if (auraPS is not null)
            auraPS.Loop = false;
        boomPS?.Play();
        foreach (var clapper in myClamppers)
            clapper.ClampToActive();
        coreGlow?.Play();
        glowPS?.Play();
        OnBellSound.Trigger();

        // The curve is read once, at the end of the swell, and so gives an even ramp to its full size.
        var reach = auraScaleCurve.Evaluate(fadeTime);
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            // A curve that reads nothing there swells the aura at once rather than dividing by zero.
            var grown = reach > 0 ? Maths.Clamp01(elapsed / reach) : 1;
            SetAura(Vectors.Lerp(Vector3.One, auraActiveScale, grown));
            yield return Wait.Frame;
        }

        Lines_Out?.Play();
        Lines_In?.Stop();
        if (auraPS is not null)
        {
            auraPS.StopAndClear(withChildren: true);
            auraPS.Loop = true;
            auraPS.Play();
        }

        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            var shrunk = Maths.Clamp01(auraScaleCurve.Evaluate(elapsed / fadeTime));
            SetAura(Vectors.Lerp(auraActiveScale, Vector3.One, shrunk));
            yield return Wait.Frame;
        }
    }

    private void SetAura(Vector3 scale)
    {
        if (auraPS is not null)
            auraPS.Transform.LocalScale = scale;
    }
}
