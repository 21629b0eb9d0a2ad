namespace Sorvel.Content;

/// <summary>
/// Puts a dying or swallowed Varuva's ear and press away. An eaten Varuva keeps the life it had while its body comes apart, so without
/// this it would still hear its call, and the pad and a click could still make it sing, until the copy is gone.
/// </summary>
internal sealed class VaruvaHush : FlowBehaviour
{
    public SceneObject[] m_parts = [];
    public readonly InputEvent m_hush = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => Hush();

    public void Hush()
    {
        foreach (var part in m_parts)
            part.Active = false;
    }
}
