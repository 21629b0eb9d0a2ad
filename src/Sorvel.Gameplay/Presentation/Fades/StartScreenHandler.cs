namespace Sorvel.Presentation;

/// <summary>
/// The screen that comes up over the finished game: it fades in, offers a button a little later, and that button
/// loads the scene afresh while the closing music dies away.
/// </summary>
public sealed class StartScreenHandler : Component
{
    /// <summary>Seconds of game time between two steps of the music's fade.</summary>
    private const float FadeStepInterval = 0.2f;

    private static readonly AnimatorId FadeInTrigger = "FadeIn";
    private static readonly AnimatorId FadeInButtonTrigger = "FadeInButton";
    private static readonly AnimatorId FadeOutTrigger = "FadeOut";

    public SceneObject? splashCanvas;
    public SceneObject? reloadButton;
    public SceneObject? reloadButtonSprite;
    public Animator? splashCanvasAnimator;

    /// <summary>Read only for its length.</summary>
    public AnimationClip? fadeOut;

    /// <inheritdoc cref="fadeOut"/>
    public AnimationClip? fadeIn;

    public AudioClip? startButton;
    public AudioSource? cinematicSource;

    /// <summary>Seconds of game time between the end of the fade-in and the button.</summary>
    public float loadWaitTime = 2;

    /// <summary>How much the music's volume drops at each step after the reload is asked for.</summary>
    public float fadeSteps = 0.01f;

    public AudioSource? audioSource;

    protected override void OnFirstTick()
    {
        audioSource = SceneObject.Get<AudioSource>();
        audioSource?.Clip = startButton;
    }

    public void PlayFadeIn()
    {
        splashCanvas?.Active = true;
        splashCanvasAnimator?.SetTrigger(FadeInTrigger);
        CallAfter(
            (fadeIn?.Length ?? 0) + loadWaitTime,
            () =>
            {
                reloadButtonSprite?.Active = true;
                splashCanvasAnimator?.SetTrigger(FadeInButtonTrigger);
                reloadButton?.Active = true;
            }
        );
    }

    public void PlayFadeOut()
    {
        splashCanvasAnimator?.SetTrigger(FadeOutTrigger);
        CallAfter(fadeOut?.Length ?? 0, () => splashCanvas?.Active = false);
    }

    public void ReloadScene()
    {
        Scenes.Load(Scenes.Active.BuildIndex, LoadMode.Single);
        StartRoutine(LowerMusic());
    }

    /// <summary>Runs until the load replaces the scene, and this handler with it.</summary>
    private IEnumerable<Wait> LowerMusic()
    {
        while (true)
        {
            yield return Wait.Seconds(FadeStepInterval);
            cinematicSource?.Volume -= fadeSteps;
        }
    }
}
