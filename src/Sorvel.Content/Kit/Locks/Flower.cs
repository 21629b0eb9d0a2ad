/*
 * Draws a ring of petals whose size, colour, spin and glow follow one spring-driven value,
 * openness. Grow builds the petals and the glow and binds IsOpen, while its caller still wires
 * Pulse and may add a heart. LateTick first advances openness and the fading pulse, then derives
 * the whole picture from them, so a petal scale or colour set elsewhere is overwritten.
 */
namespace Sorvel.Content;

/// <summary>Petals that lie dim and drawn in behind a heart, and spring out as it opens. It shows a state and decides nothing.</summary>
internal sealed class Flower : FlowBehaviour
{
    private const float ClosedSize = 0.48f;
    private const float OpenSize = 0.95f;
    private const float Stiffness = 90;
    /// <summary>
    /// Critical damping for this stiffness would be 2 * sqrt(90), about 19. At 10 the spring
    /// overshoots, and openness reaches roughly 1.14 before it settles at 1.
    /// </summary>
    private const float Damping = 10;
    private const float PulsesPerSecond = 2;

    private static readonly Color SleepingPetal = Color.Hex(0xA898C0);

    public readonly InputBool IsOpen = new();
    public readonly InputEvent Pulse = new();

    public Transform Crown = null!;
    public SpriteRenderer[] Petals = [];
    public SpriteRenderer Glow = null!;
    public Color Light;

    /// <summary>How far the petals lean to one side when it is open.</summary>
    public float OpenDegrees;

    /// <summary>Degrees a second, when it is open.</summary>
    public float Spin;

    public SpriteRenderer? Heart;
    public Color SleepingHeart;

    private float openness;
    private float velocity;
    private float pulse;

    public static Flower OfLock(SceneObject owner, Color light, OutputBool isOpen)
    {
        owner.AddLayer("Socket", LockArt.Socket, 2);
        var flower = Grow(owner, LockArt.BronzePetal, count: 12, radius: 0.4f, isOpen);
        (flower.Light, flower.Spin) = (light, -12);
        return flower;
    }

    public static Flower Grow(SceneObject owner, Sprite petal, int count, float radius, OutputBool isOpen)
    {
        var crown = owner.AddChild("Petals");
        // Twelve petals stand 30 degrees apart, the odd ones smaller and behind. An odd count
        // breaks the alternation: with 5, petals 4 and 0 are neighbours and both in front.
        var flower = owner.Add(
            new Flower
            {
                Crown = crown.Transform,
                Petals = [.. Enumerable.Range(0, count).Select(i => AddPetal(360f * i / count, isBehind: i % 2 == 1))],
                Glow = owner.AddGlow(radius + 2),
            }
        );
        flower.IsOpen.Reads(isOpen);
        return flower;

        SpriteRenderer AddPetal(float degrees, bool isBehind)
        {
            // The stalk keeps the petal's place and direction, so LateTick can overwrite the
            // petal's own turn and scale without losing them.
            var stalk = crown.AddChild("Stalk", (Vectors.Direction(degrees) * radius).WithZ(0));
            stalk.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            stalk.Transform.LocalScale = new Vector3(isBehind ? 0.82f : 1);
            return stalk.AddLayer("Petal", petal, isBehind ? 0 : 1);
        }
    }

    /// <summary>It brightens as the flower opens, and turns with the petals if told to.</summary>
    public void AddHeart(Sprite sprite, Color asleep, bool turns = false) =>
        (Heart, SleepingHeart) = ((turns ? Crown : Transform).SceneObject.AddLayer("Heart", sprite, 3), asleep);

    /// <summary>
    /// Sets the pulse instead of adding to it, so quick notes restart the half-second flash and
    /// never stack.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => pulse = 1;

    protected override void LateTick()
    {
        velocity += (Stiffness * ((IsOpen ? 1 : 0) - openness) - Damping * velocity) * Time.Delta;
        openness += velocity * Time.Delta;
        pulse = Maths.MoveTowards(pulse, 0, PulsesPerSecond * Time.Delta);

        var breath = MathF.Sin(1.7f * Time.Now + Transform.Position.X);
        // Unclamped, so the overshoot shows as petals briefly larger than OpenSize. Squaring makes
        // the pulse drop fast: 0.2 at first, 0.05 at half.
        var size = Maths.LerpUnclamped(ClosedSize, OpenSize, openness) + 0.2f * pulse * pulse + 0.015f * breath;
        foreach (var petal in Petals)
        {
            petal.Transform.LocalEulerAngles = new Vector3(0, 0, OpenDegrees * openness);
            // The width goes 40% of the way to OpenSize, so closed petals are stubby: 0.48 long
            // but about 0.67 wide.
            petal.Transform.LocalScale = new Vector3(size, Maths.Lerp(size, OpenSize, 0.4f), 1);
            petal.Color = SleepingPetal.Toward(Color.White, openness + pulse);
        }

        Crown.Rotate(new Vector3(0, 0, Spin * (0.25f + 0.75f * openness) * Time.Delta));
        // The pulse term does not depend on openness, so a closed flower still flashes when a note
        // lands.
        Glow.Color = Light.WithAlpha(Maths.Clamp01((0.4f + 0.05f * breath) * openness + 0.35f * pulse));
        Heart?.Color = SleepingHeart.Toward(Color.White, openness + 0.6f * pulse);
    }
}
