namespace Sorvel.Presentation;

/// <summary>Sends an animator down a branch as soon as the object is made.</summary>
public sealed class ActivateTriggerEvent : Component
{
    public Animator animator = null!;
    public string TriggerName = "";

    protected override void OnCreated() => animator.SetTrigger(TriggerName);
}
