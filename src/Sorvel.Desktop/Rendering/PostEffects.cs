using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>Applies a <see cref="RenderPipeline"/> in a single full-size pass, which is what a software rasteriser can afford.</summary>
internal sealed class PostEffects(GL gl) : IDisposable
{
    private const float KeepEverything = -1;

    /// <summary>Enough for a menu's backdrop to lose every shape.</summary>
    private const int BlurLevels = 5;

    private const int BlurHeight = 180;

    private const string Shading = """
        float shade(vec2 uv, float vignette) {
            vec2 fromCenter = uv - 0.5;
            return 1.0 - vignette * smoothstep(0.05, 0.55, dot(fromCenter, fromCenter));
        }
        """;

    /// <summary>
    /// The glow's finest level keeps the halo itself, strong enough for a hairline to have one but eased off around
    /// large lights, and the vignette's shade in its alpha: both are smooth, so they lose nothing at a fraction of the
    /// screen's pixels, where a software rasteriser works them out for far less.
    /// </summary>
    private const string Haloing = $$"""
        uniform float bloom, vignette;
        {{Shading}}
        vec4 finish(vec3 rgb) {
            vec3 halo = 3.5 * rgb;
            halo *= bloom / (1.0 + 1.2 * max(halo.r, max(halo.g, halo.b)));
            return vec4(sqrt(halo), shade(uv, vignette));
        }
        """;

    private const string Composing = $$"""
        uniform sampler2D scene, glow, blurred;
        uniform vec3 colorFilter;
        uniform float blur, contrast, saturation, vignette;

        float brightest(vec3 rgb) { return max(rgb.r, max(rgb.g, rgb.b)); }
        {{Shading}}

        vec3 unpack(sampler2D roots) {
            vec3 root = texture(roots, uv).rgb;
            return root * root;
        }

        // The brightest channel eases into 1 with the hue kept, and what is lost on the way turns to white.
        vec3 toneMap(vec3 rgb) {
            const float shoulder = 0.9, room = 1.0 - shoulder;
            float peak = max(brightest(rgb), shoulder), over = peak - shoulder;
            float eased = shoulder + room * tanh(min(over / room, 8.0));
            float lost = peak - eased;
            return mix(rgb * (eased / peak), vec3(eased), lost / (lost + 1.5));
        }

        void main() {
        #if STRETCH
            vec3 rgb = texture(scene, uv).rgb;
        #else
            vec3 rgb = texelFetch(scene, ivec2(gl_FragCoord.xy), 0).rgb;
        #endif
        #if BLUR
            rgb = mix(rgb, unpack(blurred), blur);
        #endif
        #if BLOOM
            // The halo comes ready to add, with the vignette's shade beside it, and is kept mostly off the lights
            // themselves so that they keep their colour.
            vec4 glowing = texture(glow, uv);
            rgb += glowing.rgb * glowing.rgb * max(1.0 - 0.85 * brightest(rgb), 0.0);
        #endif
        #if GRADE
            rgb = (rgb * colorFilter - 0.5) * contrast + 0.5;
            rgb = max(mix(vec3(dot(rgb, vec3(0.299, 0.587, 0.114))), rgb, saturation), 0.0);
        #endif
        #if TONE_MAPPING
            rgb = toneMap(rgb);
        #endif
        #if VIGNETTE && BLOOM
            rgb *= glowing.a;
        #elif VIGNETTE
            rgb *= shade(uv, vignette);
        #endif

            // Noise of less than one step breaks up the bands of the glow and the vignette.
            float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
            result = vec4(rgb + dither / 256.0, 1.0);
        }
        """;

    private readonly BlurPyramid glow = new(gl, Haloing);
    private readonly BlurPyramid blurred = new(gl);
    private readonly Dictionary<Switches, ScreenFilter> composers = [];

    public static bool ChangeThePicture(RenderPipeline pipeline) =>
        pipeline is not { Bloom: <= 0, Blur: <= 0, Vignette: <= 0, Contrast: 1, Saturation: 1, ToneMapping: false }
        || pipeline.ColorFilter != Color.White
        || pipeline.RenderScale < 1;

    /// <summary>Draws the small pictures that <see cref="Compose"/> reads.</summary>
    public void Prepare(GlTarget scene, RenderPipeline pipeline)
    {
        if (BloomOf(pipeline) > 0)
        {
            var spread = Maths.Lerp(0.3f, 0.9f, pipeline.BloomSpread);
            var bloom = BloomOf(pipeline);
            glow.Blur(
                scene,
                pipeline.BloomThreshold,
                spread,
                taper: 0,
                pipeline.BloomLevels,
                pipeline.BloomHeight,
                pipeline.HighDynamicRange,
                program =>
                {
                    program.Set("bloom", bloom);
                    program.Set("vignette", pipeline.Vignette);
                }
            );
        }
        if (pipeline.Blur > 0)
            blurred.Blur(
                scene,
                KeepEverything,
                Maths.Lerp(0, 2.2f, pipeline.Blur),
                taper: 1,
                BlurLevels,
                BlurHeight,
                pipeline.HighDynamicRange
            );
    }

    /// <summary>Draws the finished picture into whatever is bound.</summary>
    public void Compose(GlTarget scene, RenderPipeline pipeline)
    {
        var composer = Composer(SwitchesOf(pipeline));
        var program = composer.Program;
        program.Use();
        program.SetTexture("scene", 0, scene.Texture);
        program.SetTexture("glow", 1, glow.Result);
        program.SetTexture("blurred", 2, blurred.Result);

        // The sharp picture fades out early, for with it showing through the blur reads as mist.
        program.Set("blur", Maths.Clamp01(pipeline.Blur * 3));
        program.Set("colorFilter", pipeline.ColorFilter.ToVector().AsVector3());
        program.Set("contrast", pipeline.Contrast);
        program.Set("saturation", pipeline.Saturation);
        program.Set("vignette", pipeline.Vignette);
        composer.Draw();
    }

    public void Dispose()
    {
        glow.Dispose();
        blurred.Dispose();
        foreach (var composer in composers.Values)
            composer.Dispose();
    }

    /// <summary>The glow is taken from the sharp picture, so it has to give way to the blur.</summary>
    private static float BloomOf(RenderPipeline pipeline) => pipeline.Bloom * Maths.Clamp01(1 - pipeline.Blur);

    private static Switches SwitchesOf(RenderPipeline pipeline) =>
        new(
            Bloom: BloomOf(pipeline) > 0,
            Blur: pipeline.Blur > 0,
            Grade: pipeline is not { Contrast: 1, Saturation: 1 } || pipeline.ColorFilter != Color.White,
            ToneMapping: pipeline.ToneMapping,
            Vignette: pipeline.Vignette > 0,
            Stretch: pipeline.RenderScale < 1
        );

    /// <summary>A software rasteriser runs both sides of a branch, so what is off is left out of the code.</summary>
    private ScreenFilter Composer(Switches switches)
    {
        if (!composers.TryGetValue(switches, out var composer))
        {
            (string Name, bool IsOn)[] parts =
            [
                ("BLOOM", switches.Bloom),
                ("BLUR", switches.Blur),
                ("GRADE", switches.Grade),
                ("TONE_MAPPING", switches.ToneMapping),
                ("VIGNETTE", switches.Vignette),
                ("STRETCH", switches.Stretch),
            ];
            var defines = string.Concat(parts.Select(part => $"#define {part.Name} {(part.IsOn ? 1 : 0)}\n"));
            composers[switches] = composer = new ScreenFilter(gl, nameof(Composing), defines + Composing);
        }
        return composer;
    }

    private readonly record struct Switches(
        bool Bloom,
        bool Blur,
        bool Grade,
        bool ToneMapping,
        bool Vignette,
        bool Stretch
    );
}
