using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A Varuva settled in a lipid wall belongs to the wall: it no longer follows Verir, so that no portal takes it along
/// with his company, nothing that gathers the Varuva left behind fetches it out of the wall, and its ring, which shows
/// what calls it to sing, goes.
/// </summary>
public sealed class LipidSettled : FlowBehaviour
{
    public readonly InputEvent m_settled = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_settled))
            return;
        SceneObject.GetInChildren<Rorev>()?.canTeleport = false;
        SceneObject.GetInChildren<RorevFollowCondition>()?.ShouldFollowVerir(false);
        SceneObject.FindChild("Note ring")?.Active = false;
    }
}
