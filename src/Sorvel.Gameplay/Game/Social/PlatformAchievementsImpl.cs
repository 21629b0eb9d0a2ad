/*
 * Signs in to a LocalGamesService during Initialize and passes later progress reports straight to
 * it. Initialize must come first, since the client refuses reports until it is activated and
 * signed in.
 */
namespace Sorvel.Social;

/// <summary>The achievements' back end over the games-service client.</summary>
public sealed class PlatformAchievementsImpl
{
    public LocalGamesService client { get; } = new();

    /// <summary>Signed in.</summary>
    public bool Initialized { get; private set; }

    public void Initialize()
    {
        Log.Info("[SOCIAL] Initialize");
        client.DebugLogEnabled = true;
        // Without this the client answers every report with false, even when signed in.
        client.Activate();
        // The client calls OnSignInResult before Authenticate returns, so IsAuthenticated is
        // already settled when it is read next.
        client.Authenticate(OnSignInResult);
        Initialized = client.IsAuthenticated;
        Log.Info($"[SOCIAL] Initialize -> Initialized:{Initialized}");
    }

    public void ReportProgress(string id, double progress, Action<bool> callback) =>
        client.ReportProgress(id, progress, callback);

    private void OnSignInResult(SignInStatus status)
    {
        Initialized = status == SignInStatus.Success;
        Log.Info($"[SOCIAL] OnSignInResult -> signInStatus:{status}");
        if (!Initialized)
            Log.Info($"[SOCIAL] OnSignInResult -> *** Failed to authenticate with  {status}");
        else
            Log.Info(
                "[SOCIAL] OnSignInResult -> Authenticated. Hello, "
                    + client.LocalUserName
                    + "  ("
                    + client.LocalUserId
                    + ")"
            );
    }
}
