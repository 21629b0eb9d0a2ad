namespace Sorvel.Game;

/// <summary>Whether a Rorev follows Verir now: its wish, once it is a Minion and out of its transition.</summary>
public sealed class RorevFollowCondition : FlowBehaviour
{
    public readonly InputBool m_follow = new();
    public readonly OutputBool m_shouldFollowVerir = new();

    public bool follow
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void ShouldFollowVerir(bool value) => throw new NotImplementedException();
}
