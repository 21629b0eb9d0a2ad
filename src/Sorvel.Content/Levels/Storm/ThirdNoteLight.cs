namespace Sorvel.Content;

/// <summary>
/// The spark that brings destruction: it gathers in the storm above, flickering, and then strikes down into Verir in a
/// jagged rush, as lightning does, where the gifts before it drifted down.
/// </summary>
internal static class ThirdNoteLight
{
    public static readonly AnimationClip Swell = AnimationClip.Once(
        1.8f,
        clip =>
            clip.Fade(
                    0.2f,
                    (0.5f, 0.9f, Ease.Out),
                    (0.7f, 0.4f, Ease.In),
                    (1.1f, 1, Ease.Out),
                    (1.3f, 0.6f, Ease.In),
                    (1.8f, 1, Ease.Smooth)
                )
                .Scale(1, (0.9f, 1.5f, Ease.Out), (1.8f, 1.2f, Ease.Smooth))
    );

    /// <summary>Down to him in three zigzags, quick as a strike, and bursting small into him.</summary>
    public static AnimationClip Strike(float height) =>
        AnimationClip.Once(
            1.6f,
            clip =>
                clip.MoveY(
                        0,
                        (0.15f, -height * 0.35f, Ease.In),
                        (0.3f, -height * 0.7f, Ease.In),
                        (0.45f, -height, Ease.In)
                    )
                    .MoveX(0, (0.15f, 0.6f, Ease.In), (0.3f, -0.5f, Ease.In), (0.45f, 0, Ease.In))
                    .Scale(1.2f, (0.45f, 0.8f, Ease.In), (0.7f, 2f, Ease.Out), (1.6f, 0.2f, Ease.In))
        );
}
