/*
 * Keeps one light's colour, visibility and lifetime as three separate counters, all advanced in
 * OnUpdate. MoveObjectThroughPath calls Initialize, SetKey and SetParent once, then BeginParticle
 * for each trip, and moves the light itself through a path tween. When the life runs out,
 * EndParticle shuts the effects down and ReturnToPath hands the light back to its owner by key.
 * ApplyColors and ApplyTransparency share the current particle colour, and SendGradient passes the
 * trail keys that they change to the renderer.
 */
namespace Sorvel.Visuals;

/// <summary>
/// One light that travels a puzzle link, with its trail. Its colour goes from unsolved to solved, and its visibility
/// fades in and out, apart from its trip. It counts its life in the updater's groups, at a third of the frame's pace,
/// while its path carries it on frame time: it lingers at the end of the path before it dies.
/// </summary>
public sealed class PuzzleLinkObject : UpdatedFlowBehaviour
{
    public Color m_ParticlesColor_Unsolved;
    public Color m_TrailColor_Unsolved;
    public Color m_ParticlesColor_Solved;
    public Color m_TrailColor_Solved;

    public Color m_CurrentParticleColor;
    public Color m_CurrentTrailColor;

    /// <summary>Tinted through their start colour.</summary>
    public List<ParticleSystem> m_ColorableParticles = [];

    public ParticleSystem? m_MainParticles;
    public ParticleSystem? m_OnSolvedParticles;
    public ParticleSystem? m_BirthParticles;
    public ParticleSystem? m_DeathParticles;
    public TrailRenderer? m_TrailRenderer;

    public readonly OutputEvent m_StartAudio = new();
    public readonly OutputEvent m_StopAudio = new();

    /// <summary>Unsolved at 0, solved at 1.</summary>
    public float m_ETA_ColorTransition;

    /// <summary>Hidden at 0, visible at 1.</summary>
    public float m_ETA_AlphaTransition = 1;

    public float m_ETA_DeathManagement;
    public float m_TimeMultiplier = 1;
    public bool m_IsSolved;
    public bool m_Transitioning;
    public bool m_IsCountingToDie;
    public bool m_IsChangingVisibility;
    public bool m_ToVisible;
    public float m_TimeToDie;

    private MoveObjectThroughPath? m_Path;
    private byte m_Key;

    // The link's own copy of the trail's gradient, so that the links of one template do not tint each other.
    private Gradient m_TrailGradient = new();
    private ColorKey[] m_TrailColorKeys = [];
    private AlphaKey[] m_TrailAlphaKeys = [];
    /// <summary>
    /// The template's alpha for each trail key, kept so that a fade scales from it and repeated
    /// fades do not wear the trail down.
    /// </summary>
    private float[] m_TrailKeysAlpha = [];

    /// <summary>
    /// Has to run before the colour and visibility calls, because those write back the gradient and
    /// keys copied here.
    /// </summary>
    public void Initialize(
        Color particlesUnsolved,
        Color trailUnsolved,
        Color particlesSolved,
        Color trailSolved,
        float transitionTime,
        float timeToDie,
        MoveObjectThroughPath owner
    )
    {
        (m_ParticlesColor_Unsolved, m_TrailColor_Unsolved) = (particlesUnsolved, trailUnsolved);
        (m_ParticlesColor_Solved, m_TrailColor_Solved) = (particlesSolved, trailSolved);
        m_Path = owner;
        foreach (var particles in m_ColorableParticles)
            particles.StartColor = particlesUnsolved;

        m_ETA_ColorTransition = 0;
        m_TimeMultiplier = 1 / transitionTime;

        if (m_TrailRenderer is not null)
        {
            m_TrailGradient = m_TrailRenderer.Gradient.Clone();
            m_TrailColorKeys = m_TrailGradient.ColorKeys;
            m_TrailAlphaKeys = m_TrailGradient.AlphaKeys;
            m_TrailKeysAlpha = [.. m_TrailAlphaKeys.Select(key => key.Alpha)];
        }

        ApplyColors();
        if (m_TrailRenderer is not null)
        {
            m_TrailRenderer.Enabled = false;
            m_TrailRenderer.Clear();
        }
        m_IsSolved = false;
        // The trail's lifetime is added so that its tail can run out after the trip: a trail of 1
        // second and a trip of 3 give 4, counted on the clock of OnUpdate. Without a trail, the
        // trip time stands alone.
        m_TimeToDie = (m_TrailRenderer?.Lifetime ?? 0) + timeToDie;
    }

    /// <summary>Under the path's object, at its origin.</summary>
    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = Vector3.Zero;
    }

    public void SetKey(byte key) => m_Key = key;

    public bool CompareKey(byte key) => m_Key == key;

    /// <summary>
    /// m_IsSolved changes at once, while the colour follows over the updates from wherever its
    /// counter stands. A light already on its way does not play the solved particles until its next
    /// departure.
    /// </summary>
    public void TransitionToSolved()
    {
        m_IsSolved = true;
        m_Transitioning = true;
    }

    public void SetAsSolved()
    {
        m_IsSolved = true;
        m_ETA_ColorTransition = 1;
        ApplyColors();
    }

    public void SetUnsolved()
    {
        m_IsSolved = false;
        m_ETA_ColorTransition = 0;
        ApplyColors();
        m_OnSolvedParticles?.Stop(withChildren: false);
    }

    /// <summary>At once, or fading at one unit a second of the link's slow clock.</summary>
    public void SetVisibility(bool visible, bool immediate)
    {
        if (immediate)
        {
            m_IsChangingVisibility = false;
            m_ETA_AlphaTransition = visible ? 1 : 0;
            ApplyTransparency();
            return;
        }
        // The fade starts from the current share, so turning round at 0.3 towards visible takes
        // another 0.7 seconds rather than a full one.
        m_ToVisible = visible;
        m_IsChangingVisibility = true;
    }

    public void BeginParticle()
    {
        m_BirthParticles?.Play();
        m_MainParticles?.Play();
        if (m_IsSolved)
            m_OnSolvedParticles?.Play();
        m_StartAudio.Trigger();
        m_TrailRenderer?.Enabled = true;
        m_ETA_DeathManagement = 0;
        m_IsCountingToDie = true;
    }

    public void EndParticle()
    {
        m_DeathParticles?.Play();
        m_MainParticles?.StopAndClear();
        m_OnSolvedParticles?.Stop();
        m_StopAudio.Trigger();
        if (m_TrailRenderer is not null)
        {
            m_TrailRenderer.Clear();
            m_TrailRenderer.Enabled = false;
        }
        // Without this, the next update would find the life still over and end the light again,
        // booking a second return.
        m_IsCountingToDie = false;
        // For this second the light stays in its owner's active list, so it is not sent out again
        // while the death particles play.
        CallAfter(1, ReturnToPath);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_Transitioning)
        {
            m_ETA_ColorTransition += m_TimeMultiplier * deltaTime;
            if (m_ETA_ColorTransition > 1)
            {
                m_ETA_ColorTransition = 1;
                m_Transitioning = false;
            }
            ApplyColors();
        }

        if (m_IsCountingToDie)
        {
            m_ETA_DeathManagement += deltaTime;
            if (m_ETA_DeathManagement >= m_TimeToDie)
                EndParticle();
        }

        if (m_IsChangingVisibility)
        {
            m_ETA_AlphaTransition += m_ToVisible ? deltaTime : -deltaTime;
            // Passing an end is what stops the fade. A request for the state the light is already
            // in therefore overshoots, is clamped and finishes at the next update.
            if (m_ETA_AlphaTransition is < 0 or > 1)
            {
                m_ETA_AlphaTransition = Maths.Clamp01(m_ETA_AlphaTransition);
                m_IsChangingVisibility = false;
            }
            ApplyTransparency();
        }
    }

    private void ReturnToPath()
    {
        m_Path?.RemoveLink(m_Key);
        // The trail has been off since EndParticle, so the jump back to the start draws no streak.
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The colours carry their own alpha into the particles, whatever the visibility: hidden links show again.</summary>
    private void ApplyColors()
    {
        var t = Maths.Clamp01(m_ETA_ColorTransition);
        m_CurrentParticleColor = Color.Lerp(m_ParticlesColor_Unsolved, m_ParticlesColor_Solved, t);
        m_CurrentTrailColor = Color.Lerp(m_TrailColor_Unsolved, m_TrailColor_Solved, t);
        foreach (var particles in m_ColorableParticles)
            particles.StartColor = m_CurrentParticleColor;
        // Just the colour of each key changes: its place along the trail stays, and the separate
        // alpha keys keep the current fade.
        for (var i = 0; i < m_TrailColorKeys.Length; i++)
            m_TrailColorKeys[i] = m_TrailColorKeys[i] with { Color = m_CurrentTrailColor };
        SendGradient();
    }

    private void ApplyTransparency()
    {
        // Visibility replaces the particles' alpha outright but multiplies the trail's: at 0.4,
        // the particles get 0.4 and a trail key of 0.5 gets 0.2. A later ApplyColors overwrites
        // the particles' part, so where both are set together, the colours go first.
        m_CurrentParticleColor = m_CurrentParticleColor.WithAlpha(m_ETA_AlphaTransition);
        foreach (var particles in m_ColorableParticles)
            particles.StartColor = m_CurrentParticleColor;
        for (var i = 0; i < m_TrailAlphaKeys.Length; i++)
            m_TrailAlphaKeys[i] = m_TrailAlphaKeys[i] with { Alpha = m_TrailKeysAlpha[i] * m_ETA_AlphaTransition };
        SendGradient();
    }

    private void SendGradient()
    {
        if (m_TrailRenderer is null)
            return;
        (m_TrailGradient.ColorKeys, m_TrailGradient.AlphaKeys) = (m_TrailColorKeys, m_TrailAlphaKeys);
        m_TrailRenderer.Gradient = m_TrailGradient;
    }
}
