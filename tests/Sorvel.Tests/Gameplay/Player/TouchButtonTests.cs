/*
 * Taps buttons on a canvas and checks what reaches InputService and how the graphics react. For
 * the two touch components the tests hook ExecuteButton to Clicked by hand; the tint test uses a
 * bare button. Touches are sent through Tap or Finger once Start has run.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class TouchButtonTests : OnScreenControlsTest
{
    private readonly Button button;

    public TouchButtonTests() => button = AddButton(Canvas);

    [Fact]
    public void A_note_button_presses_its_kind_in_its_own_name()
    {
        var note = button.SceneObject.Add(new TouchButton { m_buttonType = InputClickeableType.Conservation });
        button.Clicked += note.ExecuteButton;
        var pressed = new List<SceneObject?>();
        Start();
        InputService.OnConservationPress += press => pressed.Add(press.gameObject);

        Tap();

        Assert.Equal([button.SceneObject], pressed);
    }

    [Fact]
    public void The_sprint_button_toggles_and_shows_the_sprint()
    {
        // Both sprites share one texture, so the checks below compare the objects themselves with
        // Assert.Same.
        var (on, off) = (new Sprite(Texture.White), new Sprite(Texture.White));
        var face = button.SceneObject.Require<Image>();
        var sprint = button.SceneObject.Add(
            new TouchButtonSprint
            {
                m_Image = face,
                m_Sprite_Active = on,
                m_Sprite_Inactive = off,
            }
        );
        button.Clicked += sprint.ExecuteButton;
        Start();
        // The sprint state is fed back from the service's events: the first tap sets it and shows
        // on, the second raises the release and shows off.
        InputService.OnSprintPress += () => sprint.m_IsSprinting.Is(true);
        InputService.OnSprintRelease += () => sprint.m_IsSprinting.Is(false);

        Tap();
        Assert.Same(on, face.Sprite);
        Tap();
        Assert.Same(off, face.Sprite);
    }

    [Fact]
    public void Every_graphic_of_a_button_takes_the_tint_of_its_state()
    {
        var selected = new Color(1, 0, 0);
        // A fade of zero lets each tint be checked straight after its touch, with no frames in
        // between.
        button.Tints = new ButtonTints { Selected = selected, FadeSeconds = 0 };
        Graphic[] graphics = [button.SceneObject.Require<Image>(), button.SceneObject.AddRect("Icon").Add<Image>()];
        Start();

        Finger(TouchPhase.Began);
        AssertTint(button.Tints.Pressed);
        Finger(TouchPhase.Ended);
        AssertTint(selected);
        // Touching a place off the button takes its selection away, which lifting the finger did
        // not.
        Tap(new Vector2(300, 0));
        AssertTint(button.Tints.Normal);

        void AssertTint(Color tint) => Assert.All(graphics, graphic => Assert.Equal(tint, graphic.Tint));
    }
}
