namespace Sorvel.Content;

/// <summary>The light that brings creation: it brightens where it hangs, then sinks into Verir and is spent.</summary>
internal static class FirstNoteLight
{
    public static readonly AnimationClip Swell = AnimationClip.Once(
        1.2f,
        clip => clip.Fade(0.35f, (1.2f, 0.95f, Ease.Smooth)).Scale(1, (0.6f, 1.3f, Ease.Out), (1.2f, 1, Ease.Smooth))
    );

    /// <summary>From its place down to the middle of the room, the last of it shrinking into him.</summary>
    public static AnimationClip Descend(float height) =>
        AnimationClip.Once(
            2.6f,
            clip =>
                clip.MoveY(0, (1.6f, -height, Ease.Smooth))
                    .Scale(1, (1.4f, 0.9f, Ease.Smooth), (1.8f, 1.6f, Ease.Out), (2.6f, 0.2f, Ease.In))
        );
}
