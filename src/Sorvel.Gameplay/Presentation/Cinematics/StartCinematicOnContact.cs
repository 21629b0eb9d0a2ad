namespace Sorvel.Presentation;

/// <summary>Plays a cutscene when something comes into its area.</summary>
public sealed class StartCinematicOnContact : FlowBehaviour
{
    public readonly InputEvent triggerEnter = new();

    /// <summary>Never fired: whoever wants the start listens to the cutscene itself.</summary>
    public readonly OutputEvent cinematicStart = new();

    public SequencePlayer? cinematicDirector;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(triggerEnter))
            cinematicDirector?.Play();
    }
}
