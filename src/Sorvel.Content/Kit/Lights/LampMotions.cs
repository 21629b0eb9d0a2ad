using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// How a lamp's light lives: at rest it breathes a little, never below its reach; a note makes the light swell out to
/// its full reach at once, hold there, and sink slowly back, so that the player sees how long it lasts.
/// </summary>
internal static class LampMotions
{
    public const string Swell = "swell";

    private const string Resting = "Rest";
    private const string Swelling = "Swelling";

    /// <summary>Seconds from the note to the full reach, at it, and back down.</summary>
    public const float RiseSeconds = 0.35f;

    public const float HoldSeconds = 5;
    public const float SinkSeconds = 1.6f;

    public static AnimatorController For(float reach, float swollen)
    {
        var (end, grown) = (RiseSeconds + HoldSeconds + SinkSeconds, swollen / reach);
        return new(controller =>
        {
            controller.State(Resting, Rest(reach));
            controller
                .State(Swelling, Swollen(reach, swollen, grown, end))
                .FromAny(When.Trigger(Swell), blend: 0.02f)
                .Then(Resting, blend: 0.05f);
        });
    }

    private static AnimationClip Rest(float reach) =>
        AnimationClip.Loop(
            3,
            clip =>
                clip.Key<LightSource>(light => light.m_radius.m_localValue, reach)
                    .On("Buoy")
                    .Bob(0.08f)
                    .On("Heart")
                    .Pulse(0.08f)
                    .On("Reach")
                    .Fade(0.55f, (1.5f, 0.75f), (3, 0.55f))
                    .On("Wash")
                    .Fade(0.16f, (1.5f, 0.2f), (3, 0.16f))
        );

    private static AnimationClip Swollen(float reach, float swollen, float grown, float end)
    {
        var (full, sinking) = (RiseSeconds, RiseSeconds + HoldSeconds);
        return AnimationClip.Once(
            end,
            clip =>
                clip.Key<LightSource>(
                        light => light.m_radius.m_localValue,
                        reach,
                        (full, swollen, Ease.Out),
                        (sinking, swollen),
                        (end, reach, Ease.In)
                    )
                    .On("Reach")
                    .Scale(1, (full, grown, Ease.Overshoot), (sinking, grown), (end, 1, Ease.In))
                    .Fade(1, (sinking, 0.8f), (end, 0.55f))
                    .On("Wash")
                    .Scale(1, (full, grown, Ease.Out), (sinking, grown), (end, 1, Ease.In))
                    .Fade(0.32f, (sinking, 0.24f), (end, 0.16f))
                    .On("Heart")
                    .Scale(1, (0.15f, 1.6f, Ease.Out), (sinking, 1.3f), (end, 1))
        );
    }
}
