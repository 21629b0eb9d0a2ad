namespace Sorvel.Content;

/// <summary>
/// Fires once every note of a set is caught; let go, it waits for them all again. It looks each frame, so that it
/// does not depend on hearing of a catch after the note has marked itself.
/// </summary>
public sealed class NoteCatch : FlowBehaviour
{
    public readonly InputEvent m_release = new();
    public readonly OutputEvent m_onAllCaught = new();

    public BounceNoteLook[] Looks = [];

    private bool told;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => told = false;

    protected override void Tick()
    {
        if (told || Looks.Length == 0 || !Looks.All(look => look.Caught))
            return;
        told = true;
        m_onAllCaught.Trigger();
    }
}
