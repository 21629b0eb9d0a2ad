/*
 * Checks when VirtualControls shows its on-screen buttons and when the letterbox bars take their
 * place. The constructor puts three note buttons in a right-hand group faded by an animation, adds
 * a left-hand group without one, and hands over the bars. Tests set fields before Start, then
 * change the state through InputService, stage messages or ManualVisibilityControl.
 * AssertSettlesAs waits for the fades and compares opacity, touch response and bars in one go.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Game.UI;
using VUR;

namespace Sorvel.Tests;

public sealed class VirtualControlsTests : OnScreenControlsTest
{
    private readonly VirtualControls controls;
    private readonly CanvasGroup right;

    public VirtualControlsTests()
    {
        var owner = Canvas.AddRect("Controls", anchors: Anchors.Fill);
        right = owner.AddRect("Right").Add<CanvasGroup>();
        // The first package fades in and the second out, 0.2 seconds each.
        var fade = owner.Add(
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = right,
                m_AnimPkgs = [Fades.Fade(0, 1, 0.2f), Fades.Fade(1, 0, 0.2f)],
            }
        );
        controls = owner.Add(
            new VirtualControls
            {
                m_verirButtons =
                [
                    AddButton(right.SceneObject),
                    AddButton(right.SceneObject),
                    AddButton(right.SceneObject),
                ],
                m_CanvasGroup_Controls_Right = right,
                m_CanvasGroup_Controls_Left = owner.AddRect("Left").Add<CanvasGroup>(),
                m_AnimComponent_Controls = owner.Add(new UIAnimatableComponent { m_Animatables = [fade] }),
                m_CinematicBars = Letterbox.AddTo(Canvas),
            }
        );
    }

    /// <summary>The in-level menu's round button, faded by its own animation as the level's menu kit makes it.</summary>
    private CanvasGroup AddMenuButton()
    {
        var face = Canvas.AddRect("Menu button", new Vector2(100));
        var group = face.Add<CanvasGroup>();
        face.Add(new Image { IsPointerTarget = true });
        var fade = face.Add(
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = group,
                m_AnimPkgs = [Fades.Fade(0, 1, 0.2f), Fades.Fade(1, 0, 0.2f)],
            }
        );
        controls.m_leaveLevelButton = face.Add(
            new LevelMenuButton
            {
                m_CanvasGroup = group,
                m_AnimComponent = face.Add(new UIAnimatableComponent { m_Animatables = [fade] }),
            }
        );
        return group;
    }

    /// <summary>
    /// Read from the bottom bar alone, which counts as in once its anchored height is above zero.
    /// </summary>
    private bool AreBarsIn => controls.m_CinematicBars.m_RecT_BarBot.AnchoredPosition.Y > 0;

    private string UsableButtons =>
        string.Concat(controls.m_verirButtons.Select(button => button.IsInteractable ? 'x' : '-'));

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Shown_controls_take_over_movement_and_the_letterbox_works_either_way(
        bool onMobile,
        bool forced,
        bool shown
    )
    {
        (controls.m_enableInMobileDevices, controls.m_forceEnable) = (onMobile, forced);
        // Either switch alone is enough to show the controls here; with both off, the movement
        // mask stays at Both.
        Start();
        Assert.Equal(shown, right.SceneObject.Active);
        Assert.Equal(shown ? MovementInput.Joystick : MovementInput.Both, InputService.activeMovementMask);

        InputService.Disable();
        Seconds(0.4f);
        Assert.True(AreBarsIn);

        controls.SceneObject.Active = false;
        // Switching the controls off must hand movement back, or the joystick mask would outlive
        // the joystick.
        Assert.Equal(MovementInput.Both, InputService.activeMovementMask);
    }

    [Theory]
    [InlineData(0, "---")]
    [InlineData(2, "xx-")]
    [InlineData(3, "xxx")]
    [InlineData(4, "---")]
    public void Each_stage_has_its_note_buttons(int stage, string usable)
    {
        controls.m_verirStage.Is(1);
        Start();
        Assert.Equal("x--", UsableButtons);

        // The message goes straight to the bus, so no stage switcher is needed. Stage 4, like 0,
        // leaves no button usable rather than keeping the last set.
        Service<IGlobalDataService>().BroadcastMessage(new VerirStageChangedMessage(stage, null));
        Assert.Equal(usable, UsableButtons);
    }

    [Fact]
    public void The_controls_give_way_to_the_letterbox_and_take_touches_only_once_they_are_back()
    {
        Start();
        InputService.Disable();
        // Touches are refused at once, before the fade has run a frame.
        Assert.False(Pointers.IsOverUi(Middle));
        AssertSettlesAs(shown: false, barsIn: true);

        InputService.Enable();
        Frames(2);
        // Two frames in, the 0.2 second fade is unfinished, and touches are still refused.
        Assert.False(Pointers.IsOverUi(Middle));
        AssertSettlesAs(shown: true, barsIn: false);

        controls.ManualVisibilityControl(false);
        AssertSettlesAs(shown: false, barsIn: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cinematic_takes_the_menu_button_away_with_the_controls_and_gives_both_back(bool withMenuButton)
    {
        // Without a menu button the ?? fallbacks below equal the expected values, so that case
        // checks only the controls and that a missing button breaks nothing.
        var menuButton = withMenuButton ? AddMenuButton() : null;
        Start();
        controls.ManualVisibilityControl(true);
        AssertSettlesAs(shown: true, barsIn: false);
        Assert.Equal(1f, menuButton?.Alpha ?? 1f);

        controls.ManualVisibilityControl(false);
        AssertSettlesAs(shown: false, barsIn: true);
        Assert.Equal((0f, false), (menuButton?.Alpha ?? 0f, menuButton?.IsInteractable ?? false));

        controls.ManualVisibilityControl(true);
        AssertSettlesAs(shown: true, barsIn: false);
        Assert.Equal((1f, true), (menuButton?.Alpha ?? 1f, menuButton?.IsInteractable ?? true));
    }

    [Fact]
    public void A_pad_keeps_the_controls_away_until_something_else_moves_the_player()
    {
        controls.m_hideButtonsOnGamepad = true;
        Start();
        InputService.SendMovementJoystickInput(InputSource.Gamepad, Vector2.UnitX);
        // Hiding for a pad leaves the bars out, unlike hiding for a cinematic.
        AssertSettlesAs(shown: false, barsIn: false);

        // Enabling input again would otherwise bring the controls back; while the pad was the last
        // to move the player it must not.
        InputService.Disable();
        InputService.Enable();
        AssertSettlesAs(shown: false, barsIn: false);

        InputService.SendMovementJoystickInput(InputSource.UI, Vector2.UnitX);
        AssertSettlesAs(shown: true, barsIn: false);
    }

    private void AssertSettlesAs(bool shown, bool barsIn)
    {
        // Longer than the 0.2 second fades, so the values read below are final.
        Seconds(0.5f);
        Assert.Equal(shown ? 1 : 0, right.Alpha);
        Assert.Equal(shown, Pointers.IsOverUi(Middle));
        Assert.Equal(shown, controls.m_CanvasGroup_Controls_Left.IsInteractable);
        Assert.Equal(barsIn, AreBarsIn);
    }
}
