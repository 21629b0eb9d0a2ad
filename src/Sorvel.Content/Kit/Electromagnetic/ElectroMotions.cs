namespace Sorvel.Content;

/// <summary>A node's socket glows softly in and out, so that a resting chain still looks alive.</summary>
public static class ElectroMotions
{
    public const string Resting = "Resting";

    public static AnimatorController Controller { get; } =
        new(controller =>
            controller.State(Resting, AnimationClip.Loop(2.4f, clip => clip.On("Socket").Breathe(0.12f)))
        );
}
