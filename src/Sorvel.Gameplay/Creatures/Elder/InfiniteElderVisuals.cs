using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>
/// How the endless Elder shows the sandbox melodies that the slot has played: after the first it takes its second
/// look, after the second its third, and from then on each melody it hears bursts from it. At the start of the level,
/// fresh or restored, it takes the look that the count has come to.
/// </summary>
public sealed class InfiniteElderVisuals : FlowBehaviour, IGameMessageListener
{
    public Animator m_ElderAnimController = null!;
    public ParticleSystem m_OnInfiniteMelodyFX = null!;

    public readonly InputEvent m_OnMelodyComplete = new();

    public readonly AnimatorId GoTo1 = "goTo1";
    public readonly AnimatorId GoTo2 = "goTo2";

    /// <summary>The slot in play; none while the game has chosen none.</summary>
    public SlotData? CurrentSlot =>
        SaveSystem.Instance.CurrentSlotIdx is var index and >= 0 ? SaveSystem.Instance.GetSlotsData()[index] : null;

    /// <summary>With no slot in play, nothing has been played.</summary>
    private int SandboxMelodies => CurrentSlot?.SandboxMelodies ?? 0;

    /// <summary>Every input is a completed melody.</summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => OnMelodyComplete();

    public void OnMelodyComplete()
    {
        var count = SandboxMelodies;
        if (count == 2)
            m_ElderAnimController.SetTrigger(GoTo2);
        else if (count == 1)
            m_ElderAnimController.SetTrigger(GoTo1);
        if (count > 2)
            m_OnInfiniteMelodyFX.Play(withChildren: true);
    }

    public void OnSceneStart()
    {
        var count = SandboxMelodies;
        if (count == 1)
            m_ElderAnimController.SetTrigger(GoTo1);
        else if (count > 1)
            m_ElderAnimController.SetTrigger(GoTo2);
    }

    public void OnMessage(IGameMessage message)
    {
        if (message.id is GameMessageId.GameFreshStart or GameMessageId.GameRestored)
            OnSceneStart();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.GameFreshStart, this);
        m_globalDataService.AddMessageListener(GameMessageId.GameRestored, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GameFreshStart, this);
        m_globalDataService.RemoveMessageListener(GameMessageId.GameRestored, this);
    }
}
