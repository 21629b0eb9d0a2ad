/*
 * Plays the panel's animation as a row of packages, one at a time. StartAnimation puts the panel
 * at its hidden place and readies the first package; Tick then advances the current one, hands its
 * curve value to SOC_RectMovement or SOC_AlphaManagement, and readies the next when it ends.
 * m_CurrentAnimation chooses both the package and what its value drives, so the order of
 * m_Animations must match the three step constants.
 */
namespace Sorvel.UI;

/// <summary>
/// The secrets panel's three steps: it slides in, the current level's counter glows as its number changes, and it
/// fades away. A discovery while it runs starts nothing anew.
/// </summary>
public sealed class SOC_Animation : SingletonAsComponent<SOC_Animation>
{
    public sealed class SOC_AnimPackage
    {
        public Curve m_Curve = Curve.Linear();
        public float m_Duration = 1;
        public float m_Multiplier;
        public float m_ETA;
        public bool m_IsFinished;

        public void Initialize()
        {
            m_ETA = 0;
            m_IsFinished = false;
            // Progress per second: a duration of 2 gives 0.5, so m_ETA goes from 0 to 1 in two
            // seconds of Time.Delta.
            m_Multiplier = m_Duration > 0 ? 1 / m_Duration : float.PositiveInfinity;
        }
    }

    private const int SlideIn = 0;
    private const int Glow = 1;
    private const int FadeOut = 2;

    public SOC_AnimPackage[] m_Animations = [];
    public int m_CurrentAnimation;
    public bool m_IsAnimating;

    public static SOC_Animation Instance => _Instance;

    public void StartAnimation()
    {
        if (m_IsAnimating || m_Animations.Length == 0)
            return;
        m_IsAnimating = true;
        m_CurrentAnimation = 0;
        SOC_RectMovement.Instance.SetAtHide();
        m_Animations[0].Initialize();
    }

    protected override void Tick()
    {
        if (!m_IsAnimating)
            return;

        var package = m_Animations[m_CurrentAnimation];
        package.m_ETA += Time.Delta * package.m_Multiplier;
        // Progress is held at exactly 1 so that the finishing tick still applies the curve's end
        // value below.
        if (package.m_ETA >= 1)
        {
            package.m_ETA = 1;
            package.m_IsFinished = true;
        }
        var v = package.m_Curve.Evaluate(package.m_ETA);
        switch (m_CurrentAnimation)
        {
            case SlideIn:
                SOC_RectMovement.Instance.InterpolatePosition(v);
                SOC_AlphaManagement.Instance.SetHolderOpacity(v);
                break;
            case Glow:
                SOC_AlphaManagement.Instance.SetGlowOpacity(v);
                break;
            case FadeOut:
                SOC_AlphaManagement.Instance.SetHolderOpacity(v);
                break;
        }

        if (!package.m_IsFinished)
            return;
        m_CurrentAnimation++;
        if (m_CurrentAnimation >= m_Animations.Length)
        {
            m_IsAnimating = false;
            return;
        }
        // Packages are reused from run to run, so the progress and finished flag of the last one
        // must be cleared.
        m_Animations[m_CurrentAnimation].Initialize();
        // The number changes as the glow starts.
        if (m_CurrentAnimation == Glow)
            SOC_Visuals.Instance.CountSecretRorev();
    }
}
