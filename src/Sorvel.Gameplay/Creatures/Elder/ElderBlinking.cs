namespace Sorvel.Game;

/// <summary>Sets the animator's "Blink" at uneven intervals once blinking is enabled, the first blink at once.</summary>
public sealed class ElderBlinking : Component
{
    public const string Blink = "Blink";

    public bool enableBlink;
    public float averageTimeBetweenBlinks;

    /// <summary>Seconds by which a blink may come early or late.</summary>
    public float randomTime;

    /// <summary>Seconds to the next blink.</summary>
    public float timer;

    public Animator? anim;

    public void EnableBlinking() => enableBlink = true;

    protected override void OnFirstTick() => anim = SceneObject.Get<Animator>();

    protected override void Tick()
    {
        if (!enableBlink)
            return;
        timer -= Time.Delta;
        if (timer > 0)
            return;

        // An interval drawn below zero brings the next blink on the next frame.
        anim?.SetTrigger(Blink);
        timer = averageTimeBetweenBlinks + Rng.Range(-randomTime, randomTime);
    }
}
