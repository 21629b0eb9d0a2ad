namespace Sorvel.Content;

/// <summary>Lets the face of a gate swell open and turn, and its glow brighten, rather than appear, whenever the gate shows it.</summary>
internal sealed class GateFace : Component
{
    private const float OpensPerSecond = 1.6f;

    public SpriteRenderer Face = null!;

    /// <summary>Faint while the gate is shut, and bright once it is open.</summary>
    public SpriteRenderer Glow = null!;

    public Color Light;

    /// <summary>Degrees a second.</summary>
    public float Spin = -50;

    private float openness;

    protected override void LateTick()
    {
        openness = Face.Enabled ? Maths.MoveTowards(openness, 1, OpensPerSecond * Time.Delta) : 0;
        var eased = 1 - (1 - openness) * (1 - openness);
        var breath = 0.03f * MathF.Sin(2.1f * Time.Now);
        Face.Transform.LocalScale = new Vector3(0.2f + 0.8f * eased + breath);
        Face.Transform.Rotate(new Vector3(0, 0, Spin * (1 + 2 * (1 - eased)) * Time.Delta));
        Face.Color = Color.White.WithAlpha(eased);
        Glow.Color = Light.WithAlpha(0.08f + 0.3f * eased + 0.02f * MathF.Sin(1.3f * Time.Now));
    }
}
