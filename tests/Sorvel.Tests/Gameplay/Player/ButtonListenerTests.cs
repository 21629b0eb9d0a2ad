/*
 * Tests when the two button listeners react to a press of their kind, and for how long one stays
 * deaf afterwards. Presses go straight to the input service through Press, with no device
 * involved. Setting Root inactive and calling Start again is how the tests activate the listeners
 * a second time.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ButtonListenerTests() : FlowTest(new GameDefinition { Layers = Content.GameLayers.Table })
{
    [Theory]
    [InlineData(InputClickeableType.Creation)]
    [InlineData(InputClickeableType.Destruction)]
    [InlineData(InputClickeableType.Conservation)]
    [InlineData(InputClickeableType.Rorev)]
    [InlineData(InputClickeableType.Other)]
    public void A_listener_hears_the_kind_that_it_had_when_it_was_activated(InputClickeableType kind)
    {
        var button = Node(new InputButtonListener { m_buttonType = kind });
        var cinematic = Node(new InputButtonCinematicListener { m_buttonType = kind });
        Listen(button.m_onButtonPressed, cinematic.m_onButtonPressed);
        Start();

        // Changed after activation, so the presses below must still be matched against the old
        // kind. Only the second activation takes up 99, which none of the named kinds equals.
        button.m_buttonType = cinematic.m_buttonType = (InputClickeableType)99;
        foreach (var pressed in Enum.GetValues<InputClickeableType>())
        {
            Press(pressed);
            Assert.Equal(pressed == kind ? "m_onButtonPressed m_onButtonPressed" : "", Heard());
        }

        Root.Active = false;
        Start();
        Array.ForEach(Enum.GetValues<InputClickeableType>(), Press);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void After_a_press_a_listener_is_deaf_for_its_interval_or_until_it_is_activated_again()
    {
        var button = Node(new InputButtonListener { m_interval = 1 });
        Listen(button.m_onButtonPressed, button.m_onReady);
        Start();

        Press(InputClickeableType.Creation);
        Seconds(0.5f);
        // Falls inside the 1 s interval and is lost, so a single press is heard. By 1.1 s the
        // listener is ready again.
        Press(InputClickeableType.Creation);
        Assert.Equal(("m_onButtonPressed", false), (Heard(), button.m_ready.value));
        Assert.InRange(button.m_normalizedTime.value, 0.35f, 0.55f);
        Seconds(0.6f);
        Assert.Equal(("m_onReady", 1), (Heard(), button.m_normalizedTime.value));

        Press(InputClickeableType.Creation);
        // Activation ends the deafness early, so the next press is heard too. The countdown it cut
        // short must not report, which leaves one m_onReady for two presses.
        Root.Active = false;
        Start();
        Press(InputClickeableType.Creation);
        Seconds(2);
        Assert.Equal("m_onButtonPressed m_onButtonPressed m_onReady", Heard());
    }

    private static void Press(InputClickeableType kind) =>
        Service<IInputService>().SendPressInput(InputSource.Keyboard, kind, default);
}
