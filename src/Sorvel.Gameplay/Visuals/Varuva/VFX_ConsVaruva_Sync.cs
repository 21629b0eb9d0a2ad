namespace Sorvel.Visuals;

/// <summary>
/// A conservation Varuva's symbol: it breathes while the Varuva waits, fades in with a blink when the Varuva is woken
/// until its button appears, and after the button is used waits a moment and fades back to its breathing.
/// </summary>
public sealed class VFX_ConsVaruva_Sync : FlowBehaviour
{
    private static readonly PropertyId FadeVal = "_FadeVal";
    private static readonly PropertyId Opacity = "_Opacity";
    private static readonly PropertyId Blink = "_Blink";
    private static readonly PropertyId BaseColorBlink = "_BaseColorBlink";

    /// <summary>Seconds of one half of a breath, and how deep it goes.</summary>
    private const float BreathDuration = 1;
    private const float BreathAmplitude = 1;

    public MeshRenderer? bodyMesh;

    /// <summary>Given to the body at the first tick, and from then on the body's own copy.</summary>
    public Material? rorevMat;
    public bool usingMultipleMaterials;
    public List<MeshRenderer> meshesForMats = [];
    public List<Material> rorevMats = [];
    public List<Color> initMultiMatsColor = [];
    public string matsColorProperti = "_glowColor";
    public ParticleSystem? glowPS;
    public ParticleSystem? blackBurstPS;
    public ParticleSystem? boomPS;
    public Color meshglowColor = Color.White;
    public SceneObject? buttonGO;
    public Curve meshColorBlinkCurve = Curve.Linear();
    public bool rorevInIdle;
    public float fadeTime = 0.5f;
    public float reactivationTime = 0.5f;
    public float minSymbolOpacity = 0.5f;
    public readonly OutputEvent OnButtonSpawn = new();
    public readonly OutputEvent OnButtonClicks = new();

    /// <summary>Each call starts a breath beside whatever already runs.</summary>
    public void CallIdleAnim() => StartRoutine(IdleBlink());

    public void CallActivationAnim()
    {
        rorevInIdle = false;
        StartRoutine(RorevActivation());
    }

    /// <summary>An effect whose object is switched off keeps its state for when it comes back.</summary>
    public void CallDeactivationAnim()
    {
        if (!SceneObject.IsActiveInHierarchy)
            return;
        rorevInIdle = false;
        StartRoutine(ReturnToIdle());
    }

    protected override void OnFirstTick()
    {
        if (bodyMesh is not null)
        {
            bodyMesh.SharedMaterial = rorevMat;
            rorevMat = bodyMesh.Material;
        }
        rorevMat?.Set(BaseColorBlink, meshglowColor);
        rorevMat?.Set(FadeVal, 0f);
        if (usingMultipleMaterials)
        {
            PropertyId colour = matsColorProperti;
            foreach (var mesh in meshesForMats)
            {
                var material = mesh.Material;
                rorevMats.Add(material);
                initMultiMatsColor.Add(material.GetColor(colour));
            }
        }
        CallIdleAnim();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CallDeactivationAnim();
    }

    /// <summary>Locked to the game clock, so that every waiting Varuva breathes in step.</summary>
    private IEnumerable<Wait> IdleBlink()
    {
        rorevInIdle = true;
        Log.Info($"Rorev idle Blink {minSymbolOpacity}");
        while (rorevInIdle)
        {
            var breath = Maths.Clamp01(
                (MathF.Cos(MathF.PI * Time.Now / BreathDuration + MathF.PI) + 1) * BreathAmplitude * 0.5f
            );
            rorevMat?.Set(Opacity, 1 + breath * (minSymbolOpacity - 1));
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> RorevActivation()
    {
        glowPS?.Play();
        PropertyId colour = matsColorProperti;
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            var f = elapsed / fadeTime;
            var blink = meshColorBlinkCurve.Evaluate(f);
            rorevMat?.Set(FadeVal, Maths.Clamp01(f));
            rorevMat?.Set(Blink, blink);
            if (usingMultipleMaterials)
            {
                for (var i = 0; i < rorevMats.Count; i++)
                    rorevMats[i].Set(colour, Color.Lerp(initMultiMatsColor[i], meshglowColor, Maths.Clamp01(blink)));
            }
            yield return Wait.Frame;
        }
        boomPS?.Play();
        buttonGO?.Active = true;
        OnButtonSpawn.Trigger();
    }

    /// <summary>The blink and the other meshes keep what the activation gave them.</summary>
    private IEnumerable<Wait> ReturnToIdle()
    {
        glowPS?.Play();
        buttonGO?.Active = false;
        OnButtonClicks.Trigger();
        yield return Wait.Seconds(reactivationTime);

        rorevMat?.Set(FadeVal, 0f);
        blackBurstPS?.Play();
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            rorevMat?.Set(Opacity, minSymbolOpacity + Maths.Clamp01(elapsed / fadeTime) * (1 - minSymbolOpacity));
            yield return Wait.Frame;
        }
        CallIdleAnim();
    }
}
