using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>
/// A wide, soft blur for little cost: the picture is halved again and again, then grown back with each step mixed into
/// the next finer one. It starts at a height that it is given, not a share of the source's, so it looks and costs the same
/// in a window of any size.
/// </summary>
/// <param name="finishing">
/// GLSL that defines <c>vec4 finish(vec3 rgb)</c>, which turns the blur into the finest level's eight-bit pixels. It
/// may read <c>uv</c>, and uniforms of its own that the caller of <see cref="Blur"/> sets. A full-size pass that reads
/// the result can have work done here instead, on far fewer pixels.
/// </param>
internal sealed class BlurPyramid(GL gl, string finishing = BlurPyramid.SquareRoot) : IDisposable
{
    private const int MostLevels = 7;

    /// <summary>Each way, for each pixel of the first level; more where it covers more rows of the source.</summary>
    private const int FewestTaps = 4;

    private const string Gathering = """
        uniform sampler2D source;
        uniform vec2 pixel;
        uniform float threshold;
        uniform int taps;

        // Pixel by pixel: judged after averaging, a thin line would glow in patches that crawl as it moves.
        vec3 bright(ivec2 texel) {
            vec3 rgb = min(texelFetch(source, texel, 0).rgb, 8.0);
            float level = 0.5 * (max(rgb.r, max(rgb.g, rgb.b)) + dot(rgb, vec3(0.299, 0.587, 0.114)));
            return rgb * smoothstep(threshold - 0.15, threshold + 0.2, level);
        }

        // A block of taps from the first of the source's pixels under this one. Each pixel's block starts no further
        // on than where the last one's ends, so that every pixel of the source is taken.
        void main() {
            ivec2 size = textureSize(source, 0);
            ivec2 first = clamp(ivec2((uv - 0.5 * pixel) * vec2(size)), ivec2(0), max(size - taps, ivec2(0)));
            vec3 sum = vec3(0.0);
            for (int y = 0; y < taps; y++) {
                for (int x = 0; x < taps; x++)
                    sum += bright(first + ivec2(x, y));
            }
            result = vec4(sum / float(taps * taps), 1.0);
        }
        """;

    private const string Averaging = """
        uniform sampler2D source;
        vec3 around(sampler2D picture, vec2 reach) {
            vec2 turned = vec2(reach.x, -reach.y);
            return (texture(picture, uv - reach) + texture(picture, uv + reach)
                + texture(picture, uv - turned) + texture(picture, uv + turned)).rgb / 4.0;
        }
        """;

    private const string Shrinking = $$"""
        {{Averaging}}
        uniform vec2 pixel;
        void main() { result = vec4(around(source, 0.5 * pixel), 1.0); }
        """;

    private const string Growing = $$"""
        {{Averaging}}
        uniform sampler2D coarser;
        uniform vec2 pixel;
        uniform float spread;
        vec3 grown() { return mix(around(source, 0.6 * pixel), around(coarser, 1.1 * pixel), spread); }
        """;

    /// <summary>What the finest level keeps unless it is told otherwise: the square root of the blur.</summary>
    public const string SquareRoot = "vec4 finish(vec3 rgb) { return vec4(sqrt(rgb), 1.0); }";

    private readonly ScreenFilter gather = new(gl, nameof(Gathering), Gathering);
    private readonly ScreenFilter shrink = new(gl, nameof(Shrinking), Shrinking);
    private readonly ScreenFilter grow = new(
        gl,
        nameof(Growing),
        $"{Growing}\nvoid main() {{ result = vec4(grown(), 1.0); }}"
    );
    private readonly ScreenFilter finish = new(
        gl,
        "Finishing",
        $"{Growing}\n{finishing}\nvoid main() {{ result = finish(grown()); }}"
    );
    private readonly GlTarget[] shrunk = [.. Enumerable.Range(0, MostLevels).Select(_ => new GlTarget(gl))];
    private readonly GlTarget[] grown = [.. Enumerable.Range(0, MostLevels - 1).Select(_ => new GlTarget(gl))];

    /// <summary>
    /// The finished blur, by default its square root. Eight bits are much the fastest to read on a software rasteriser, and the
    /// root spends them on the faint light, where steps would show.
    /// </summary>
    public uint Result => grown[0].Texture;

    /// <summary>How the levels before the last keep their pixels: they add up faint light, which eight bits would step.</summary>
    private TargetPixels between;

    /// <param name="threshold">Darker parts are left out; a negative one takes everything.</param>
    /// <param name="spread">The share of the coarser level in the finest.</param>
    /// <param name="taper">How much less that share is at each further level. It is kept within 0 and 1.</param>
    /// <param name="levels">How many times it is halved; the coarsest level sets how far the blur reaches.</param>
    /// <param name="finestHeight">The height of the first level, where the source is gathered.</param>
    /// <param name="isBeyondWhite">Whether the source holds light beyond white, which the levels then keep.</param>
    /// <param name="setUpFinish">Sets the uniforms that the finishing reads.</param>
    public void Blur(
        GlTarget source,
        float threshold,
        float spread,
        float taper,
        int levels,
        int finestHeight,
        bool isBeyondWhite,
        Action<GlProgram>? setUpFinish = null
    )
    {
        between = isBeyondWhite ? TargetPixels.HalfFloats : TargetPixels.TenBits;
        levels = Math.Clamp(levels, 2, MostLevels);
        var (width, height) = (Math.Clamp(finestHeight * source.Width / source.Height, 1, 2048), finestHeight);
        Begin(gather, source, shrunk[0], width, height);
        gather.Program.Set("threshold", threshold);
        gather.Program.Set("taps", Math.Max(FewestTaps, (source.Height + height - 1) / height));
        gather.Draw();

        for (var i = 1; i < levels; i++)
        {
            (width, height) = ((width + 1) / 2, (height + 1) / 2);
            Begin(shrink, shrunk[i - 1], shrunk[i], width, height);
            shrink.Draw();
        }

        var coarser = shrunk[levels - 1];
        for (var i = levels - 2; i >= 0; coarser = grown[i--])
        {
            var filter = i == 0 ? finish : grow;
            Begin(filter, shrunk[i], grown[i], shrunk[i].Width, shrunk[i].Height);
            filter.Program.SetTexture("coarser", 1, coarser.Texture);
            filter.Program.Set("spread", Maths.Clamp01(spread - taper * i));
            if (i == 0)
                setUpFinish?.Invoke(filter.Program);
            filter.Draw();
        }
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[gather, shrink, grow, finish, .. shrunk, .. grown])
            part.Dispose();
    }

    private void Begin(ScreenFilter filter, GlTarget source, GlTarget target, int width, int height)
    {
        target.Bind(width, height, target == grown[0] ? TargetPixels.Bytes : between);
        filter.Program.Use();
        filter.Program.SetTexture("source", 0, source.Texture);
        filter.Program.Set("pixel", target.PixelSize);
    }
}
