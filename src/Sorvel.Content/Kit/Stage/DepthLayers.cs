using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The picture in four depth layers: the far scenery, the middle ground, the play and a blurred foreground, each drawn
/// by a camera of its own that rides on the gameplay camera, and laid over one another on the screen. The layers share
/// the gameplay camera's pose and lens, so the perspective itself lets the farther ones move less. For the same reason
/// the middle ground is drawn straight over the far scenery's picture: laying it over them later would give the same
/// picture for the cost of another texture read at every pixel of the screen.
/// </summary>
public sealed record DepthLayers(ConfigureRenderTargets Targets, Camera Screen)
{
    /// <summary>
    /// The blurred layer is drawn at a quarter of the screen's width and height, and stretching it back is all the blur
    /// that it needs: the fronds in it keep the shapes of their leaves, and each pass through a blur would cost a
    /// software rasteriser a millisecond.
    /// </summary>
    public const int ForegroundDownsample = 2;

    public const int ForegroundBlurPasses = 0;

    /// <summary>How far, as a share of the picture, a fully bent pixel of the distortion shifts what it shows.</summary>
    private const float DistortionReach = 0.03f;

    private static readonly string[] DepthLayerNames =
    [
        GameLayers.Background,
        GameLayers.Middleground,
        GameLayers.Foreground,
        GameLayers.Distortion,
        GameLayers.Composite,
    ];

    /// <summary>
    /// Lays the four pictures over one another, back to front, each bent by the distortion, in one pass: a software
    /// rasteriser pays for every pass over the whole screen. The play is drawn at the size that the layers are laid
    /// together at, so its pixels are read as they are; the others may be drawn smaller, and are filtered as they are
    /// stretched: the far layers, when much smaller, through a cubic curve. They are premultiplied, as the layers' cameras leave them.
    /// </summary>
    private static readonly Shader Stacking = StackingThat(bends: true);

    /// <summary>The same without the distortion, for the many frames in which nothing bends the picture.</summary>
    private static readonly Shader StackingStill = StackingThat(bends: false);

    private static Shader StackingThat(bool bends) =>
        new(bends ? "Depth layers" : "Still depth layers", $"#define BENDS {(bends ? 1 : 0)}\n" + StackingCode);

    private const string StackingCode = """
        uniform sampler2D _DistortTex, _Gameplay, _Foreground;
        uniform float _DistortReach;

        vec4 sharp(sampler2D layer, vec2 at) {
            vec2 size = vec2(textureSize(layer, 0));
            return texelFetch(layer, ivec2(clamp(at * size, vec2(0.0), size - 1.0)), 0);
        }

        // Premultiplied, so the middle of what the distortion holds is the rest position, and transparent bends nothing.
        vec2 bend() {
        #if BENDS
            vec4 bent = sharp(_DistortTex, uv);
            return (bent.rg - 0.5 * bent.a) * 2.0 * _DistortReach;
        #else
            return vec2(0.0);
        #endif
        }

        // A picture drawn much smaller than the one it is laid into is stretched through a cubic curve, from four
        // filtered reads, so that its edges stay soft where a straight blend between its pixels would show their steps.
        vec3 stretched(sampler2D layer, vec2 at) {
            vec2 size = vec2(textureSize(layer, 0));
            if (2.0 * size.x > float(textureSize(_Gameplay, 0).x))
                return texture(layer, at).rgb;
            vec2 texel = at * size - 0.5;
            vec2 f = fract(texel);
            vec2 f2 = f * f, f3 = f2 * f;
            vec2 w0 = (1.0 - 3.0 * f + 3.0 * f2 - f3) / 6.0;
            vec2 w1 = (4.0 - 6.0 * f2 + 3.0 * f3) / 6.0;
            vec2 w3 = f3 / 6.0;
            vec2 near = w0 + w1, far = 1.0 - near;
            vec2 base = floor(texel) + 0.5;
            vec2 lo = (base - 1.0 + w1 / near) / size, hi = (base + 1.0 + w3 / far) / size;
            return near.y * (near.x * texture(layer, lo).rgb + far.x * texture(layer, vec2(hi.x, lo.y)).rgb)
                + far.y * (near.x * texture(layer, vec2(lo.x, hi.y)).rgb + far.x * texture(layer, hi).rgb);
        }

        vec3 over(vec3 below, vec4 layer) { return layer.rgb + below * (1.0 - layer.a); }

        vec4 shade() {
            vec2 at = uv + bend();
            vec3 rgb = stretched(_MainTex, at);
            rgb = over(rgb, sharp(_Gameplay, at));
            return vec4(over(rgb, texture(_Foreground, at)), 1.0);
        }
        """;

    internal static readonly Shader Blurring = new(
        "Layer blur",
        """
        vec4 shade() {
            vec2 reach = 1.2 / vec2(textureSize(_MainTex, 0));
            vec2 turned = vec2(reach.x, -reach.y);
            return (texture(_MainTex, uv - reach) + texture(_MainTex, uv + reach)
                + texture(_MainTex, uv - turned) + texture(_MainTex, uv + turned)) / 4.0;
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    /// <summary>Makes the gameplay camera the play's layer and adds the others around it.</summary>
    public static DepthLayers AddTo(Scene scene, Camera gameplay)
    {
        var table = GameLayers.Table;
        gameplay.CullingMask = ~table.MaskOf(DepthLayerNames);
        var sky = gameplay.Background ?? Color.Black;
        gameplay.Background = Color.Clear;

        var eye = gameplay.SceneObject;
        var rig = scene.Add("Depth layers");
        var screen = rig.AddChild("Screen camera", new Vector3(0, 0, -1))
            .Add(
                new Camera
                {
                    IsOrthographic = true,
                    OrthographicSize = 0.5f,
                    Near = 0.1f,
                    Far = 10,
                    CullingMask = table.MaskOf(GameLayers.Composite),
                    Background = null,
                }
            );

        var stack = new Material(Stacking, BlendMode.Opaque) { Name = "Depth layers" };
        stack.Set("_DistortReach", DistortionReach);
        var still = new Material(StackingStill, BlendMode.Opaque) { Name = "Still depth layers" };
        var owner = rig.AddChild("Depth layers quad").On(GameLayers.Composite);
        var quad = owner.Add(new MeshRenderer { SharedMesh = Mesh.Quad(), SharedMaterial = still });

        // The layers share the gameplay camera's pose, so one distortion picture serves them all.
        var targets = new ConfigureRenderTargets
        {
            m_Background = Standard(
                "Background",
                Follower(eye, "Background camera", GameLayers.Background, gameplay, sky)
            ),
            m_Middleground = Standard(
                "Middleground",
                Over(Follower(eye, "Middleground camera", GameLayers.Middleground, gameplay))
            ),
            m_Gameplay = Standard(
                "Gameplay",
                gameplay,
                Follower(eye, "Distortion camera", GameLayers.Distortion, gameplay)
            ),
            m_Foreground = new BlurRenderConfiguration
            {
                m_Camera = Follower(eye, "Foreground camera", GameLayers.Foreground, gameplay),
                m_RenderMaterial = new Material(Stacking) { Name = "Foreground" },
                m_RenderTarget = quad,
                m_Downsample = ForegroundDownsample,
                m_Iterations = ForegroundBlurPasses,
                m_BlurMaterial = new Material(Blurring, BlendMode.Opaque),
            },
        };
        rig.Add(new Rendering_ResizeTargetQuads { m_RenderQuads = [owner.Transform] });
        rig.Add(targets);
        rig.Add(
            new LayerStack
            {
                Targets = targets,
                Quad = quad,
                Bending = stack,
                Still = still,
            }
        );
        return new DepthLayers(targets, screen);

        // Each layer's own material only holds its pictures, for the stack to read.
        StandardRenderConfiguration Standard(string name, Camera camera, Camera? distortion = null) =>
            new()
            {
                m_Camera = camera,
                m_DistortionCamera = distortion,
                m_RenderMaterial = new Material(Stacking) { Name = name },
                m_RenderTarget = quad,
            };
    }

    /// <summary>A camera that draws over what is there, which is the far scenery once the stack has pointed it there.</summary>
    private static Camera Over(Camera camera)
    {
        camera.Background = null;
        return camera;
    }

    /// <summary>A camera on the gameplay camera's object that sees one layer, with the same lens.</summary>
    private static Camera Follower(SceneObject eye, string name, string layer, Camera lens, Color? background = null) =>
        eye.AddChild(name)
            .Add(
                new Camera
                {
                    FieldOfView = lens.FieldOfView,
                    Near = lens.Near,
                    Far = lens.Far,
                    CullingMask = GameLayers.Table.MaskOf(layer),
                    Background = background ?? Color.Clear,
                }
            );
}
