using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Puts away the ear and the press of the Varuva that the eater has caught, as soon as it is in its mouth: it keeps
/// its life while it is swallowed, and without this a press or a call could still make it sing from there.
/// </summary>
internal sealed class PreyHush : FlowBehaviour
{
    public RorevEater Eater = null!;
    public readonly InputEvent m_caught = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        for (var at = Eater.m_rorevTarget.value; at is not null; at = at.Parent)
        {
            if (at.SceneObject.FindChild("Hush")?.Get<VaruvaHush>() is { } hush)
            {
                hush.Hush();
                return;
            }
        }
    }
}
