/*
 * Checks which picture a tutorial prompt shows for the device in use, when it plays its show and
 * hide animations, and when it follows its target. The base class builds one prompt with a
 * recording tween, and Looks reads the picture, the animations and the follower in a single step.
 * Tests call Start, feed device input, let a few frames pass for the prompt to react, and then
 * compare. Further tests cover the visibility rule, the delayed trigger and the phone's default
 * picture.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

/// <summary>A prompt with a picture for each device, a follower, and a tween that notes each animation played.</summary>
public abstract class PromptTest : DeviceTest
{
    /// <summary>
    /// Separate sprite objects let IndexOf tell which one is shown. By the tests below, 0 is the
    /// keys, 1 the mouse, 2 the pad and 3 touch.
    /// </summary>
    private readonly Sprite[] pictures = [.. Enumerable.Range(0, 4).Select(_ => new Artwork(1, _ => { }))];
    private readonly List<byte> played = [];

    protected PromptTest(Platform? platform = null)
        : base(platform)
    {
        var card = Root.AddChild("Prompt");
        var picture = card.AddChild("Picture").Add(new SpriteRenderer());
        // The tween writes into the same list that Looks reads and empties, so the two must share
        // one instance.
        var tween = card.Add(new RecordingTween(played));
        var follower = card.Add(new FollowPosition { m_Destination = card.Transform, m_Follower = card.Transform });
        // Starts switched off, so that a true in Looks can only come from the prompt switching it
        // on.
        follower.Enabled = false;
        Prompt = card.Add(
            new UIItem_Tutorial
            {
                m_Resources = new UIInputResource { m_Sprites = pictures },
                m_SpriteRenderer = picture,
                m_AnimComponent = card.Add(new UIAnimatableComponent { m_Animatables = [tween] }),
                m_ApplyOffsets = true,
                m_Offsets = [new(0, 1, 0), new(0, 2, 0), new(0, 3, 0), new(0, 4, 0)],
                m_Optional_FollowPos = follower,
            }
        );
    }

    protected UIItem_Tutorial Prompt { get; }
    protected SpriteRenderer Picture => Prompt.m_SpriteRenderer!;

    /// <summary>Index of the picture shown, the animations played since the last look, and whether it follows.</summary>
    protected (int Picture, string Played, bool Follows) Looks()
    {
        var seen = (
            Array.IndexOf(pictures, Picture.Sprite),
            string.Join(' ', played),
            Prompt.m_Optional_FollowPos!.Enabled
        );
        // Reading uses up the record: a second call without new animations returns an empty
        // string. Tests must therefore call this once per step, even when they compare only one
        // part of it.
        played.Clear();
        return seen;
    }

    /// <summary>Stands for the prompt's tweens: it tells which animation was played, and is over at once.</summary>
    private sealed class RecordingTween(List<byte> played) : UIAnimation
    {
        public override void InitializeAnimation() { }

        /// <summary>
        /// Called at the start of an animation, so one entry means one play. In the results below
        /// index 0 is the show, or the pop on a new picture, and 1 is the hide.
        /// </summary>
        public override void SetInitState(byte index) => played.Add(index);

        public override void SetEndState(byte index) { }

        public override void EvaluateAnimation(byte index, float eta, float dt) { }

        public override float GetDuration(byte index) => 0;

        public override bool HasFinished(byte index) => true;

        public override bool IsAValidIdx(byte index) => true;
    }
}

public sealed class TutorialPromptTests : PromptTest
{
    [Fact]
    public void With_no_device_used_yet_the_keys_are_shown_and_a_new_device_pops_in_its_picture()
    {
        Start();
        Prompt.Show();
        Frames(6);
        Assert.Equal((0, "0", true), Looks());
        Assert.Equal(1, Picture.Transform.LocalPosition.Y);

        // A new device on a visible prompt swaps picture and offset and plays animation 0 again,
        // though the prompt was never hidden.
        Tap(PadButton.South);
        Frames(3);
        Assert.Equal((2, "0", true), Looks());
        Assert.Equal(3, Picture.Transform.LocalPosition.Y);

        // A second show of a prompt that is up does nothing; the follower lets go only once the hide has played out.
        Prompt.Show();
        Prompt.Hide();
        Assert.True(Prompt.m_Optional_FollowPos!.Enabled);
        Frames(3);
        Assert.Equal((2, "1", false), Looks());

        // Hidden, it notes the device but neither changes picture nor pops.
        Mouse(true);
        Mouse(false);
        Frames(3);
        Assert.Equal((2, "", false), Looks());
        // Picture 1 appears only now: the mouse used while the prompt was hidden was remembered
        // and is applied by this show.
        Prompt.Show();
        Frames(3);
        Assert.Equal((1, "0", true), Looks());
    }

    [Fact]
    public void A_gamepad_prompt_stays_away_from_the_keys_but_once_up_follows_them()
    {
        Start();
        Prompt.m_OnlyForGamepad = true;
        Prompt.Show();
        Frames(3);
        // The request is refused outright while no pad is in use: the prompt is not visible and no
        // animation was played. The later Show has to be made again after the pad is touched.
        Assert.Equal((false, ""), (Prompt.m_Visible, Looks().Played));

        Tap(PadButton.South);
        Prompt.Show();
        Frames(3);
        Assert.Equal((2, "0", true), Looks());

        Hold(Key.J);
        Frames(3);
        Assert.Equal((0, "0", true), Looks());
    }

    /// <summary>
    /// The picture shows when exactly one of padRule and invert is true. The rule allows the
    /// gamepad alone, so a pad without inversion shows, and so do the keys with it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_visibility_rule_gates_the_picture_of_a_prompt_that_is_up(bool padRule, bool invert, bool shows)
    {
        var rule = Node(new InputVisibilityRule { m_sourcesVisibilities = [InputSource.Gamepad] });
        Prompt.m_VisibilityRule.Reads(rule.m_CanVisible);
        (Prompt.m_UseVisibilityRule, Prompt.m_InvertVisibilityRule) = (true, invert);
        Start();
        if (padRule)
            Tap(PadButton.South);
        else
            Hold(Key.J);
        // The device is used before the show, so the rule already has its answer when the prompt
        // comes up.
        Prompt.Show();
        Frames(6);

        Assert.Equal(shows, Picture.Enabled);
    }

    [Fact]
    public void A_trigger_shows_after_its_delay_unless_switched_off_meanwhile()
    {
        Start();
        var trigger = Prompt.SceneObject.Add(
            new TutorialTrigger
            {
                m_Item = Prompt,
                m_Delay = 2,
                Enabled = false,
            }
        );
        trigger.Enabled = true;
        Seconds(1);
        trigger.Enabled = false;
        Seconds(2);
        Assert.False(Prompt.m_Visible);

        // The delay starts afresh: the 1 second from the earlier try is not kept, or 1.9 more
        // would already pass the 2 needed. The next 0.2 brings it to 2.1.
        trigger.Enabled = true;
        Seconds(1.9f);
        Assert.False(Prompt.m_Visible);
        Seconds(0.2f);
        Assert.True(Prompt.m_Visible);

        trigger.Enabled = false;
        Assert.False(Prompt.m_Visible);
        // With instant enabling the delay of 2 is skipped, and the prompt is up before any frame
        // has run.
        trigger.m_InstantEnabled = true;
        trigger.Enabled = true;
        Assert.True(Prompt.m_Visible);
    }
}

/// <summary>On a phone, the on-screen controls are shown before any touch, and a finger counts as them too.</summary>
public sealed class TutorialPromptOnAPhoneTests()
    : PromptTest(new Platform { Device = new DeviceInfo { IsMobile = true } })
{
    [Fact]
    public void A_phone_shows_the_touch_picture_before_and_after_the_first_touch()
    {
        Start();
        Prompt.Show();
        Frames(3);
        Assert.Equal((3, "0", true), Looks());

        Mouse(true);
        Mouse(false);
        Frames(3);
        // The source is reported as Pointer, which gave picture 1 in the test without a phone;
        // here it must map to the touch picture, 3.
        Assert.Equal((InputSource.Pointer, 3), (Prompt.m_activeInput, Looks().Picture));
    }
}
