/*
 * Measures lines by the light they put on the plane instead of by their vertices, so the tests do
 * not depend on how corners are built. A LineRenderer goes through one frame, and PaintedArea adds
 * up the resulting triangles, weighted by their alpha.
 */
namespace Sorvel.Tests;

public sealed class LineTests : DrawingTest
{
    private const float Width = 0.4f;

    /// <summary>A gap at a corner or an overlap would show as a notch or a bright patch; either changes the area.</summary>
    [Theory]
    [InlineData(false, 4, new float[] { 0, 0, 4, 0 })]
    [InlineData(false, 8, new float[] { 0, 0, 0, 0, 4, 0, 4, 0, 4, 4, 4, 4 })]
    [InlineData(false, 8, new float[] { 0, 0, 4, 0, 4, -4 })]
    [InlineData(true, 16, new float[] { 0, 0, 4, 0, 4, 4, 0, 4 })]
    [InlineData(true, 16, new float[] { 0, 0, 4, 0, 4, 4, 0, 4, 0, 0 })]
    [InlineData(true, 0, new float[] { 1, 1, 1, 1, 1, 1 })]
    public void A_line_covers_its_length_times_its_width(bool loop, float length, float[] coordinates)
    {
        Vector3[] points = [.. coordinates.Chunk(2).Select(pair => new Vector3(pair[0], pair[1], 0))];
        At()
            .Add(
                new LineRenderer
                {
                    Points = points,
                    Loop = loop,
                    Width = Width,
                }
            );
        Frames();
        // The closed square of side 4 gives 16 × 0.4 = 6.4, which is 4.4² less 3.6². Repeated
        // points add no length, and three equal points must paint exactly nothing, since the
        // tolerance is then zero too.
        Assert.Equal(length * Width, PaintedArea(), tolerance: length * Width * 0.01f);
    }

    [Fact]
    public void A_line_thinner_than_a_pixel_gives_the_same_light_over_a_whole_pixel()
    {
        var pixel = Camera.View.PixelSizeAt(default);
        At().Add(new LineRenderer { Points = [default, new(4, 0, 0)], Width = pixel / 4 });
        Frames();
        // Length 4 times a quarter pixel is one pixel's worth of area, here spread over four times
        // the width at a quarter of the alpha.
        Assert.Equal(pixel, PaintedArea(), tolerance: pixel * 0.01f);
        Assert.All(Drawn.Vertices.ToArray(), vertex => Assert.InRange(vertex.Color.A, 0, 0.26f));
    }

    /// <summary>
    /// The length of a cross product has no sign, so overlapping triangles add up whichever way
    /// they wind.
    /// </summary>
    private static float PaintedArea() =>
        Drawn
            .Indices.ToArray()
            .Select(index => Drawn.Vertices[index])
            .Chunk(3)
            .Sum(corners =>
                Vector3
                    .Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)
                    .Length()
                / 2
                * corners.Average(corner => corner.Color.A)
            );
}
