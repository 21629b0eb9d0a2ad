namespace Sorvel.Content;

/// <summary>How the cradle's light comes and goes. Each clip plays on a glow that starts dark.</summary>
internal static class CradleLight
{
    /// <summary>The cradle swells into being round the sleeper, and then breathes with him.</summary>
    public static readonly AnimationClip Kindle = AnimationClip.Once(
        4.5f,
        clip =>
            clip.Fade(0, (2.5f, 0.75f, Ease.Smooth), (3.5f, 0.6f, Ease.Smooth), (4.5f, 0.7f, Ease.Smooth))
                .Scale(0.6f, (3, 1, Ease.Out))
    );

    /// <summary>The room's own glow rises behind, slower and fainter.</summary>
    public static readonly AnimationClip Dawn = AnimationClip.Once(4, clip => clip.Fade(0, (4, 0.22f, Ease.Smooth)));

    /// <summary>He throws the light off: it flares wide and is gone.</summary>
    public static readonly AnimationClip ShakeOff = AnimationClip.Once(
        1,
        clip => clip.Fade(0.7f, (0.15f, 0.9f, Ease.Out), (1, 0, Ease.In)).Scale(1, (1, 2.6f, Ease.Out))
    );
}
