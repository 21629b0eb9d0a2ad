namespace Sorvel.Content;

/// <summary>
/// A Varuva's visible body, as <see cref="VaruvaFigures.AddVaruvaFigure"/> builds it: the parts of every stage under one
/// animator (<see cref="VaruvaMotions"/>), which shows the stage it is in.
/// </summary>
/// <param name="Body">Carries the animator; the parts hang under it in figure units.</param>
/// <param name="Pupils">Left and right: turned as a whole, each slides over its eye toward where it looks.</param>
/// <param name="Renderers">Every part of the body, drawn with <see cref="VaruvaFigures.Dissolving"/>.</param>
public sealed record VaruvaFigure(
    SceneObject Root,
    SceneObject Body,
    Animator Animator,
    Transform[] Pupils,
    SpriteRenderer[] Renderers
)
{
    /// <summary>How far the body has come apart, from 0, whole, to 1, gone.</summary>
    public void Dissolve(float amount)
    {
        foreach (var renderer in Renderers)
            renderer.Properties.Set(VaruvaFigures.DissolveAmount, amount);
    }
}

public static class VaruvaFigures
{
    /// <summary>Under Verir, who is drawn at 30, and over the rooms' props.</summary>
    public const int Order = 22;

    /// <summary>
    /// How far in front of its eye a pupil floats, in figure units: a pupil turned as far as it goes toward the side
    /// slides about a third of the eye's width.
    /// </summary>
    public const float PupilDepth = 0.11f;

    /// <summary>How much larger the egg is drawn than the art, which is sized for the creature.</summary>
    private const float EggSize = 1.25f;

    private static readonly Shader DissolveShader = new(
        "Dissolving",
        """
        uniform float _DissolveAmount = 0.0;
        uniform vec4 _EdgeColor = vec4(1.0, 0.92, 0.8, 1.0);
        vec4 shade() {
            vec4 paint = art();
            if (_DissolveAmount <= 0.0) return paint;
            float grain = 0.7 * valueNoise(world.xy * 9.0) + 0.3 * valueNoise(world.xy * 31.0);
            float cut = grain - 1.15 * _DissolveAmount + 0.1;
            float kept = smoothstep(0.0, 0.03, cut);
            float edge = smoothstep(0.14, 0.02, cut) * kept;
            return paint * kept + vec4(_EdgeColor.rgb, 1.0) * (edge * paint.a * 0.85);
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    public static readonly PropertyId DissolveAmount = "_DissolveAmount";

    private static readonly PropertyId EdgeColor = "_EdgeColor";

    private static readonly PerGame<Material> Shared = new(() => new Material(DissolveShader));

    /// <summary>
    /// The material of a Varuva's parts: as it is. "_DissolveAmount" from 0 to 1 eats it away from its grain, with a
    /// warm glowing edge where it is coming apart; set it on each renderer's property block.
    /// </summary>
    public static Material Dissolving => Shared.Value;

    /// <summary>
    /// Adds a Varuva of the kind, in the stage, under the parent. A secret one wears a slowly turning halo of pearl
    /// light with sparkles on it, and a brighter glow, and is otherwise the same creature.
    /// </summary>
    /// <param name="onShow">It blinks and looks about by itself: see <see cref="VaruvaMotions.Of"/>.</param>
    public static VaruvaFigure AddVaruvaFigure(
        this SceneObject parent,
        VaruvaKind kind,
        VaruvaStage stage = VaruvaStage.Egg,
        bool secret = false,
        bool onShow = false
    )
    {
        var root = parent.AddChild($"{kind.Name} Varuva");
        var renderers = new List<SpriteRenderer>();

        var pool = root.AddChild("Pool");
        pool.Transform.LocalScale = new Vector3(0.45f);
        pool.Add(new SpriteRenderer { Sprite = VaruvaArt.Pool, SortingOrder = Order - 8 });
        var glow = root.AddChild("Glow");
        glow.Transform.LocalScale = new Vector3(VaruvaArt.Scale * (secret ? 2.6f : 2.1f));
        glow.Add(
            new SpriteRenderer
            {
                Sprite = VaruvaArt.Glow,
                Color = kind.Color.WithAlpha(secret ? 0.34f : 0.18f),
                SharedMaterial = Blends.Additive,
                SortingOrder = Order - 7,
            }
        );
        if (secret)
            AddHalo(root, kind);

        var body = root.AddChild("Body");
        body.Transform.LocalScale = new Vector3(VaruvaArt.Scale);
        var breath = body.AddChild(VaruvaMotions.Breath);

        SpriteRenderer Sprite(SceneObject at, Sprite art, int order)
        {
            var renderer = at.Add(
                new SpriteRenderer
                {
                    Sprite = art,
                    SortingOrder = Order + order,
                    SharedMaterial = Dissolving,
                }
            );
            // Where it comes apart it glows in its own colour.
            renderer.Properties.Set(EdgeColor, kind.Color.Toward(Color.White, 0.5f));
            renderers.Add(renderer);
            return renderer;
        }
        SceneObject Part(SceneObject under, string name, Vector2 at, Sprite? art, int order, float degrees = 0)
        {
            var part = under.AddChild(name, at.WithZ(0));
            part.Transform.LocalRotation = Quaternion.AboutZ(degrees);
            if (art is not null)
                Sprite(part, art, order);
            return part;
        }

        var egg = breath.AddChild("Egg", VaruvaArt.EggBase.WithZ(0));
        // Larger than the creature that hatches from it, from its cradle up, so that it reads from across a room.
        egg.Transform.LocalScale = new Vector3(EggSize);
        Part(egg, "Shell", default, VaruvaArt.EggShell(kind), 1);
        Part(egg, "Cradle", default, VaruvaArt.EggCradle(kind), 2);

        var larva = breath.AddChild("Larva");
        for (var i = 0; i < VaruvaArt.Segments.Length; i++)
        {
            var (at, size) = VaruvaArt.Segments[i];
            Part(larva, $"Segment{i}", at, VaruvaArt.Segment, i).Transform.LocalScale = new Vector3(size);
        }
        Part(larva, "Head", default, VaruvaArt.LarvaHead(kind), 3);

        var tadpole = breath.AddChild("Tadpole");
        Part(tadpole, "Tail", VaruvaArt.TailRoot, VaruvaArt.TadpoleTail(kind), 0);
        Part(tadpole, "Trunk", default, VaruvaArt.TadpoleBody(kind), 1);

        var minion = breath.AddChild("Minion");
        Part(minion, "Legs", VaruvaArt.Hips, VaruvaArt.MinionLegs(kind), 0);
        Part(Part(minion, "Right", VaruvaArt.Shoulder, null, 0, 26), "Swing", default, VaruvaArt.MinionArm(kind), 0);
        var left = Part(minion, "Left", VaruvaArt.Shoulder * new Vector2(-1, 1), null, 0, 154);
        left.Transform.LocalScale = new Vector3(1, -1, 1);
        Part(left, "Swing", default, VaruvaArt.MinionArm(kind), 0);
        Part(Part(minion, "Crest", VaruvaArt.Crown, null, 0), "Swing", default, VaruvaArt.MinionCrest(kind), 0);
        Part(minion, "Trunk", default, VaruvaArt.MinionBody(kind), 1);

        var eyes = breath.AddChild("Eyes");
        var pupils = new Transform[2];
        string[] sides = ["Left", "Right"];
        for (var i = 0; i < 2; i++)
        {
            var (at, size) = VaruvaArt.EyePlaces[i];
            var eye = Part(eyes, sides[i], at, VaruvaArt.Eye, 4);
            eye.Transform.LocalScale = new Vector3(size);
            var gaze = eye.AddChild("Gaze");
            Part(gaze, "Pupil", default, VaruvaArt.Pupil, 5).Transform.LocalPosition = new Vector3(0, 0, -PupilDepth);
            pupils[i] = gaze.Transform;
            // Shut at rest: the animator opens it by scaling it to nothing, and lets it fall for a blink.
            Part(eye, "Lid", new Vector2(0, 0.3f), VaruvaArt.Lid(kind), 6);
        }

        Part(breath, "Dead", default, VaruvaArt.Dead(kind), 1);

        // Hidden until the animator shows a stage, so that nothing flashes on the first frame.
        foreach (var group in new[] { egg, larva, tadpole, minion, eyes, breath.FindChild("Dead")! })
            group.Active = false;

        var animator = body.Add(new Animator { Controller = VaruvaMotions.Of(stage, onShow) });
        return new VaruvaFigure(root, body, animator, pupils, [.. renderers]);
    }

    private static void AddHalo(SceneObject root, VaruvaKind kind)
    {
        var halo = root.AddChild("Halo");
        halo.Transform.LocalScale = new Vector3(VaruvaArt.Scale);
        halo.Add(
            new SpriteRenderer
            {
                Sprite = VaruvaArt.Halo(kind),
                SharedMaterial = Blends.Additive,
                SortingOrder = Order - 6,
            }
        );
        halo.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(12, clip => clip.Turn(0, (12, -360, Ease.Linear)).Pulse(0.05f, cycles: 3))
                ),
            }
        );
    }
}
