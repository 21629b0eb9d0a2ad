/*
 * Eases one value, Stirring, towards the state last set by an input event, and derives turn,
 * brightness and size from it each frame. Swirl and Made must be assigned before the first
 * LateTick.
 */
namespace Sorvel.Content;

/// <summary>The cauldron's swirl turns slowly while it waits, and fast and bright while it mixes.</summary>
public sealed class MixerLook : FlowBehaviour
{
    private const float IdleTurn = 25;
    private const float MixTurn = 420;

    public readonly InputEvent m_stir = new();
    public readonly InputEvent m_settle = new();

    public SpriteRenderer Swirl = null!;
    public SpriteRenderer Made = null!;
    public SpriteRenderer[] Signs = [];
    public Color MadeColor;

    private float turned;

    /// <summary>From 0 while it waits to 1 while it mixes, eased.</summary>
    public float Stirring { get; private set; }

    public bool IsStirring { get; private set; }

    /// <summary>
    /// Matches by field name; any input other than m_stir settles it.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        IsStirring = input.name == nameof(m_stir);

    protected override void LateTick()
    {
        // A full change takes two thirds of a second, and a reversal starts from wherever it has
        // got to.
        Stirring = Maths.MoveTowards(Stirring, IsStirring ? 1 : 0, 1.5f * Time.Delta);
        var stir = Maths.SmoothStep(0, 1, Stirring);
        // The angle is accumulated, so a change of speed never makes the swirl jump.
        turned = (turned + (IdleTurn + (MixTurn - IdleTurn) * stir) * Time.Delta) % 360;
        Swirl.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -turned * Maths.DegreesToRadians);
        var breath = 0.5f + 0.5f * MathF.Sin(1.8f * Time.Now);
        Swirl.Color = MadeColor.WithAlpha(0.3f + 0.1f * breath + 0.6f * stir);
        Swirl.Transform.LocalScale = new Vector3(1 - 0.25f * stir);
        Made.Color = MadeColor.WithAlpha(0.3f + 0.6f * stir);
        foreach (var sign in Signs)
            sign.Color = sign.Color.WithAlpha(0.85f - 0.6f * stir);
    }
}
