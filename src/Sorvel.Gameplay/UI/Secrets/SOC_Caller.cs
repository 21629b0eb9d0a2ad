namespace Sorvel.UI;

/// <summary>Shows the secrets panel, after a moment of game time, when a secret Rorev of this level is found.</summary>
public sealed class SOC_Caller : FlowBehaviour
{
    public readonly InputEvent m_SecretRorevDiscovered = new();

    /// <summary>Seconds of game time.</summary>
    public float m_Delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_Delay < float.Epsilon)
            SOC_Manager.Instance.StartAnimation();
        else
            StartRoutine(StartLater());
    }

    private IEnumerable<Wait> StartLater()
    {
        yield return Wait.Seconds(m_Delay);
        SOC_Manager.Instance.StartAnimation();
    }
}
