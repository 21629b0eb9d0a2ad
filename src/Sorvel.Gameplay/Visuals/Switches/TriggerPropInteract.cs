using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>
/// The prop of a switch: a cap, a body and a base lit as props are, with a bulb at its heart. Each throw plays its
/// "interact" animation; a prop in once mode plays it only the first time and stays in its thrown pose.
/// </summary>
public sealed class TriggerPropInteract : FlowBehaviour
{
    private static readonly AnimatorId Interacted = "interact";

    /// <summary>Otherwise the prop is thrown once and stays so.</summary>
    public bool isToggle;

    /// <summary>Whether the prop has been thrown; as authored, whether it starts so.</summary>
    public bool isActive;

    public PropIllumination? m_IlluminationCap;
    public PropIllumination? m_IlluminationBase;
    public PropIllumination? m_IlluminationBody;
    public MeshRenderer? m_BodyBack;
    public Animator? anim;

    private bool startedActive;

    public bool GetState => isActive;

    /// <summary>The cap and base take the outer look, the body the inner one, and the bulb its material.</summary>
    /// <param name="color">Not used: the prop's sparks keep their own colour.</param>
    public void Setup(PropIlluminationData? exterior, PropIlluminationData? interior, Material? bulb, Color color)
    {
        if (exterior is not null)
        {
            Light(m_IlluminationBase, exterior);
            Light(m_IlluminationCap, exterior);
        }
        if (interior is not null)
            Light(m_IlluminationBody, interior);
        if (bulb is not null && m_BodyBack is not null)
            m_BodyBack.SharedMaterial = bulb;

        static void Light(PropIllumination? part, PropIlluminationData data)
        {
            if (part is null)
                return;
            part.OverridePropIllumination(data);
            part.UpdatePropIllumination();
        }
    }

    public void Interact()
    {
        if (!isToggle)
        {
            if (isActive)
                return;
            isActive = true;
        }
        anim?.SetTrigger(Interacted);
    }

    /// <summary>
    /// Puts a once-mode prop back in its idle pose, as it was authored, when its switch starts over unsolved. A prop
    /// in toggle mode keeps its pose, which follows the switch's throws and not its state.
    /// </summary>
    public void ReturnToIdle()
    {
        if (isToggle || !isActive || startedActive)
            return;
        isActive = false;
        anim?.ResetTriggers();
        anim?.Play(IdleState);
    }

    /// <summary>The animator state of a prop at rest, which a once prop goes back to.</summary>
    public const string IdleState = "Idle";

    protected override void OnCreated()
    {
        base.OnCreated();
        startedActive = isActive;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        anim = SceneObject.Get<Animator>();
        if (isActive)
            anim?.SetTrigger(Interacted);
    }
}
