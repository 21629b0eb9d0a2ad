namespace Sorvel.Game;

/// <summary>Blinks at uneven intervals, and flinches at a bounce.</summary>
public sealed class B_EyelidController : FlowBehaviour
{
    public readonly InputEvent verirBounce = new();

    public Animator anim = null!;
    public float timeBetweenBlinks;

    /// <summary>Seconds by which a blink may come early or late.</summary>
    public float blinkRandomRange;

    private float blinkCountdown;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(verirBounce))
            Blink();
    }

    protected override void Tick()
    {
        if (blinkCountdown <= 0)
        {
            Blink();
            blinkCountdown += timeBetweenBlinks + Rng.Range(-blinkRandomRange, blinkRandomRange);
        }
        blinkCountdown -= Time.Delta;
    }

    private void Blink() => anim.SetTrigger("blink");
}
