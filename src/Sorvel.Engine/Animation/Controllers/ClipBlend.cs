namespace Sorvel.Engine;

/// <summary>
/// What a state plays: clips set out along a float parameter, of which the nearest two are mixed. They run in step,
/// each stretched to their common length. A state with a single clip is the simplest case.
/// </summary>
internal sealed class ClipBlend
{
    /// <summary>A pose is over at once, but progress is a share of the length and so needs one.</summary>
    private const float ShortestLength = 1e-4f;

    private readonly AnimatorId parameter;
    private readonly float[] places;
    private readonly float[] lengths;

    public ClipBlend(AnimatorId parameter, (float At, AnimationClip Clip)[] clips)
    {
        var ordered = clips.OrderBy(each => each.At).ToArray();
        this.parameter = parameter;
        places = [.. ordered.Select(each => each.At)];
        Clips = [.. ordered.Select(each => each.Clip)];
        Loops = Clips.Any(clip => clip.Loops);

        var longest = MathF.Max(ShortestLength, Clips.Max(clip => clip.Length));
        lengths = [.. Clips.Select(clip => clip.Length > 0 ? clip.Length : longest)];
    }

    public AnimationClip[] Clips { get; }
    public bool Loops { get; }

    public Mixture At(AnimatorParameters parameters)
    {
        if (Clips.Length == 1)
            return new Mixture(Clips[0], Clips[0], 0, lengths[0]);

        var value = parameters[parameter];
        var upper = 1;
        while (upper < places.Length - 1 && places[upper] < value)
            upper++;

        var lower = upper - 1;
        var share = Maths.InverseLerp(places[lower], places[upper], value);
        return new Mixture(Clips[lower], Clips[upper], share, Maths.Lerp(lengths[lower], lengths[upper], share));
    }

    internal readonly record struct Mixture(AnimationClip Lower, AnimationClip Upper, float UpperShare, float Length)
    {
        /// <summary>Only this one makes its calls, or a stroke keyed in both clips would sound twice.</summary>
        public AnimationClip Leading => UpperShare > 0.5f ? Upper : Lower;
    }
}
