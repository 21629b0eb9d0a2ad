namespace Sorvel.Content;

/// <summary>
/// How a fixed piece of a lipid wall moves: at rest it sways a little on its tails; a failed attempt shakes it; a
/// closed wall gives it a glad pulse, and then it sways on, in step with the Varuva beside it.
/// </summary>
public static class LipidMotions
{
    public const string Resting = "Resting";
    public const string Shaken = "Shaken";
    public const string Glad = "Glad";

    public const float ShakeSeconds = 0.5f;
    public const float GladSeconds = 0.8f;

    public static AnimatorController Controller { get; } =
        new(controller =>
        {
            controller.State(Resting, AnimationClip.Loop(2.8f, clip => clip.On("Piece").Sway(5)));
            controller
                .State(Shaken, AnimationClip.Once(ShakeSeconds, clip => clip.On("Piece").Wobble(12, 4)))
                .FromAny(When.Trigger(Game.LipidWallManager.OpenFail), blend: 0.03f)
                .Then(Resting);
            controller
                .State(Glad, AnimationClip.Once(GladSeconds, clip => clip.On("Piece").Pulse(0.18f, 2)))
                .FromAny(When.Trigger(Game.LipidWallManager.OpenSuccess), blend: 0.03f)
                .Then(Resting);
        });
}
