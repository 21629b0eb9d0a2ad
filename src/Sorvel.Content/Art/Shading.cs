namespace Sorvel.Content;

/// <summary>The few ways in which everything in the game is lit. Light comes from a heading, in degrees.</summary>
public static class Shading
{
    extension(ArtCanvas canvas)
    {
        /// <summary>Hard bands: the same silhouette in each colour, slid ever farther from the light.</summary>
        public void Banded(Outline outline, float light, Color lit, params (float Depth, Color Color)[] bands)
        {
            canvas.Fill(outline, lit);
            using (canvas.Inside(outline))
            {
                foreach (var (depth, color) in bands)
                    canvas.Fill(outline.Moved(-Vectors.Direction(light) * depth), color);
            }
        }

        public void Rim(Outline outline, float light, Color color, float width)
        {
            using (canvas.Outside(outline.Moved(-Vectors.Direction(light) * width)))
                canvas.Fill(outline, color);
        }

        /// <summary>A near-white core over three ever wider and fainter strokes of light.</summary>
        public void GlowingLine(Outline line, Color color, float width)
        {
            using var light = canvas.Additive();
            foreach (var (spread, alpha) in new[] { (8, 0.05f), (4.5f, 0.09f), (2, 0.25f) })
                canvas.Stroke(line, color.WithAlpha(color.A * alpha), width * spread);
            canvas.Stroke(line, color.Toward(Color.White, 0.5f).WithAlpha(color.A * 0.9f), width);
        }

        /// <summary>Fills a shape that is given at unit size.</summary>
        public void Stamp(Outline shape, Vector2 at, float degrees, float size, Brush brush)
        {
            using (canvas.At(at, degrees, size))
                canvas.Fill(shape, brush);
        }
    }
}
