/*
 * Checks an interface that is described anew in each pass, between Begin and End, while the
 * objects behind its widgets live on. The test finds the button made by the first pass, clicks it
 * through input events, and uses two more passes to see when the click is reported and what
 * becomes of widgets no longer named.
 */
namespace Sorvel.Tests;

public sealed class ImmediateGuiTests : DrawingTest
{
    [Fact]
    public void A_click_is_told_once_in_the_next_pass_and_widgets_left_out_of_a_pass_are_hidden()
    {
        var gui = At().Add<ImmediateGui>();
        var box = new Rect(new Vector2(100, 100), new Vector2(300, 140));
        var passes = new List<bool>();
        void Pass(bool withLabels)
        {
            gui.Begin(new Vector2(400, 0));
            passes.Add(gui.Button(box, "Go"));
            if (withLabels)
            {
                gui.Label("one");
                gui.Label("two");
            }
            gui.End();
            Frames();
        }

        Pass(withLabels: true);
        var button = Scenes.FindObject("Button Go")!;
        var middle = Vector3.Transform(button.Get<Image>()!.Rect.Bounds.Center.WithZ(0), button.Transform.LocalToWorld);
        // The box is given with y running down, the scene has it running up: a centre at 120 from
        // the top of a 720 high screen lies at 600.
        Assert.Equal(new Vector2(200, 720 - 120), middle.XY);

        Input.Send(DeviceEvent.MouseMove(middle.XY));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, true));
        Frames();
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, false));
        Frames();
        // Press and release happened in frames without a pass, so the click has to be kept until
        // this one, and the next pass must not see it again.
        Pass(withLabels: false);
        Pass(withLabels: false);

        Assert.Equal([false, true, false], passes);
        Assert.DoesNotContain(
            Scenes.AllObjects(),
            each => each.IsActiveInHierarchy && each.Get<Label>() is { Text: "one" or "two" }
        );
    }
}
