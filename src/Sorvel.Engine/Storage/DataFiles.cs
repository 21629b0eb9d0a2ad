namespace Sorvel.Engine;

/// <summary>
/// The files of the data folder, by paths relative to it. The work is done on a worker in the order asked for. It
/// completes on the game's thread at the end of a later frame, whether it succeeded or not; a failure is also logged.
/// </summary>
public sealed class DataFiles
{
    private readonly IDataFolder folder;
    private readonly bool waitsForWorker;
    private readonly Queue<Request> requests = new();
    private Task newestWork = Task.CompletedTask;

    internal DataFiles(Platform platform) => (folder, waitsForWorker) = (platform.DataFolder, platform.WaitsForFiles);

    /// <summary>Waits for any work under way, so that the answer takes earlier writes and deletions into account.</summary>
    public bool Exists(string path)
    {
        newestWork.Wait();
        return StaysInside(path) && folder.Exists(path);
    }

    public FileOperation Read(string path, Action<FileOperation>? completed = null) =>
        Enqueue("read", path, () => folder.Read(path), completed);

    /// <summary>Replaces the file whole or not at all. The bytes are copied at once.</summary>
    public FileOperation Write(string path, ReadOnlySpan<byte> data, Action<FileOperation>? completed = null)
    {
        var copy = data.ToArray();
        return Change("write", path, () => folder.Write(path, copy), completed);
    }

    public FileOperation Delete(string path, Action<FileOperation>? completed = null) =>
        Change("delete", path, () => folder.Delete(path), completed);

    /// <summary>Puts a file under another name, replacing any file of that name.</summary>
    public FileOperation Move(string from, string to, Action<FileOperation>? completed = null) =>
        Change(
            "move",
            from,
            () =>
            {
                if (!StaysInside(to))
                    throw new IOException("The path leads out of the data folder.");
                folder.Move(from, to);
            },
            completed
        );

    public FileOperation CreateFolder(string path) => Change("create", path, () => folder.CreateFolder(path), null);

    internal void FinishRequests()
    {
        while (requests.TryPeek(out var request) && IsDue(request))
        {
            Finish(requests.Dequeue());
            try
            {
                request.Completed?.Invoke(request.Operation);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, request.Completed!.Target as Component);
            }
        }
    }

    /// <summary>Sees all work to its end. Nobody is called back: whoever asked has gone with the scenes.</summary>
    internal void Close()
    {
        while (requests.TryDequeue(out var request))
            Finish(request);
    }

    private bool IsDue(Request request) =>
        request.Frame < Time.FrameCount && (waitsForWorker || request.Work.IsCompleted);

    private FileOperation Change(string verb, string path, Action change, Action<FileOperation>? completed) =>
        Enqueue(
            verb,
            path,
            () =>
            {
                change();
                return [];
            },
            completed
        );

    private FileOperation Enqueue(string verb, string path, Func<byte[]> job, Action<FileOperation>? completed)
    {
        var work = newestWork.ContinueWith(_ => Attempt(path, job), TaskScheduler.Default);
        newestWork = work;

        var operation = new FileOperation();
        requests.Enqueue(new Request(verb, path, work, operation, completed, Time.FrameCount));
        return operation;
    }

    private static Outcome Attempt(string path, Func<byte[]> job)
    {
        try
        {
            return StaysInside(path)
                ? new Outcome(job(), null)
                : new Outcome([], new IOException("The path leads out of the data folder."));
        }
        catch (Exception exception)
        {
            return new Outcome([], exception);
        }
    }

    private static void Finish(Request request)
    {
        var operation = request.Operation;
        (operation.Data, operation.Failure) = request.Work.Result;
        operation.Finish(succeeded: operation.Failure is null);
        if (operation.Failure is { } failure)
            Log.Warning($"Could not {request.Verb} \"{request.Path}\": {failure.Message}");
    }

    private static bool StaysInside(string path) => !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");

    private readonly record struct Outcome(byte[] Data, Exception? Failure);

    private sealed record Request(
        string Verb,
        string Path,
        Task<Outcome> Work,
        FileOperation Operation,
        Action<FileOperation>? Completed,
        long Frame
    );
}
