namespace Sorvel.Game;

/// <summary>
/// Blinks a Rorev's eyes at uneven intervals, now and then slowly, one eye after the other. It waits while any eye is
/// switched off, so that a hidden Rorev does not save up blinks.
/// </summary>
public sealed class RorevBlinkController : FlowBehaviour
{
    public Animator[] anims = [];

    /// <summary>Seconds between blinks, give or take half a second.</summary>
    public float blinkMinTime = 2;
    public float chanceOfSlowBlink = 0.15f;
    public float blinkTimer;
    public float blinkInnerTime = 2;
    public readonly InputEvent blinkEvent = new();

    private readonly AnimatorId m_blink = "Blink";
    private readonly AnimatorId m_slowBlink = "SlowBlink";

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(blinkEvent))
            Blink();
    }

    protected override void OnFirstTick() => blinkInnerTime = NextInterval();

    protected override void Tick()
    {
        foreach (var anim in anims)
        {
            if (!anim.Exists() || !anim.IsActiveAndEnabled)
                return;
        }
        if (blinkTimer >= blinkInnerTime)
        {
            blinkTimer = 0;
            blinkInnerTime = NextInterval();
            if (Rng.Value() <= chanceOfSlowBlink)
                StartRoutine(SlowBlink());
            else
                Blink();
        }
        blinkTimer += Time.Delta;
    }

    private float NextInterval() => blinkMinTime + Rng.Range(-0.5f, 0.5f);

    private void Blink()
    {
        foreach (var anim in anims)
        {
            anim.ResetTriggers();
            anim.SetTrigger(m_blink);
        }
    }

    private IEnumerable<Wait> SlowBlink()
    {
        foreach (var anim in anims)
        {
            anim.ResetTriggers();
            anim.SetTrigger(m_slowBlink);
            yield return Wait.Seconds(0.1f);
        }
    }
}
