/*
 * Draws an electro obstacle and eases its picture between on and off. AddTo hangs the arcs, coil,
 * core and shock ripple on the root and not on the field, since the field's object is what gets
 * switched off and the picture must go on ticking to fade. Each Tick reads Field.Active, moves
 * power and flare toward their targets and hands them to the shader; the Flare input sets flare to
 * its peak and plays the ripple.
 */
namespace Sorvel.Content;

/// <summary>An electro obstacle's look. It outlasts the field's being switched, so that it can swell and die away.</summary>
internal sealed class Lightning : FlowBehaviour
{
    /// <summary>The picture is this many times as wide as the field, to have room for its halo.</summary>
    private const float Margin = 1.5f;

    /// <summary>
    /// Danger's own red, so that a field never passes for the silver of a string that it cuts, nor for destruction's
    /// pink on the switches beside it.
    /// </summary>
    private static readonly Color Charge = Hues.Wrong;
    /// <summary>
    /// Both names must match the shader's uniforms, or the values that Tick sets never reach it.
    /// </summary>
    private static readonly PropertyId PowerId = "_Power";
    private static readonly PropertyId FlareId = "_Flare";

    /// <summary>
    /// At full power the coordinate runs from -1.5 to 1.5 across the picture, so radius 1 is the
    /// field's edge; the 3.0 is twice Margin and has to change with it. At _Power 0 the divisor is
    /// 0.3, which shrinks the ball to 30% of its size. The crackle moves in whole steps, so the
    /// arcs jump and do not flow, and 1.2566 is a fifth of a full turn, which spreads the five
    /// bolts evenly.
    /// </summary>
    private static readonly Shader Arcs = new(
        "Lightning",
        """
        uniform float _Power = 1.0;
        uniform float _Flare = 0.0;

        float jag(vec2 at) { return valueNoise(at) + 0.45 * valueNoise(at * 2.7) - 0.72; }

        vec3 bolt(float away) {
            away = abs(away);
            return mix(color.rgb, vec3(1.0), 0.65) * coverage(away - 0.011) + color.rgb * 0.45 * exp(-15.0 * away);
        }

        vec4 shade() {
            vec2 at = (uv - 0.5) * 3.0 / max(0.3 + 0.7 * _Power, 0.01);
            float radius = length(at);
            vec2 heading = at / max(radius, 0.001);
            float crackle = floor(Time * 12.0);
            float inside = smoothstep(1.02, 0.96, radius);

            vec3 light = color.rgb * (0.3 * inside * pow(radius, 4.0) + 0.5 * exp(-5.0 * radius * radius));
            float rough = 0.2 + 0.14 * _Flare;
            light += 0.85 * bolt(radius - 1.0 + rough * jag(heading * 3.5 + mod(crackle, 31.0) * 3.1));
            light += 0.35 * bolt(radius - 1.0 + rough * jag(heading * 2.5 - mod(crackle, 29.0) * 5.3));

            for (int i = 0; i < 5; i++) {
                float angle = float(i) * 1.2566 + 0.35 * Time + 0.4 * sin(1.3 * Time + float(i * i));
                vec2 way = vec2(cos(angle), sin(angle));
                float along = dot(at, way);
                float across = at.x * way.y - at.y * way.x;
                float bend = 0.3 * along * jag(vec2(along * 4.0, mod(crackle, 37.0) * 1.7 + float(i) * 9.0));
                float flicker = 0.45 + 0.55 * hash(vec2(mod(crackle, 41.0), float(i)));
                // The bolts stab out past the ball's edge, so that its outline is thorny and not round.
                float reach = smoothstep(1.4, 1.05, along) * smoothstep(0.1, 0.3, along);
                light += bolt(across + bend) * flicker * reach;
            }

            light *= _Power * (1.0 + 1.4 * _Flare) * smoothstep(1.5, 1.2, radius);

            // It darkens what lies behind it, so that the arcs stand out in the brightest room.
            return vec4(light, 0.55 * inside * _Power);
        }
        """
    );

    private static readonly Artwork Coil = new(1.1f, PaintCoil) { Detail = 1.5f };
    /// <summary>
    /// The balls share this material, so what differs between them goes through Ball.Properties; a
    /// value set on the material would change them all.
    /// </summary>
    private static readonly PerGame<Material> Shared = new(() => new Material(Arcs) { MainTexture = Texture.White });

    public readonly InputEvent Flare = new();
    public SceneObject Field = null!;
    public Renderer Ball = null!;
    public SpriteRenderer Core = null!;
    public ParticleSystem Shock = null!;

    private float power;
    private float flare;

    public static Lightning AddTo(SceneObject root, SceneObject field, float radius)
    {
        var ball = root.AddChild("Arcs").Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Color = Charge });
        (ball.SharedMaterial, ball.SortingOrder) = (Shared.Value, Strings.SortingOrder + 1);
        // A radius of 1.1 asks for 2 * 1.5 * 1.1 = 3.3 units, and dividing by the sprite's own
        // size keeps the texture's dimensions out of the result.
        ball.Transform.LocalScale = (new Vector2(2 * Margin * radius) / ball.Sprite!.Size).WithZ(1);

        root.AddSprite(Coil, Strings.SortingOrder + 2);
        return root.Add(
            new Lightning
            {
                Field = field,
                Ball = ball,
                Core = root.AddChild("Core").AddSprite(StringArt.Gem, Strings.SortingOrder + 2),
                Shock = StringEffects.AddRipple(root, size: 4 * radius, Charge),
            }
        );
    }

    /// <summary>
    /// Flare is the only input declared here, so its name is not checked; a second input would need
    /// a switch on it.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // Set and not added to, so that quick strikes restart the flare without piling up
        // brightness.
        flare = 1;
        Shock.Play();
    }

    /// <summary>
    /// Starts at the end value, so that a field that is already on appears at full size without
    /// swelling.
    /// </summary>
    protected override void OnFirstTick() => power = Field.Active ? 1 : 0;

    protected override void Tick()
    {
        // A full fade takes a third of a second, and a switch in the middle of one turns back from
        // the value reached.
        power = Maths.MoveTowards(power, Field.Active ? 1 : 0, 3 * Time.Delta);
        flare = Maths.MoveTowards(flare, 0, 2 * Time.Delta);

        var shown = Maths.SmoothStep(0, 1, power);
        // Tested on the eased value and not on Field.Active, or the ball would vanish before it
        // had faded.
        Ball.Enabled = shown > 0;
        Ball.Properties.Set(PowerId, shown);
        // Squared for a sharp start and a soft tail: a quarter of a second after a strike flare is
        // 0.5, and the shader gets 0.25.
        Ball.Properties.Set(FlareId, flare * flare);
        Core.Color = Hues.Shade.Toward(Charge, 0.3f).Toward(Hues.Pearl.Toward(Charge, 0.35f), shown);
    }

    /// <summary>A thorny seed of dark iron, with a socket for the core.</summary>
    private static void PaintCoil(ArtCanvas canvas)
    {
        var thorns = Outline.Rounded(Figures.Star(6, outer: 0.56f, inner: 0.25f), rounding: 0.18f);
        canvas.Banded(thorns, light: 125, Color.Hex(0x9C9CD0), (0.05f, Color.Hex(0x5C5896)), (0.22f, Hues.Shade));
        canvas.Rim(thorns, light: 125, Hues.Rim.WithAlpha(0.7f), width: 0.02f);
        // The socket's radius of 0.24 leaves a dark ring round the gem, whose own is 0.54 * 0.36,
        // about 0.19.
        canvas.Dot(default, 0.24f, Hues.Eye);
    }
}
