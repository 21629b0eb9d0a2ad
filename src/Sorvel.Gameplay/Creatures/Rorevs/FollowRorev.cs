using Sorvel.Visuals;

namespace Sorvel.Game;

/// <summary>
/// Keeps a follower on the seen place of a spawn point's Rorev once it is a Minion: the pivot of its teleport
/// animation, which is where the player sees it even while its body stands still.
/// </summary>
public sealed class FollowRorev : FlowBehaviour
{
    public RorevSpawnPoint? m_SpawnPoint;

    /// <summary>Found by itself; empty at the start.</summary>
    public Transform? m_Destination;
    public Transform? m_Follower;
    public readonly InputEvent m_RorevStateChanged = new();
    public readonly InputRorevState m_RorevState = new();

    /// <summary>The Minion is there to be shown to the player.</summary>
    public readonly OutputEvent onStartTuto = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_RorevStateChanged) || m_RorevState.value != Logic.Rorev.State.Minion)
            return;
        m_Destination = Pivot();
        onStartTuto.Trigger();
    }

    /// <summary>A Rorev restored as a Minion never changes state, so its forced settings are looked at too.</summary>
    protected override void Tick()
    {
        if (m_Destination.Exists())
        {
            if (m_Follower is { } follower)
                follower.Position = m_Destination.Position;
        }
        else if (
            m_SpawnPoint?.m_rorevSpawnedSettings is { } settings
            && settings.initialState.value == Logic.Rorev.State.Minion
        )
            m_Destination = Pivot();
    }

    private Transform? Pivot() =>
        m_SpawnPoint?.outputRorev.Exists() == true
            ? m_SpawnPoint.outputRorev.GetInChildren<TeleportAnimationController>()?.pivot
            : null;
}
