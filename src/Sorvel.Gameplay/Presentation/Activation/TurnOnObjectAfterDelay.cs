namespace Sorvel.Presentation;

/// <summary>Shows another object a while after play starts.</summary>
public sealed class TurnOnObjectAfterDelay : Component
{
    public float m_Delay;
    public SceneObject m_Reference = null!;

    protected override void OnFirstTick() => CallAfter(m_Delay, TurnOn);

    private void TurnOn() => m_Reference.Active = true;
}
