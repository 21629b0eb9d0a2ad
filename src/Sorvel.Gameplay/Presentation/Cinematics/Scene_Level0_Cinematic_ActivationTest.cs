namespace Sorvel.Presentation;

/// <summary>
/// Chains the closing cutscenes: a zoom-out as the Elder's melody is done, another as its phase is, and, when the last
/// melody is played, the final zoom-out with its music, the fade-in, and the start screen a little before that ends.
/// </summary>
public sealed class Scene_Level0_Cinematic_ActivationTest : FlowBehaviour
{
    public readonly InputEvent elderComplete = new();
    public readonly InputEvent phaseComplete = new();
    public readonly InputEvent sunGodComplete = new();

    public SequencePlayer? zoomOutDirector;
    public SequencePlayer? elderzoomOutDirector;
    public SequencePlayer? zoomOutFinishDirector;
    public SequencePlayer? zoomOutFinishAudioDirector;
    public SequencePlayer? fadeInDirector;
    public StartScreenHandler? startScreen;

    /// <summary>Seconds before the end of the fade-in at which the start screen begins to come up.</summary>
    public float startScreenAnticipation;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(elderComplete))
            zoomOutDirector?.Play();
        else if (input.name == nameof(phaseComplete))
            elderzoomOutDirector?.Play();
        else if (input.name == nameof(sunGodComplete))
        {
            zoomOutFinishAudioDirector?.Play();
            zoomOutFinishDirector?.Play();
            StartRoutine(Finish());
        }
    }

    private IEnumerable<Wait> Finish()
    {
        yield return Wait.Seconds(zoomOutFinishDirector?.Duration ?? 0);
        fadeInDirector?.Play();

        // An anticipation longer than the fade-in brings the start screen up along with it.
        var lead = (fadeInDirector?.Duration ?? 0) - startScreenAnticipation;
        if (lead > 0)
            yield return Wait.Seconds(lead);
        startScreen?.PlayFadeIn();
    }
}
