/*
 * Keeps one emotion at a time and plays it through animator triggers. E_Sad and E_Happy return
 * routines that show their emotion, wait while Tick counts the shared counter down, and then go
 * back to previousState. Damage arrives by event instead, needs a soft collision and sets no
 * counter.
 */
namespace Sorvel.Game;

public enum VerirEmotion
{
    idle,
    sad,
    happy,
    surprised,
    damaged,
}

/// <summary>A plainer <see cref="EmotionManager"/>, with no voice: sadness and joy as routines, and pain.</summary>
public sealed class VerirEmotionMgr : FlowBehaviour
{
    public readonly InputEvent onDamage = new();
    public readonly InputEvent onSoftCollisionEnter = new();
    public readonly InputEvent onSoftCollisionExit = new();

    public Animator anim = null!;
    public VerirEmotion emotion;
    public float sadnessDuration;
    public float happinessDuration;

    private bool inSoftCollision;
    private float counter;

    /// <summary>What every emotion falls back to.</summary>
    private VerirEmotion previousState;

    /// <summary>
    /// An iterator, so nothing happens, not even the start of the counter, until a caller steps
    /// through it.
    /// </summary>
    public IEnumerable<Wait> E_Sad() => Feel(VerirEmotion.sad, "emo_sad", sadnessDuration);

    public IEnumerable<Wait> E_Happy() => Feel(VerirEmotion.happy, "emo_happy", happinessDuration);

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(onSoftCollisionEnter):
                inSoftCollision = true;
                break;
            case nameof(onDamage):
                Log.Info("Damage");
                if (inSoftCollision)
                    Show(VerirEmotion.damaged, "emo_damage");
                break;
            case nameof(onSoftCollisionExit):
                inSoftCollision = false;
                // Sadness or joy is left for its own routine to end.
                if (emotion == VerirEmotion.damaged)
                    Show(previousState, "emo_reset");
                break;
        }
    }

    /// <summary>
    /// previousState is assigned nowhere else, so the fallback is idle.
    /// </summary>
    protected override void OnFirstTick() => (counter, previousState) = (0, VerirEmotion.idle);

    protected override void Tick()
    {
        if (counter > 0)
            counter -= Time.Delta;
    }

    /// <summary>The counter is shared, so feeling the same again only draws out the routine that is already waiting.</summary>
    private IEnumerable<Wait> Feel(VerirEmotion feeling, string trigger, float seconds)
    {
        // Set before the test, so that a repeat counts. With a duration of 3, a second E_Sad after
        // 2 seconds puts the counter back to 3 and quits, and the first routine ends the sadness
        // after about 5 seconds in all.
        counter = seconds;
        if (emotion == feeling || emotion == VerirEmotion.damaged)
            yield break;

        Show(feeling, trigger);
        while (counter > 0)
            yield return Wait.Frame;
        Show(previousState, "emo_reset");
    }

    private void Show(VerirEmotion feeling, string trigger)
    {
        emotion = feeling;
        anim.SetTrigger(trigger);
    }
}
