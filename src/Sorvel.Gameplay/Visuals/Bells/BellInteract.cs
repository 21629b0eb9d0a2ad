namespace Sorvel.Visuals;

/// <summary>
/// Wakes a bell's animator while the player is near and swings it when it is rung. The distance is measured five
/// times a second, so a player who passes through the radius between two looks goes unseen.
/// </summary>
public sealed class BellInteract : FlowBehaviour
{
    private const float Interval = 0.2f;

    private static readonly AnimatorId Awake = "awake";
    private static readonly AnimatorId InteractTrigger = "interact";

    /// <summary>The player.</summary>
    public readonly InputTransform verirTransform = new();

    public float detectionRadius = 3;

    public Animator? anim;

    /// <summary>Seconds to the next look.</summary>
    public float timer;

    public bool isActive;

    public void Interact() => anim?.SetTrigger(InteractTrigger);

    protected override void OnFirstTick()
    {
        anim = SceneObject.Get<Animator>();
        isActive = false;
        anim?.SetBool(Awake, false);
        timer = Interval;
    }

    protected override void Tick()
    {
        timer -= Time.Delta;
        if (timer > 0)
            return;
        timer = Interval;
        if (verirTransform.value is not { } player || !player.Exists())
            return;

        var near = Vector3.Distance(Transform.Position, player.Position) < detectionRadius;
        if (near == isActive)
            return;
        isActive = near;
        anim?.SetBool(Awake, near);
    }
}
