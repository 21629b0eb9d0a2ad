namespace Sorvel.Content;

/// <summary>
/// Lets a turntable make one turn at a time, and keeps its string from taking a note while it turns and until it has
/// looked again at what lies across it where it has come to rest. The turn's own end tells the string to look again in
/// a moment; a frame later the string is told that it is turning still, which it stays until that look. A restore
/// puts the table where the save had it without a word, so the string is told the same then.
/// </summary>
internal sealed class TurntableGate : FlowBehaviour
{
    /// <summary>Seconds from the end of a turn until the string has looked again, with a little to spare.</summary>
    public const float Settle = 0.6f;

    /// <summary>Asks for a turn, which is let through only while the table is at rest.</summary>
    public readonly InputEvent m_push = new();

    /// <summary>The turn has ended, and said so on the bus.</summary>
    public readonly InputEvent m_turned = new();

    public readonly InputEvent m_restoring = new();
    public readonly InputEvent m_restored = new();

    public readonly OutputEvent m_turnStarts = new();

    /// <summary>Stops a turn that a restore has cut short.</summary>
    public readonly OutputEvent m_stop = new();

    /// <summary>The string has looked again, and the table takes another push.</summary>
    public readonly OutputEvent m_settled = new();

    /// <summary>The object of the string that turns.</summary>
    public SceneObject Carrier = null!;

    private GameMessage starts = null!;
    private GameMessage finishes = null!;

    public bool IsBusy { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_push) when !IsBusy:
                IsBusy = true;
                Tell(starts);
                m_turnStarts.Trigger();
                break;
            case nameof(m_turned):
                StartRoutine(Settling(announce: false));
                break;
            case nameof(m_restoring):
                StopAllRoutines();
                m_stop.Trigger();
                break;
            case nameof(m_restored):
                StartRoutine(Settling(announce: true));
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (starts, finishes) = (
            new GameMessage(GameMessageId.ObjectRotateStart, Carrier),
            new GameMessage(GameMessageId.ObjectRotateFinish, Carrier)
        );
    }

    protected override void OnDeactivated()
    {
        IsBusy = false;
        base.OnDeactivated();
    }

    private IEnumerable<Wait> Settling(bool announce)
    {
        IsBusy = true;
        if (announce)
            Tell(finishes);
        yield return Wait.Frame;
        Tell(starts);
        yield return Wait.Seconds(Settle);
        IsBusy = false;
        m_settled.Trigger();
    }

    private void Tell(GameMessage message) => m_globalDataService.BroadcastMessage(message);
}
