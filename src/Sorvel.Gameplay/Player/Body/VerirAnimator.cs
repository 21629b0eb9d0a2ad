namespace Sorvel.Game;

/// <summary>Tells the animator how Verir is being steered, as his own body feels it.</summary>
public sealed class VerirAnimator : FlowBehaviour
{
    private const float Responsiveness = 4;

    /// <summary>Nearly straight behind, the side would flip with every tremor of the stick.</summary>
    private const float WidestLean = 150;

    public readonly InputBool isMoving = new();
    public readonly InputVector2 inputVector = new();
    public readonly InputEvent bounceEvent = new();

    public Animator anim = null!;

    /// <summary>Set while at rest, when the next switch is a start.</summary>
    private bool movementFlag;

    /// <summary>1 when steered straight ahead, -1 when straight back.</summary>
    private float forwardWeight;

    /// <summary>1 when steered a quarter turn to his right, -1 to his left.</summary>
    private float directionWeight;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(bounceEvent))
            anim.SetTrigger("bounce");
    }

    protected override void OnFirstTick() => movementFlag = true;

    protected override void Tick()
    {
        if (isMoving == movementFlag)
        {
            anim.SetTrigger("movementSwitch");
            movementFlag = !movementFlag;
        }

        var up = Transform.Up.XY;
        var share = Responsiveness * Time.Delta;
        forwardWeight = Maths.Lerp(forwardWeight, Vector2.Dot(up, inputVector), share);

        var angle = Vectors.SignedAngle(up, inputVector);
        if (MathF.Abs(angle) <= WidestLean)
            directionWeight = Maths.Lerp(directionWeight, angle / -90, share);

        anim.SetFloat("forward", forwardWeight);
        anim.SetFloat("direction", directionWeight);
    }
}
