namespace Sorvel.Core.Flow.Test;

/// <summary>Five seconds after it starts it gives 100 and says it has finished: a slow task to hang a graph on.</summary>
public sealed class TestBehaviour1 : FlowBehaviour
{
    public const float TaskSeconds = 5;

    public readonly OutputInt outputInt = new();
    public readonly OutputFloat outputFloat = new();
    public readonly OutputString outputString = new();
    public readonly OutputNote outputNote = new();
    public readonly OutputEvent onTaskFinished = new();

    protected override void OnFirstTick() => StartRoutine(Task());

    private IEnumerable<Wait> Task()
    {
        yield return Wait.Seconds(TaskSeconds);
        outputInt.value = 100;
        onTaskFinished.Trigger();
    }
}

/// <summary>Takes in events and variables of several kinds and leaves them be: a socket to wire a graph into.</summary>
public sealed class TestBehaviour2 : FlowBehaviour
{
    public readonly InputInt inputInt = new();
    public readonly InputIntArray inputArrayInt = new();
    public readonly InputEvent inputEvent = new();
}

/// <summary>Ports of each direction and no behaviour, for trying how a graph wires up.</summary>
public sealed class TestBehaviour3 : FlowBehaviour
{
    public readonly InputNote myNote = new();
    public readonly OutputIntArray arrayInt = new();
    public readonly OutputEvent event1 = new();
    public readonly OutputEvent event2 = new();
}

/// <summary>The globals of a test scene.</summary>
public sealed class TestSceneVariableContainer : GlobalVariableContainer
{
    public readonly OutputInt playerLives = new();
    public readonly OutputNote defaultNote = new();
}
