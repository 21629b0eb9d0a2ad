namespace Sorvel.Game.Save;

/// <summary>One file operation of the game-save service's queue, which runs them one at a time.</summary>
public abstract class GameSaveCommand
{
    public CommandResult result;

    /// <summary>Set once the command has ended, whether it worked or not; the queue then moves on.</summary>
    public bool completed;

    protected CompleteCallback? m_completeCallback;

    public virtual void Setup() { }

    /// <summary>The steps of the work, run as a routine on the game's thread; they leave the outcome in <see cref="result"/>.</summary>
    public abstract IEnumerable<Wait> Execute();

    public virtual void Dispose() { }

    public void SetCompletionCallback(CompleteCallback? callback) => m_completeCallback = callback;

    public void InvokeCompletionCallback() => m_completeCallback?.Invoke(result == CommandResult.Succeed);

    /// <summary>A command that throws has failed; it is disposed and its callback comes all the same.</summary>
    public IEnumerable<Wait> Run()
    {
        var steps = Start();
        while (steps is not null)
        {
            try
            {
                if (!steps.MoveNext())
                    break;
            }
            catch (Exception exception)
            {
                Fail(exception);
                break;
            }
            yield return steps.Current;
        }

        Dispose();
        completed = true;
        InvokeCompletionCallback();
    }

    private IEnumerator<Wait>? Start()
    {
        try
        {
            Setup();
            return Execute().GetEnumerator();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return null;
        }
    }

    private void Fail(Exception exception)
    {
        Log.Warning($"{GetType().Name} failed: {exception.Message}");
        result = CommandResult.Failed;
    }
}
