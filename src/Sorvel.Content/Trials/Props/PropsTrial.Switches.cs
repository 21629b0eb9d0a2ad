using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The props that switch: a shell that cracks at each click, lamps that come and go, and fades.</summary>
public sealed partial class PropsTrial
{
    /// <summary>The sprite look, grey by "_Grayscale" and faded by "_A".</summary>
    private static readonly Shader Faded = new(
        "Faded",
        """
        uniform vec4 _Color = vec4(1.0);
        uniform float _Grayscale = 0.0;
        uniform float _A = 1.0;
        vec4 shade()
        {
            vec4 c = art() * premultiply(_Color);
            float grey = dot(c.rgb, vec3(0.3, 0.59, 0.11));
            return vec4(mix(c.rgb, vec3(grey), clamp(_Grayscale, 0.0, 1.0)), c.a) * clamp(_A, 0.0, 1.0);
        }
        """
    );

    public ShellSwitch Shell { get; }
    public Lamplight Lamps { get; }
    public Faders Fades { get; }

    /// <summary>
    /// Lamps that the designers see lit and play does not: one out at once, one kept out, one after a flash; and a
    /// late lamp that comes on by itself and brings its twin on with it, its haze giving way to sparkles.
    /// </summary>
    public sealed record Lamplight(
        TurnOnObjectAfterDelay Timer,
        CopyActiveState Twinning,
        SceneObject Late,
        SceneObject Twin,
        SceneObject[] Outs,
        SurfacesVisualController Surface
    );

    /// <summary>A flip book and four pearls that clips grey, fade, and show, started by a trigger as the set is made.</summary>
    public sealed record Faders(
        AnimateSpritesLoop Book,
        GrayscaleMaterialAnimationHelper Grey,
        AnimateSpriteMaterial Fade,
        LerpMaterialTransparency Glimmer,
        SpriteMaterialSetOnLoad Shown
    );

    private static ShellSwitch AddShell(SceneObject station)
    {
        // Three pieces, round at first, then of six sides, four and three: one stage for each piece.
        var shell = station.AddChild("Shell", new Vector3(-0.95f, 0.25f, 0));
        var meshes = shell.Add(
            new MeshSwitcher
            {
                _meshes =
                [
                    .. Pieces(shell)
                        .Select(piece => new MeshSwitchEntry
                        {
                            meshFilter = piece.Add(
                                new MeshRenderer { SharedMesh = Gem(24, Hues.Creation), SortingOrder = 1 }
                            ),
                            switchMeshes = [.. Cracks(Hues.Creation, skinned: false)],
                        }),
                ],
                allowSwitch = new bool[3],
            }
        );

        // The same on skins that a wobbling bone carries.
        var skin = station.AddChild("Skin", new Vector3(0.95f, 0.25f, 0));
        var bone = skin.AddChild("Bone");
        bone.Add(
            new pieceWobble
            {
                enableWobble = true,
                range = 0.15f,
                speed = 1,
            }
        );
        var skins = skin.Add(
            new SkinnedMeshSwitcher
            {
                _meshes =
                [
                    .. Pieces(skin)
                        .Select(piece =>
                        {
                            var bent = piece.Add(
                                new SkinnedMeshRenderer
                                {
                                    SharedMesh = Gem(24, Hues.Conservation, skinned: true),
                                    SortingOrder = 1,
                                }
                            );
                            bent.Bind(bone.Transform);
                            return new SkinnedMeshSwitchEntry
                            {
                                smr = bent,
                                switchMeshes = [.. Cracks(Hues.Conservation, skinned: true)],
                            };
                        }),
                ],
                allowSwitch = new bool[3],
            }
        );

        // The colours of the base were painted in the other colour space and are put right as it is made.
        var stand = station.AddChild("Stand", new Vector3(0, -1.05f, 0));
        stand.Add(new MeshRenderer { SharedMesh = Bar(new Vector2(2.8f, 0.35f)), SortingOrder = 1 });
        stand.Add(new MeshColorCorrection { m_CorrectionType = ColorCorrectionType.GammaToLinear });

        var puffs = station.Add(
            new PlayParticlesScript
            {
                particles = Puff(shell, "Chips", 10, Hues.Creation),
                phaseChangeParticles = Puff(skin, "Dust", 24, Hues.Conservation),
            }
        );
        return station.Add(
            new ShellSwitch
            {
                Meshes = meshes,
                Skins = skins,
                Puffs = puffs,
            }
        );

        static IEnumerable<SceneObject> Pieces(SceneObject owner) =>
            Enumerable
                .Range(0, 3)
                .Select(i => owner.AddChild("Piece", Vectors.Direction(90 + 120 * i).WithZ(0) * 0.4f));

        static IEnumerable<Mesh> Cracks(Color color, bool skinned) =>
            new[] { 6, 4, 3 }.Select(sides => Gem(sides, color, skinned));
    }

    /// <summary>A burst of sparks that only a call plays.</summary>
    private static ParticleSystem Puff(SceneObject owner, string name, int count, Color color)
    {
        var puff = owner.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Glow, 4),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = [count],
                MaxParticles = count,
                StartLifetime = (0.4f, 0.8f),
                StartSize = (0.15f, 0.3f),
                StartSpeed = (0.8f, 1.6f),
                StartColor = color,
            }
        );

        // Light enough for every device.
        puff.SceneObject.Add<TurnOffParticlesAppleTV>();
        return puff;
    }

    /// <summary>A flat polygon, lighter at the middle than at its rim.</summary>
    private static Mesh Gem(int sides, Color color, bool skinned = false)
    {
        const float radius = 0.38f;
        Vector3[] vertices = [Vector3.Zero, .. Figures.Circle(radius, sides).Select(point => point.WithZ(0))];
        var triangles = new int[sides * 3];
        for (var i = 0; i < sides; i++)
            (triangles[3 * i], triangles[3 * i + 1], triangles[3 * i + 2]) = (0, 1 + (i + 1) % sides, 1 + i);
        return new Mesh
        {
            Name = $"Gem of {sides}",
            Vertices = vertices,
            Colors = [Color.Lerp(color, Color.White, 0.5f), .. Enumerable.Repeat(color, sides)],
            Triangles = triangles,
            BoneWeights = skinned ? new BoneWeight[vertices.Length] : [],
        };
    }

    /// <summary>A bar, pale on top and dark below.</summary>
    private static Mesh Bar(Vector2 size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        var (top, bottom) = (Color.Hex(0xBDB2E8), Color.Hex(0x3F3370));
        return new Mesh
        {
            Name = "Bar",
            Vertices = [new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)],
            Colors = [bottom, bottom, top, top],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
    }

    private static Lamplight AddLamps(SceneObject station)
    {
        var late = Lamp(station, "Late", new Vector2(-0.75f, 0.55f), Hues.Creation);
        var twin = Lamp(station, "Twin", new Vector2(0.75f, 0.55f), Hues.Creation);
        (late.Active, twin.Active) = (false, false);
        var twinning = late.Add(new CopyActiveState { subscribers = [twin] });
        var timer = station.Add(new TurnOnObjectAfterDelay { m_Delay = 1.5f, m_Reference = late });
        var surface = AddSurfaceParticles(station, late);

        var draft = Lamp(station, "Draft", new Vector2(-1, -0.8f), Hues.Destruction);
        draft.Add<TurnOffObject>();
        var spare = Lamp(station, "Spare", new Vector2(0, -0.8f), Hues.Destruction);
        spare.Add<TurnOffObjectPrioritary>();
        var flash = Lamp(station, "Flash", new Vector2(1, -0.8f), Hues.Destruction);
        flash.Add<DeactivateWithDelay>();

        // Nothing to see: the window asks for a faster frame while the lamps are up, and the old one after.
        station.Add(new FPSHandler { m_OverrideFPS = true, m_FPS = 60 });
        return new Lamplight(timer, twinning, late, twin, [draft, spare, flash], surface);
    }

    /// <summary>
    /// The late lamp's particles: a haze while it is out, a pop and sparkles once it is on. They are gathered under
    /// one object as the set starts, so that they play while the lamp itself is still switched off.
    /// </summary>
    private static SurfacesVisualController AddSurfaceParticles(SceneObject station, SceneObject lamp)
    {
        var glow = lamp.AddChild("Lamp particles");
        var sparkles = Glimmer(glow, "Sparkles", Hues.Creation, rate: 6, size: 0.22f);
        var haze = Glimmer(glow, "Haze", Hues.Creation.WithAlpha(0.35f), rate: 4, size: 0.4f);
        var pop = Puff(glow, "Pop", 14, Hues.Creation);
        var controller = glow.Add(
            new SurfacesVisualController
            {
                m_ParentObject = lamp,
                m_LoopParticles = [sparkles],
                m_DisabledParticles = [haze],
                m_OnEnableParticles = [pop],
                m_OnDisableParticles = [],
            }
        );
        var switched = lamp.Add<EventOnObjectActivation>();
        switched.m_OnObjectEnabled.Fires(controller.m_OnParentEnabled);
        switched.m_OnObjectDisabled.Fires(controller.m_OnParentDisabled);
        station.AddChild("Lamp particles root").Add<VisualParticlesRootTransform>().FetchParticles([glow]);
        return controller;
    }

    private static ParticleSystem Glimmer(SceneObject owner, string name, Color color, float rate, float size) =>
        owner.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Glow, 4),
            new ParticleSystem
            {
                Loop = true,
                RateOverTime = rate,
                MaxParticles = 12,
                Shape = EmitterShape.Disc(0.5f),
                StartLifetime = (0.8f, 1.4f),
                StartSize = (0.6f * size, size),
                StartSpeed = (0.05f, 0.3f),
                StartColor = color,
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.5f),
            }
        );

    private static SceneObject Lamp(SceneObject station, string name, Vector2 at, Color color)
    {
        var lamp = station.AddChild(name, at.WithZ(0));
        Pearl(lamp, color, 0.35f);
        return lamp;
    }

    private static Faders AddFades(SceneObject station)
    {
        var book = station.AddChild("Flip book", new Vector3(0, 0.75f, 0)).AsWorldCanvas(order: 2);
        var page = book.AddRect("Page", new Vector2(110, 110)).Add(new Image { Color = Hues.Creation });
        var flip = station.Add(
            new AnimateSpritesLoop
            {
                m_Sprites = [TrialArt.Pearl, TrialArt.Rock, TrialArt.Slab(new Vector2(0.9f, 0.9f))],
                m_Image = page,
                m_TimeForFrame = 0.4f,
            }
        );

        var (greyed, faded, glimmering, shown) = (
            FadedPearl(station, -1.35f, Hues.Destruction),
            FadedPearl(station, -0.45f, Hues.Conservation),
            FadedPearl(station, 0.45f, Hues.Creation),
            FadedPearl(station, 1.35f, Hues.Conservation)
        );
        var grey = station.Add(new GrayscaleMaterialAnimationHelper { m_GrayscaleMaterial = greyed });
        var fade = station.Add(new AnimateSpriteMaterial { SpriteMaterial = faded });
        var glimmer = station.Add(new LerpMaterialTransparency { materials = [glimmering], parameterName = "_A" });

        // Left faded out, as a fade might leave it, and shown again as the set is made.
        shown.Set("_A", 0);
        var show = station.Add(new SpriteMaterialSetOnLoad { m_SpriteMaterial = shown });

        // A list for the editor's tools; the game reads nothing from it.
        station.Add(new GatherAllMaterials { m_AllMaterials = [greyed, faded, glimmering, shown] });

        var fades = AnimationClip.Loop(
            4,
            clip =>
                clip.Key<GrayscaleMaterialAnimationHelper>(g => g.m_GrayscalePercentage, (0, 1), (2, 0), (4, 1))
                    .Key<AnimateSpriteMaterial>(a => a.OpacitySlider, (0, 0), (2, 1), (4, 0))
                    .Key<LerpMaterialTransparency>(l => l.value, (0, 0), (1, 1), (3, 0), (4, 0))
                    .Key<LerpMaterialTransparency>(l => l.canChangeValue, true)
                    .Call<AnimateSpritesLoop>(0, book => book.DoAnimation())
        );
        var animator = station.Add(
            new Animator
            {
                Controller = new AnimatorController(set =>
                {
                    set.State("Waiting").To("Fading", When.Trigger("begin"), blend: 0);
                    set.State("Fading", fades);
                }),
            }
        );
        station.Add(new ActivateTriggerEvent { animator = animator, TriggerName = "begin" });
        return new Faders(flip, grey, fade, glimmer, show);
    }

    private static Material FadedPearl(SceneObject station, float x, Color color)
    {
        var material = new Material(Faded) { Color = color };
        Pearl(station.AddChild("Pearl", new Vector3(x, -0.7f, 0)), Color.White, 0.35f).SharedMaterial = material;
        return material;
    }
}
