namespace Sorvel.Game;

/// <summary>What the two sound-effect nodes share: when the start play is due, and where a sound is played.</summary>
internal static class SfxNodes
{
    /// <summary>Once, from whichever comes first of the node's first frame and the binding of its inputs.</summary>
    public static bool IsStartPlayDue(bool playOnStart, ref bool playedOnStart)
    {
        if (!playOnStart || playedOnStart)
            return false;
        playedOnStart = true;
        return true;
    }

    /// <summary>On the node's own source while it still exists, and otherwise on a pooled one where the node is.</summary>
    public static IAudioEventHandle? Play(IAudioService service, AudioEvent? sound, AudioSource? own, Vector3 at) =>
        own.Exists() ? service.PlaySfx(sound, own) : service.PlaySfx(sound, at);
}
