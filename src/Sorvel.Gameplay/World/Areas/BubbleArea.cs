/*
 * Offers its flow inputs as a circular area to the areas service while it is active. Registration
 * waits until the inputs are resolved, because the service reads the radius and offset at each
 * test. Both OnActivated and OnAllInputsResolved may lead to Register, whichever finds the inputs
 * ready.
 */
namespace Sorvel.Game;

/// <summary>A room without a membrane: observers hear of it, but it cannot be opened, closed or resized by its id.</summary>
public sealed class BubbleArea : FlowBehaviour, IBubbleArea
{
    public readonly InputFloat m_radius = new();
    public readonly InputVector2 m_offset = new();
    public readonly InputBubbleId m_id = new();
    public readonly InputBubbleTier m_tier = new();
    public bool m_centerOnParent = true;

    [Injectable]
    private IAreasService m_areasService = null!;
    private bool m_registered;

    public BubbleId id => m_id;
    public BubbleTier tier => m_tier;
    public float radius => m_radius;
    public Vector3 offset => new(m_offset.value, 0);
    public Transform areaTransform => Transform;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (m_centerOnParent)
            Transform.LocalPosition = Vector3.Zero;
        // Inputs resolved earlier are used at once; otherwise OnAllInputsResolved registers the
        // area.
        if (allVariablesResolved)
            Register();
    }

    protected override void OnAllInputsResolved() => Register();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.RemoveBubbleArea(this);
        // Cleared so that the next activation can register again.
        m_registered = false;
    }

    private void Register()
    {
        if (m_registered)
            return;
        m_registered = true;
        m_areasService.AddBubbleArea(this);
    }
}
