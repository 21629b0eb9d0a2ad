/*
 * Drags a finger over a canvas-wide TouchJoystickArea and checks the movement values it sends,
 * where its thumb stands and how visible it is. The constructor builds and starts the stick, so
 * the tests change its fields on a running object and the stick must read them at touch time.
 * Finger places are measured from the middle of the screen, and sent gathers the values in order.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class TouchJoystickTests : OnScreenControlsTest
{
    private readonly TouchJoystickArea stick;
    private readonly List<Vector2> sent = [];

    public TouchJoystickTests()
    {
        var area = Canvas.AddRect("Stick", anchors: Anchors.Fill);
        area.Add(new Image { IsPointerTarget = true });
        stick = area.Add(
            new TouchJoystickArea
            {
                m_baseImage = area.AddRect("Base").Add<Image>(),
                m_thumbImage = area.AddRect("Thumb").Add<Image>(),
            }
        );
        Start();
        Frames();
        // Subscribed after the first frame, so nothing from start-up gets into sent; the exact
        // list in the no-reach test relies on that.
        InputService.OnMovementJoystickMoved += sent.Add;
    }

    private (float Base, float Thumb) Alphas => (stick.m_baseImage.Color.A, stick.m_thumbImage.Color.A);

    [Fact]
    public void The_stick_appears_under_the_finger_and_follows_it_as_far_as_it_reaches()
    {
        var press = new Vector2(-300, -100);
        Assert.Equal((0, 0), Alphas);
        Finger(TouchPhase.Began, press);
        Frames(4);
        Assert.Equal((0.5f, 0.5f), Alphas);

        Finger(TouchPhase.Moved, press + new Vector2(0, 400));
        AssertNear(Vector2.UnitY, sent[^1]);
        // The finger is 400 away but the thumb stops at 30, and the value sent has length 1.
        AssertNear(Middle + press + new Vector2(0, 30), stick.m_thumbImage.Transform.Position.XY);
        Assert.Equal(new Color(0, 1, 0), stick.m_baseImage.Color);

        Finger(TouchPhase.Moved, press + new Vector2(72, 0));
        Assert.Equal(Color.White, stick.m_baseImage.Color);
        // An offset of 5 sends 0.5, not 5 / 30, so the strength has a scale of its own apart from
        // the thumb's reach.
        Finger(TouchPhase.Moved, press + new Vector2(5, 0));
        AssertNear(new Vector2(0.5f, 0), sent[^1]);

        Finger(TouchPhase.Ended, press);
        Frames(4);
        Assert.Equal(Vector2.Zero, sent[^1]);
        AssertNear(Middle + press, stick.m_thumbImage.Transform.Position.XY);
        Assert.Equal((0, 0), Alphas);
    }

    [Fact]
    public void A_stick_switched_off_under_the_finger_lets_go_and_comes_back_unseen()
    {
        Finger(TouchPhase.Began);
        // Leaves a value other than zero as the last one sent, so the zero below must come from
        // switching off.
        Finger(TouchPhase.Moved, new Vector2(200, 0));

        stick.SceneObject.Active = false;
        Frames();
        stick.SceneObject.Active = true;
        Frames(4);

        Assert.Equal(Vector2.Zero, sent[^1]);
        Assert.Equal((0, 0), Alphas);
    }

    [Fact]
    public void A_stick_with_no_reach_sends_only_its_release()
    {
        stick.m_maxThumbDistance = 0;
        Finger(TouchPhase.Began);
        Finger(TouchPhase.Moved, new Vector2(200, 0));
        Finger(TouchPhase.Ended);

        Assert.Equal([Vector2.Zero], sent);
    }

    [Fact]
    public void A_stick_without_a_fade_appears_and_vanishes_at_once()
    {
        stick.m_fadeDuration = 0;
        Finger(TouchPhase.Began);
        Assert.Equal((0.5f, 0.5f), Alphas);

        Finger(TouchPhase.Ended);
        Assert.Equal((0, 0), Alphas);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.InRange(Vector2.Distance(expected, actual), 0, 0.001f);
}
