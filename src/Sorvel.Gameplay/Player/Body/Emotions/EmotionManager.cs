/*
 * Decides which requested emotion Verir shows and for how long. ReceiveEmotion takes requests from
 * other components and from the damage event, and refuses a new one while pain has the upper hand.
 * What passes goes through Show, which changes the state, the animator and the sound together.
 * Tick then counts the timer down and returns to reset, unless the time given was negative. A hit
 * counts as pain just during a soft collision, and the end of that collision lifts it.
 */
namespace Sorvel.Game;

/// <summary>Shows one emotion at a time, with its clip and its cry, and lets it fade. Pain overrules the others.</summary>
public sealed class EmotionManager : FlowBehaviour
{
    private const float UntilReset = -1;

    public readonly InputEvent onDamage = new();
    public readonly InputEvent onSoftCollisionEnter = new();
    public readonly InputEvent onSoftCollisionExit = new();

    public Animator anim = null!;
    public VerirPupilController? pupilController;
    public AudioSource emotionAudioSource = null!;
    public AudioClip? soundHappy;
    public AudioClip? soundAfraid;
    public AudioClip? soundAngry;
    public AudioClip? soundSurprised;
    public AudioClip? soundDamage;

    /// <summary>
    /// Seconds left for the present emotion. Tick leaves a negative value alone, which is how an
    /// emotion is held.
    /// </summary>
    private float timer;
    private bool inSoftCollision;
    /// <summary>
    /// Set by a hit during a soft collision and cleared when that collision ends. Meanwhile
    /// ReceiveEmotion lets through just a reset, a repeat of the present emotion and Endgame_focus.
    /// </summary>
    private bool inDamage;

    /// <summary>Set while no emotion shows, when there is nothing to count down.</summary>
    private bool canReset = true;

    public Emotion currentEmotion { get; private set; } = Emotion.reset;

    /// <summary>The animator trigger that plays an emotion.</summary>
    public static string EmotionToString(Emotion emotion) =>
        emotion switch
        {
            Emotion.Happy => "emo_happy",
            Emotion.Sad => "emo_sad",
            Emotion.Relaxed => "emo_relaxed",
            Emotion.Afraid => "emo_afraid",
            Emotion.Angry => "emo_angry",
            Emotion.Surprised => "emo_surprised",
            Emotion.Thinking => "emo_thinking",
            Emotion.INSTASpooked => "emo_spooked",
            Emotion.INSTAAngered => "emo_angered",
            Emotion.Peaceful => "emo_peaceful",
            Emotion.Damage => "emo_damage",
            Emotion.reset => "emo_reset",
            Emotion.Endgame_focus => "endgame_focus",
            Emotion.Endgame_fail => "endgame_fail",
            Emotion.Endgame_success => "endgame_success",
            Emotion.Endgame_finale => "endgame_finale",
            Emotion.inPain => "emo_inPain",
            _ => "",
        };

    /// <summary>The emotion that already shows is only given a new time.</summary>
    /// <param name="seconds">Negative to hold it until something resets it.</param>
    public void ReceiveEmotion(Emotion emotion, float seconds)
    {
        if (emotion == Emotion.reset)
        {
            ResetEmotion();
        }
        else if (emotion == currentEmotion)
        {
            timer = seconds;
        }
        else if (emotion == Emotion.Endgame_focus)
        {
            // This case comes before the test of inDamage, so the endgame can begin even in pain.
            anim.SetBool("inEndgame", true);
            Show(emotion);
        }
        else if (!inDamage)
        {
            Show(emotion);
            timer = seconds;
        }
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(onSoftCollisionEnter):
                inSoftCollision = true;
                break;
            case nameof(onDamage) when inSoftCollision:
                ReceiveEmotion(Emotion.Damage, UntilReset);
                // Set after the call, because ReceiveEmotion turns down a new emotion while this
                // is true and the Damage face would not appear.
                inDamage = true;
                break;
            case nameof(onSoftCollisionExit):
                // The pain ends here even if something else has taken over his face, or he would never feel again.
                inSoftCollision = inDamage = false;
                // An emotion that has replaced Damage, such as Endgame_focus, keeps showing.
                if (currentEmotion == Emotion.Damage)
                    ResetEmotion();
                break;
        }
    }

    protected override void OnFirstTick() => currentEmotion = Emotion.reset;

    protected override void Tick()
    {
        if (canReset || timer < 0)
            return;
        timer -= Time.Delta;
        // With 0.01 seconds left and a frame of 0.02, the timer falls to -0.01. The reset follows
        // in the same tick, so this negative value is not taken for a hold.
        if (timer <= 0)
            ResetEmotion();
    }

    private void ResetEmotion() => Show(Emotion.reset);

    private void Show(Emotion emotion)
    {
        currentEmotion = emotion;
        canReset = emotion == Emotion.reset;
        anim.SetBool("canReset", canReset);
        anim.SetTrigger(EmotionToString(emotion));

        // An emotion without a clip, reset included, does not touch the source, so a cry that is
        // already playing runs on.
        if (SoundOf(emotion) is not { } cry)
            return;
        (emotionAudioSource.Clip, emotionAudioSource.Loop) = (cry, false);
        emotionAudioSource.Play();
    }

    private AudioClip? SoundOf(Emotion emotion) =>
        emotion switch
        {
            Emotion.Happy => soundHappy,
            Emotion.Afraid => soundAfraid,
            Emotion.Angry => soundAngry,
            Emotion.Surprised => soundSurprised,
            Emotion.Damage => soundDamage,
            _ => null,
        };
}
