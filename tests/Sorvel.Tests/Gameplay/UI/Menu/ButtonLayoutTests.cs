/*
 * Checks where the menu's buttons and labels lie on their circle, and which direction a back
 * button answers to. Each test opens the menu over a folder with one slot that has all seven
 * levels unlocked, moves between screens by clicking button numbers, and reads the positions from
 * the aligner's pivots.
 */
using Sorvel.Save;
using VUR;

namespace Sorvel.Tests;

public sealed class ButtonLayoutTests : MenuTest
{
    public ButtonLayoutTests()
        : base(data: WithSlot()) { }

    private static MemoryFolder WithSlot()
    {
        var data = new MemoryFolder();
        PutSlot(data, 1, new SavePackage { unlockIdx = 7, lastLvlIdx = 2 });
        return data;
    }

    private Vector3 PivotOf(int button) => Rig.Aligner.m_Button_Pivots[button].LocalPosition;

    /// <summary>
    /// Angles run from -180 to 180, counted from the right and rising anticlockwise, so the left
    /// side can come out with either sign.
    /// </summary>
    private static float Degrees(Vector3 p) => MathF.Round(MathF.Atan2(p.Y, p.X) * 180 / MathF.PI);

    [Fact]
    public void The_main_screen_lies_on_the_circle_clockwise_from_the_left()
    {
        OpenMenu();
        Assert.Equal([-180, 90, 0, -90], Enumerable.Range(0, 4).Select(i => Degrees(PivotOf(i))));
        Assert.Equal(3.825f, PivotOf(0).Length(), 3);

        // A label straight above its button is pushed a little further out, and centred.
        var label = Rig.Aligner.m_Label_Pivots[1].LocalPosition;
        Assert.Equal(4.825f * 1.05f, label.Y, 3);
        Assert.Equal(TextAlignment.Center, Rig.Aligner.m_BubbleLabels[1].m_Text?.Alignment ?? TextAlignment.Center);
    }

    [Fact]
    public void Seven_levels_start_at_the_top_a_whole_number_of_degrees_apart()
    {
        OpenMenu();
        Click(1);
        Assert.Equal(eMenuState.LevelSelector, State);

        // 360 / 7 is about 51.4 and is cut to 51, so the levels go 90, 39, -12 and on to -216,
        // which reads as 144.
        Assert.Equal([90, 39, -12, -63, -114, -165, 144], Enumerable.Range(1, 7).Select(i => Degrees(PivotOf(i))));
        Assert.True(Rig.Button(0).IsFixedButton);
    }

    [Fact]
    public void After_a_screen_with_only_the_back_button_the_next_back_button_still_has_a_direction()
    {
        OpenMenu();
        Click(3);
        Click(4);
        Assert.Equal((eMenuState.Credits, 0), (State, Rig.Aligner.ActiveButtons));

        Click(0);
        Assert.Equal(eMenuState.Settings, State);
        // The credits had no buttons besides the back button; a threshold worked out from that
        // must not carry over to this screen.
        Assert.Equal(180, Rig.Button(0).m_AngleThreshold);
        Assert.True(Rig.Button(0).ValidateFocus(new Vector2(-1, 1), isNeighbour: false));
    }
}
