/*
 * Checks where anchored rectangles lie after the window, the parent, the pivot or a row's contents
 * change. Sizes and offsets are in canvas units, while positions of transforms on the canvas are
 * in pixels, so the two differ by the canvas scale. Each test builds on one screen canvas, and
 * resizes and row changes are followed by a frame before the results are read.
 */
namespace Sorvel.Tests;

public sealed class LayoutTests : GameTest
{
    private readonly SceneObject canvas;

    public LayoutTests() => canvas = Scenes.Spawn("Canvas").AsScreenCanvas();

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 3440 by 1440 these are 2.69
    /// and 2, so the scale is 2 and the canvas measures 1720 by 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 1280, 720)]
    [InlineData(3840, 2160, 3, 1280, 720)]
    [InlineData(3440, 1440, 2, 1720, 720)]
    [InlineData(640, 480, 0.5f, 1280, 960)]
    public void TheReferenceAreaFitsAnyWindowAndCornersStayInTheirCorners(
        int width,
        int height,
        float scale,
        float canvasWidth,
        float canvasHeight
    )
    {
        var corner = canvas.AddRect("Corner", new(100, 50), at: new(-20, -10), Anchors.TopRight);
        // On a stretched axis the size is a difference: -40 leaves the bar 40 narrower than the
        // canvas, 20 on each side.
        var bar = canvas.AddRect("Bar", new(-40, 80), anchors: Anchors.BottomEdge);
        var end = bar.AddRect("End", anchors: Anchors.TopLeft);
        // The bar has to be laid out although it is inactive, and its child along with it.
        bar.Active = false;
        canvas.Transform.Parent = Scenes.Spawn("Level").Transform;
        // A screen canvas must cover the window wherever its parent stands, so this offset must
        // not show in any position below.
        canvas.Parent!.Transform.Position = new Vector3(5, 6, 7);

        Screen.Resize(width, height);
        Frames();

        Near.Equal(new Vector2(canvasWidth, canvasHeight), canvas.Require<AnchoredRect>().Size);
        Near.Equal(new Vector2(width - 20 * scale, height - 10 * scale), corner.Transform.Position.XY);
        Near.Equal(new Vector2(canvasWidth - 40, 80), bar.Require<AnchoredRect>().Size);
        Near.Equal(new Vector2(20, 80) * scale, end.Transform.Position.XY);
    }

    [Fact]
    public void MovingTheTransformAndWritingTheAnchoredPositionAgreeAndBothOutliveAResize()
    {
        var rect = canvas.AddRect("Thumb", new(10), at: new(30, 40), Anchors.BottomLeft).Require<AnchoredRect>();

        rect.Transform.Position = new Vector3(200, 100, 0);
        Near.Equal(new Vector2(200, 100), rect.AnchoredPosition);

        Screen.Resize(3440, 1440);
        Frames();
        // The anchored position is what lasts: at the new scale of 2, 200 and 100 units become 400
        // and 200 pixels.
        Near.Equal(new Vector2(400, 200), rect.Transform.Position.XY);

        rect.AnchoredPosition = new Vector2(7, 9);
        // Writing the anchored position moves the transform at once, without a frame.
        Near.Equal(new Vector2(14, 18), rect.Transform.Position.XY);

        // A new pivot leaves the position alone and shifts the rectangle around it: with a width
        // of 10 and a pivot of 1 it reaches from -10 to 0.
        rect.Pivot = new Vector2(1, 0.5f);
        Near.Equal(new Vector2(14, 18), rect.Transform.Position.XY);
        Assert.Equal(new Rect(new(-10, -5), new(0, 5)), rect.Bounds);
    }

    [Fact]
    public void ACopyKeepsItsOffsetFromTheAnchorsOfItsNewParent()
    {
        var original = canvas.AddRect("Badge", new(10), at: new(-5, -5), Anchors.TopRight);
        original.Transform.LocalPosition += new Vector3(-1, -2, 0);
        var card = canvas.AddRect("Card", new(200, 100));

        var copy = original.Instantiate(card.Transform);

        // The move adds to the offset, giving -6 and -7. The card's top right corner is at 100 and
        // 50 from its centre, hence 94 and 43.
        Near.Equal(new Vector2(94, 43), copy.Transform.LocalPosition.XY);
    }

    [Fact]
    public void ANewParentLeavesARectangleWhereItIsOnTheScreen()
    {
        var badge = canvas.AddRect("Badge", new(10), at: new(-5, -5), Anchors.TopRight);
        var dot = badge.AddRect("Dot", new(2), at: new(1, 1), Anchors.BottomLeft);
        var card = canvas.AddRect("Card", new(200, 100), at: new(30, 0));
        var (badgeWas, dotWas) = (badge.Transform.Position, dot.Transform.Position);

        // Unlike a copy, a moved rectangle keeps its place on the screen, and its child must not
        // drift either.
        badge.Transform.Parent = card.Transform;

        Near.Equal(badgeWas, badge.Transform.Position);
        Near.Equal(dotWas, dot.Transform.Position);
    }

    [Fact]
    public void ARowClosesUpRoundWhatIsLeftOutOfIt()
    {
        var row = canvas.AddRect("Row");
        row.Add(new RowLayout { Spacing = 20 });
        var slots = Enumerable.Range(0, 4).Select(_ => row.AddRect("Slot", new(60))).ToArray();
        slots[1].Add(new LayoutElement { IgnoresLayout = true });
        Frames();
        // Slots are 60 wide with gaps of 20, so neighbours are 80 apart. Three of them take part,
        // centred on 0; the first zero is the ignored slot, which stays where it was.
        Assert.Equal([-80, 0, 0, 80], slots.Select(slot => slot.Transform.LocalPosition.X));

        slots[0].Active = false;
        Frames();
        // An inactive slot gives up its place, and the remaining two close up around the middle.
        Assert.Equal([-40, 40], slots[2..].Select(slot => slot.Transform.LocalPosition.X));
    }
}
