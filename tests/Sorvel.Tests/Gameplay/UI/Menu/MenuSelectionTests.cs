/*
 * Checks how a push picks the next button, how a popup borrows the selection and how a held stick
 * repeats. The constructor sets up the selection, the stash and the input on one object, without a
 * menu around them. Tests place named buttons with At, hand them over with FillButtons together
 * with the index to start from, and then read the name of the current button.
 */
using Sorvel.Content;
using Sorvel.UI;

namespace Sorvel.Tests;

public sealed class MenuSelectionTests : GameTest
{
    private readonly KIRN_SelectableButtons selection;
    private readonly List<string> selected = [];

    public MenuSelectionTests()
        : base(new GameDefinition { Controls = Controls.Map })
    {
        var owner = Scenes.Spawn("Selection");
        selection = owner.Add<KIRN_SelectableButtons>();
        owner.Add<KIRN_StashedButtons>();
        owner.Add(new KIRN_Input { m_ActiveInput = true });
    }

    /// <summary>
    /// Each selection adds the button's name to the shared list, so a test can count and order
    /// them.
    /// </summary>
    private KIRN_ButtonBehaviour At(string name, float x, float y)
    {
        var button = Scenes.Spawn(name, new Vector3(x, y, 0)).Add<KIRN_ButtonBehaviour>();
        button.m_OnSelected = () => selected.Add(name);
        return button;
    }

    private string Current => selection.m_CurrentButton?.SceneObject.Name ?? "none";

    [Theory]
    [InlineData(40, "target")]
    [InlineData(55, "from")]
    public void A_push_selects_a_button_within_fifty_degrees_of_it(float degrees, string result)
    {
        // The target lies 2 units away at the given angle and the push goes along the x axis. At
        // 40 degrees it is taken; at 55 the selection stays where it was.
        var radians = degrees * MathF.PI / 180;
        selection.FillButtons([At("from", 0, 0), At("target", MathF.Cos(radians) * 2, MathF.Sin(radians) * 2)], 0);
        selection.UpdateSelection(Vector2.UnitX);
        Assert.Equal(result, Current);
    }

    [Fact]
    public void A_near_button_a_little_aside_beats_a_far_one_straight_ahead()
    {
        var radians = 30 * MathF.PI / 180;
        // The near button is 1 unit away at 30 degrees, about (0.87, 0.5), and the far one is 4
        // units straight ahead.
        selection.FillButtons(
            [At("from", 0, 0), At("far", 4, 0), At("near", MathF.Cos(radians), MathF.Sin(radians))],
            0
        );
        selection.UpdateSelection(Vector2.UnitX);
        Assert.Equal("near", Current);
    }

    /// <summary>
    /// The search looks for an offset whose unit vector really gives a product above one. First
    /// throws if there is none, so the test cannot pass without meeting the case.
    /// </summary>
    [Fact]
    public void A_button_exactly_in_line_is_found_even_when_rounding_carries_the_product_past_one()
    {
        // Among these some unit vectors multiply with themselves to a little more than one.
        var offset = Enumerable
            .Range(1, 2000)
            .Select(i => new Vector2(i * 0.37f, i * 0.11f + 1))
            .First(v => Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(v)) > 1);
        selection.FillButtons([At("from", 0, 0), At("target", offset.X, offset.Y)], 0);
        selection.UpdateSelection(Vector2.Normalize(offset));
        Assert.Equal("target", Current);
    }

    [Fact]
    public void A_popup_takes_the_selection_and_gives_back_the_button_that_was_selected()
    {
        Frames();
        KIRN_ButtonBehaviour[] menu = [At("a", 0, 0), At("b", 1, 0), At("c", 2, 0)];
        selection.FillButtons(menu, 0);
        selection.OverrideCurrentSelectedButton(2);
        // The stash has to know the menu's buttons before the popup's buttons take their place, or
        // it has nothing to give back.
        KIRN_StashedButtons.Instance.ReplaceButtons(menu);

        KIRN_StashedButtons.Instance.StashButtons([At("cancel", 0, -1), At("confirm", 1, -1)]);
        Assert.Equal("cancel", Current);
        KIRN_StashedButtons.Instance.GetButtons();
        Assert.Equal("c", Current);
    }

    [Fact]
    public void A_held_stick_repeats_ever_faster_in_real_time_even_while_the_game_is_paused()
    {
        selection.FillButtons([.. Enumerable.Range(0, 30).Select(i => At($"{i}", i, 0))], 0);
        Input.Send(DeviceEvent.PadConnected(0, "Pad"));
        Input.Send(DeviceEvent.PadAxis(0, PadAxis.LeftX, 1));
        Time.Scale = 0;
        Frames();
        // Drops the step from button 0 to button 1, which the first push makes at once.
        selected.Clear();

        Seconds(0.4f);
        // One repeat in the first 0.4 seconds, then at least eleven more in the next 3. Thirty
        // buttons in a row leave room for them.
        Assert.Equal(["2"], selected);
        Seconds(3);
        Assert.True(selected.Count >= 12, $"{selected.Count} repeats");
    }
}
