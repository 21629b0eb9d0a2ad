namespace Sorvel.Tests;

/// <summary>Runs each test in a game of its own with no window. An error in the log fails the test unless it is taken.</summary>
public abstract class GameTest : IDisposable
{
    private readonly List<string> errors = [];

    protected GameTest(GameDefinition? definition = null, Platform? platform = null)
    {
        platform ??= new Platform();
        platform.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
        Runtime = new Runtime(definition ?? new GameDefinition(), platform);
    }

    protected Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>Bytes that this thread allocates while doing something.</summary>
    protected static long AllocatedBy(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame();
    }

    /// <summary>A key pressed for one frame and let go for the next, through the same input path as a keyboard.</summary>
    protected void Press(Key key)
    {
        Input.Send(DeviceEvent.Key(key, isDown: true));
        Frames();
        Input.Send(DeviceEvent.Key(key, isDown: false));
        Frames();
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Clock.FrameStep));

    /// <summary>The errors logged so far, which the test now answers for.</summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }
}
