namespace Sorvel.Engine;

/// <summary>
/// A stretch of motion for an object and those below it. It never changes, so it belongs in a static field.
/// <code>
/// static readonly AnimationClip Spit = AnimationClip.Once(0.6f, clip => clip
///     .Call&lt;Mouth&gt;(0.3f, mouth => mouth.Spit())
///     .On("Head").Squash(0.2f)
///     .On("Head/Jaw").Turn(0, (0.3f, -25, Ease.Out), (0.6f, 0)));
/// </code>
/// </summary>
public sealed class AnimationClip : Asset
{
    internal static readonly AnimationClip Empty = Pose(_ => { });

    private AnimationClip(float seconds, bool loops, Action<ClipBuilder> write)
    {
        var builder = new ClipBuilder(seconds, loops);
        write(builder);
        (Length, Loops) = (seconds, loops);
        Tracks = [.. builder.Tracks];
        Calls = [.. builder.Calls.OrderBy(call => call.Time)];
    }

    /// <summary>In seconds; 0 for a pose.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal ClipTrack[] Tracks { get; }
    internal ClipCall[] Calls { get; }

    /// <summary>Plays through and stays on its last values.</summary>
    public static AnimationClip Once(float seconds, Action<ClipBuilder> write) => new(Positive(seconds), false, write);

    public static AnimationClip Loop(float seconds, Action<ClipBuilder> write) => new(Positive(seconds), true, write);

    /// <summary>Values that stand still, for transitions and blends to move between.</summary>
    public static AnimationClip Pose(Action<ClipBuilder> write) => new(0, false, write);

    /// <inheritdoc cref="IAnimationPlayer.FindUnboundTargets"/>
    public IEnumerable<string> FindUnboundTargets(SceneObject root)
    {
        foreach (var target in Tracks.Select(track => track.Target).Where(target => target.FindOwner(root) is null))
            yield return DescribeMissing(root, target.Path, $"key {target.Property}");
        foreach (var call in Calls.Where(call => !call.IsBound(root)))
            yield return DescribeMissing(root, call.Path, $"call {call}");
    }

    private static string DescribeMissing(SceneObject root, string path, string purpose) =>
        ClipTarget.Resolve(root, path) is { } found
            ? $"Cannot {purpose}: {found.Path} lacks the component."
            : $"Cannot {purpose}: {root.Path} has no child \"{path}\".";

    private static float Positive(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return seconds;
    }
}
