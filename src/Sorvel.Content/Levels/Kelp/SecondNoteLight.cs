namespace Sorvel.Content;

/// <summary>The light that brings conservation: it brightens in the fronds above, then sinks into Verir and is spent.</summary>
internal static class SecondNoteLight
{
    public static readonly AnimationClip Swell = AnimationClip.Once(
        1.4f,
        clip => clip.Fade(0.3f, (1.4f, 0.9f, Ease.Smooth)).Scale(1, (0.7f, 1.35f, Ease.Out), (1.4f, 1, Ease.Smooth))
    );

    /// <summary>Down to him in a slow sway, as if carried by the water, the last of it shrinking into him.</summary>
    public static AnimationClip Descend(float height) =>
        AnimationClip.Once(
            2.8f,
            clip =>
                clip.MoveY(0, (1.8f, -height, Ease.Smooth))
                    .MoveX(0, (0.6f, 0.4f, Ease.Smooth), (1.2f, -0.3f, Ease.Smooth), (1.8f, 0, Ease.Smooth))
                    .Scale(1, (1.6f, 0.9f, Ease.Smooth), (2f, 1.6f, Ease.Out), (2.8f, 0.2f, Ease.In))
        );
}
