using Sorvel.Game;

namespace Sorvel.Social;

public enum SignInStatus
{
    Success,
    Canceled,
    InternalError,
}

/// <summary>
/// The games service of this build, which lives on the player's own machine: the player is always signed in, and each
/// achievement unlocked is written, one id a line, to a file in the data folder. Nothing goes to a network.
/// </summary>
public sealed class LocalGamesService
{
    public const string UnlockedFile = "Achievements/unlocked.txt";

    private LocalRecordFile? m_Unlocked;

    public bool DebugLogEnabled { get; set; }

    public bool IsAuthenticated { get; private set; }

    public string LocalUserName => "Player";

    public string LocalUserId => "local";

    /// <summary>Every achievement unlocked on this machine, this run and the earlier ones, in the order unlocked.</summary>
    public IReadOnlyList<string> Unlocked => m_Unlocked?.Lines ?? [];

    public void Activate() => m_Unlocked ??= new LocalRecordFile(UnlockedFile, distinct: true);

    /// <summary>Answers before it returns: there is nobody to ask.</summary>
    public void Authenticate(Action<SignInStatus> callback)
    {
        IsAuthenticated = true;
        callback(SignInStatus.Success);
    }

    /// <summary>Progress of 100 unlocks; anything less is accepted and forgotten, as no achievement here is gradual.</summary>
    /// <param name="callback">Told whether the report was recorded.</param>
    public void ReportProgress(string id, double progress, Action<bool> callback)
    {
        if (m_Unlocked is null || !IsAuthenticated)
        {
            callback(false);
            return;
        }
        if (progress < 100)
        {
            callback(true);
            return;
        }

        if (DebugLogEnabled)
            Log.Info($"Games service: unlocking \"{id}\" for {LocalUserName}");
        m_Unlocked.Add(id, callback);
    }
}
