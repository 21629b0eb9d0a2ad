using Sorvel.Presentation;
using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

/// <summary>A prompt in the world, and the events that switch it on and off.</summary>
/// <param name="Trigger">On while the prompt is wanted: it shows the card after its delay, and hides it when off.</param>
/// <param name="Show">Switches <paramref name="Trigger"/> on.</param>
/// <param name="Hide">Switches <paramref name="Trigger"/> off, and drops a show that is still waiting.</param>
public sealed record TutorialPrompt(TutorialTrigger Trigger, UIItem_Tutorial Card, InputEvent Show, InputEvent Hide);

public static class Prompts
{
    /// <summary>Above everything in the room, the fronds in the corners included: a prompt is a label.</summary>
    public const int SortingOrder = 45;

    /// <summary>How far above what it follows a card floats, from centre to centre.</summary>
    public const float Above = 2.1f;

    private const float ShowSeconds = 0.4f;
    private const float HideSeconds = 0.3f;

    /// <summary>
    /// A card that teaches a control, drawn for whatever the player last used. It stands at <paramref name="at"/>, or
    /// floats above <paramref name="follow"/> while it is up. It starts hidden: fire <see cref="TutorialPrompt.Show"/>.
    /// </summary>
    /// <param name="delay">Seconds of game time between the show and the card appearing.</param>
    public static TutorialPrompt AddPrompt(
        this Scene scene,
        Prompt prompt,
        Palette palette,
        Vector2? at = null,
        Transform? follow = null,
        float delay = 0
    )
    {
        var item = scene.AddCard($"Prompt: {prompt}", PromptArt.Cards(prompt, palette), at, follow, Above);
        // A prompt of the Kit shows whatever the device: each has its picture.
        item.m_VisibilityRule.Is(true);
        var trigger = item.SceneObject.Add(
            new TutorialTrigger
            {
                m_Item = item,
                m_Delay = delay,
                m_InstantEnabled = delay <= 0,
                Enabled = false,
            }
        );
        var switcher = item.SceneObject.Add(new EnableDisableComponents { m_components = [trigger] });
        return new TutorialPrompt(trigger, item, switcher.m_enable, switcher.m_disable);
    }

    /// <summary>
    /// A card that pops in on <see cref="UIItem_Tutorial.Show"/> and out on <see cref="UIItem_Tutorial.Hide"/>, at
    /// <paramref name="at"/> or <paramref name="lift"/> above <paramref name="follow"/>. The caller sets its rule.
    /// </summary>
    internal static UIItem_Tutorial AddCard(
        this Scene scene,
        string name,
        Artwork[] cards,
        Vector2? at,
        Transform? follow,
        float lift
    )
    {
        if (at is null == follow is null)
            throw new ArgumentException("A prompt stands at a place or follows something, one of the two.");

        var root = scene.Add(name, (at ?? follow!.Position.XY).WithZ(0));
        FollowPosition? follower = null;
        if (follow is not null)
        {
            follower = root.Add(new FollowPosition { m_Destination = follow, m_Follower = root.Transform });
            follower.Enabled = false;
        }

        // The card pops from its middle, and bobs gently while it is up.
        var card = root.AddChild("Card", new Vector3(0, follow is null ? 0 : lift, 0));
        card.Transform.LocalScale = Vector3.Zero;
        var bob = card.AddChild("Bob")
            .Add(
                new Eight_shapewobble
                {
                    speed = 1.3f,
                    rangeX = 0.04f,
                    rangeY = 0.07f,
                }
            );
        var picture = bob.SceneObject.Add(
            new SpriteRenderer { SortingOrder = SortingOrder, Color = Color.White.WithAlpha(0) }
        );

        var animation = root.Add(
            new UIAnimatableComponent
            {
                m_Animatables =
                [
                    root.Add(
                        new UIAnimation_TransformScale
                        {
                            m_Target = card.Transform,
                            m_AnimPkgs = [Grow(0.6f, 1, ShowSeconds, overshoot: true), Grow(1, 0.8f, HideSeconds)],
                        }
                    ),
                    root.Add(
                        new UIAnimation_SpriteRendererColor
                        {
                            m_Target = picture,
                            m_AnimPkgs = [Fade(0, 1, ShowSeconds * 0.6f), Fade(1, 0, HideSeconds)],
                        }
                    ),
                ],
            }
        );
        return root.Add(
            new UIItem_Tutorial
            {
                m_Resources = new UIInputResource { m_Sprites = cards },
                m_SpriteRenderer = picture,
                m_AnimComponent = animation,
                m_Optional_FollowPos = follower,
            }
        );
    }

    private static UIAnimPackage_Vector3 Grow(float from, float to, float seconds, bool overshoot = false) =>
        new()
        {
            m_InitV3 = new Vector3(from),
            m_EndV3 = new Vector3(to),
            m_AnimCurve_Loop = new()
            {
                m_Curve = overshoot ? Curve.Smooth((0, 0), (0.6f, 1.12f), (1, 1)) : Curve.EaseInOut(),
                m_Duration = seconds,
                m_LoopCycles = 1,
            },
        };

    private static UIAnimPackage_Color Fade(float from, float to, float seconds) =>
        new()
        {
            m_Color = Gradient.Between(Color.White.WithAlpha(from), Color.White.WithAlpha(to)),
            m_AnimCurve_Loop = new()
            {
                m_Curve = Curve.EaseInOut(),
                m_Duration = seconds,
                m_LoopCycles = 1,
            },
        };
}
