/*
 * Checks what canvases, groups and labels hand over for drawing. Box paints its number into the
 * red of an image, and MarksIn reads the numbers back from a pass, so [1, 3, 2] is an order of
 * painting. Changes take effect when a frame is run, which is why the tests alternate between
 * setting a property, calling Frames and reading Drawn. The last test measures memory instead.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class CanvasTests : DrawingTest
{
    private readonly SceneObject screen;

    public CanvasTests() => screen = At().AsScreenCanvas();

    /// <summary>
    /// Read anew at each use, so it shows the latest frame; the screen canvas is the last of the
    /// passes above the effects.
    /// </summary>
    private static int[] Overlay => MarksIn(Drawn.PassesAboveEffects[^1]);

    [Fact]
    public void GraphicsAreDrawnInTheOrderOfTheTreeUnlessACanvasSortsItself()
    {
        var first = Box(1, screen);
        var second = Box(2, screen);
        Box(3, first);
        // SortingOrder alone has no effect: 3 is still painted right after its parent 1. Once
        // OverridesSorting is set, box 1 and its child leave the tree order and come after 2.
        var inner = first.Add(new Canvas { SortingOrder = 5 });
        Frames();
        Assert.Equal([1, 3, 2], Overlay);

        inner.OverridesSorting = true;
        Frames();
        Assert.Equal([2, 1, 3], Overlay);

        // Turning off the outer canvas hides the inner one as well, even though that sorts itself.
        screen.Require<Canvas>().Enabled = false;
        Frames();
        Assert.Empty(Overlay);

        screen.Require<Canvas>().Enabled = true;
        // A disabled inner canvas takes everything below it away and does not hand it back to the
        // outer canvas.
        inner.Enabled = false;
        Frames();
        Assert.Equal([2], Overlay);

        second.Require<Image>().Enabled = false;
        Frames();
        Assert.Empty(Overlay);
    }

    [Fact]
    public void GroupsMultiplyAlsoThroughACanvasThatSortsItself()
    {
        var outer = screen.Add(new CanvasGroup { Alpha = 0.5f });
        var box = Box(1, screen);
        box.Add(new CanvasGroup { Alpha = 0.5f });
        // A canvas with its own sorting does not cut the box off from the groups above it: 0.5 *
        // 0.5 = 0.25.
        box.Add(new Canvas { OverridesSorting = true });
        Frames();
        Assert.Equal(0.25f, Drawn.Vertices[0].Color.A);

        outer.Alpha = 0;
        Frames();
        Assert.Empty(Overlay);
    }

    [Fact]
    public void AWorldCanvasSortsAmongSpritesAndIsSeenWhereverItsGraphicsAre()
    {
        Marked(1, At(), order: 0);
        Marked(3, At(), order: 2);
        var box = Box(2, At(x: 100).AsWorldCanvas(order: 1));
        Frames();
        Assert.Equal([1, 3], MarksIn(Drawn.PassesBelowEffects[0]));

        // Only the box moves into view while its canvas stays at 100, so visibility goes by the
        // graphic and not by the canvas.
        box.Transform.Position = Vector3.Zero;
        Frames();
        Assert.Equal([1, 2, 3], MarksIn(Drawn.PassesBelowEffects[0]));
    }

    [Theory]
    [InlineData(720, true)]
    [InlineData(2160, true)]
    [InlineData(2160, false)]
    public void ALabelWrapsInItsRectangleAndHasATexelForEveryPixel(int height, bool isOnScreen)
    {
        Screen.Resize(height * 16 / 9, height);
        var label = (isOnScreen ? screen : At().AsWorldCanvas())
            .AddRect("Label", new(120, 200), anchors: Anchors.Left)
            .Add(new Label { Text = "one small song", Font = Fonts.Latin });
        Frames();

        Assert.Equal(["one small", "song"], label.Block!.Lines.Select(line => line.Trim()));
        var (left, right) = (Drawn.Vertices[0].Position, Drawn.Vertices[1].Position);
        // The middle of the drawn text lies near 60, half of the rectangle's width of 120.
        Assert.InRange(label.Transform.InverseTransformPoint((left + right) / 2).X, 58, 62);
        // On a screen canvas the vertices are already in pixels; in the world the camera has to
        // project them first.
        var pixels = isOnScreen ? right.X - left.X : Camera.WorldToScreen(right).X - Camera.WorldToScreen(left).X;
        Assert.InRange(Drawn.Batches[0].Texture.Width / pixels, 1, 2.01f);
    }

    [Fact]
    public void MovingFadingAndPointingAllocateNothing()
    {
        var group = screen.Add<CanvasGroup>();
        var row = screen.AddRect("Row");
        row.Add<RowLayout>();
        for (var i = 0; i < 4; i++)
        {
            var button = Box(i, row).Require<Image>().AsButton(() => { });
            button.SceneObject.AddRect("Label").Add(new Label { Text = "Play", Font = Fonts.Latin });
        }
        Box(5, At().AsWorldCanvas()).Require<Image>().AsButton(() => { });

        void Use()
        {
            for (var i = 0; i < 40; i++)
            {
                var pixel = new Vector2(400 + 12 * i, 360);
                // Runs from 1 down to 1 - 39 / 50 = 0.22, so the group stays visible in every
                // round.
                group.Alpha = 1 - i / 50f;
                row.Require<AnchoredRect>().SizeDelta = new Vector2(i);
                Input.Send(DeviceEvent.MouseMove(pixel));
                // The button is held for two rounds and free for two, while the touch begins and
                // ends in turn, so presses, releases and moves overlap.
                Input.Send(DeviceEvent.MouseButton(MouseButton.Left, i % 4 < 2));
                Input.Send(DeviceEvent.Touch(1, pixel, i % 2 == 0 ? TouchPhase.Began : TouchPhase.Ended));
                Frames();
            }
        }

        // The first run pays the costs that arise once; the second must then allocate nothing.
        Use();
        Assert.Equal(0, AllocatedBy(Use));
    }

    /// <summary>
    /// The mark is stored as a colour value without regard to the usual limit of 1, so marks such
    /// as 5 can be told apart.
    /// </summary>
    private static SceneObject Box(int mark, SceneObject parent) =>
        parent.AddRect("Box", new(100)).Add(new Image { Color = new Color(mark, 0, 0) }).SceneObject;
}
