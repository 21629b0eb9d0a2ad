using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The picture in four depth layers: the far scenery, the middle ground, the play and a blurred foreground, each drawn
/// by a camera of its own that rides on the gameplay camera, and laid over one another on the screen. The layers share
/// the gameplay camera's pose and lens, so the perspective itself lets the farther ones move less.
/// </summary>
public sealed record DepthLayers(ConfigureRenderTargets Targets, Camera Screen)
{
    /// <summary>The blurred layer is drawn at a quarter of the screen's width and height: it is soft anyway.</summary>
    public const int ForegroundDownsample = 2;

    public const int ForegroundBlurPasses = 2;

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
    /// Shows a layer's picture, bent by its distortion. A layer is drawn at the screen's size, so its pixels are read as
    /// they are: a software rasteriser takes much longer to filter them.
    /// </summary>
    private static readonly Shader Showing = new(
        "Depth layer",
        $$"""
        {{Bending}}
        vec4 shade() {
            vec2 size = vec2(textureSize(_MainTex, 0));
            return texelFetch(_MainTex, ivec2(clamp((uv + bend()) * size, vec2(0.0), size - 1.0)), 0);
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    /// <summary>The blurred layer is drawn small, so it is filtered as it is stretched to the screen.</summary>
    private static readonly Shader ShowingSmall = new(
        "Small depth layer",
        $$"""
        {{Bending}}
        vec4 shade() { return texture(_MainTex, uv + bend()); }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    // Premultiplied, so the middle of what the distortion holds is the rest position, and transparent bends nothing.
    private const string Bending = """
        uniform sampler2D _DistortTex;
        uniform float _DistortReach = 0.03;
        vec2 bend() {
            vec2 size = vec2(textureSize(_DistortTex, 0));
            vec4 bent = texelFetch(_DistortTex, ivec2(clamp(uv * size, vec2(0.0), size - 1.0)), 0);
            return (bent.rg - 0.5 * bent.a) * 2.0 * _DistortReach;
        }
        """;

    private static readonly Shader Blurring = new(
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

        var quads = new List<Transform>();
        var targets = new ConfigureRenderTargets
        {
            m_Background = Standard(
                "Background",
                Follower(eye, "Background camera", GameLayers.Background, gameplay, sky)
            ),
            m_Middleground = Standard(
                "Middleground",
                Follower(eye, "Middleground camera", GameLayers.Middleground, gameplay)
            ),
            m_Gameplay = Standard("Gameplay", gameplay),
            m_Foreground = Blurred(),
        };
        rig.Add(new Rendering_ResizeTargetQuads { m_RenderQuads = [.. quads] });
        rig.Add(targets);
        return new DepthLayers(targets, screen);

        StandardRenderConfiguration Standard(string name, Camera camera)
        {
            var (material, quad) = Quad(name, Showing, quads.Count == 0 ? BlendMode.Opaque : BlendMode.Alpha);
            return new StandardRenderConfiguration
            {
                m_Camera = camera,
                m_DistortionCamera = Follower(eye, $"{name} distortion camera", GameLayers.Distortion, gameplay),
                m_RenderMaterial = material,
                m_RenderTarget = quad,
            };
        }

        BlurRenderConfiguration Blurred()
        {
            var (material, quad) = Quad("Foreground", ShowingSmall, BlendMode.Alpha);
            return new BlurRenderConfiguration
            {
                m_Camera = Follower(eye, "Foreground camera", GameLayers.Foreground, gameplay),
                m_DistortionCamera = Follower(eye, "Foreground distortion camera", GameLayers.Distortion, gameplay),
                m_RenderMaterial = material,
                m_RenderTarget = quad,
                m_Downsample = ForegroundDownsample,
                m_Iterations = ForegroundBlurPasses,
                m_BlurMaterial = new Material(Blurring, BlendMode.Opaque),
            };
        }

        // Back to front in the order that they are made. The first, with the sky, covers the screen.
        (Material, MeshRenderer) Quad(string name, Shader shader, BlendMode blend)
        {
            var material = new Material(shader, blend) { Name = name };
            material.Set("_DistortReach", DistortionReach);
            var owner = rig.AddChild($"{name} quad").On(GameLayers.Composite);
            quads.Add(owner.Transform);
            var quad = owner.Add(
                new MeshRenderer
                {
                    SharedMesh = Mesh.Quad(),
                    SharedMaterial = material,
                    SortingOrder = quads.Count,
                }
            );
            return (material, quad);
        }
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
