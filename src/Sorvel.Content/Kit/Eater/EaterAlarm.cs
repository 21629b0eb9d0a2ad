using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Raises the alarm once as the eater gives chase. It leaves and takes up the chase again at every step while it hunts,
/// so its own chase event would sound the growl every few frames; this listens to the state instead.
/// </summary>
internal sealed class EaterAlarm : FlowBehaviour
{
    public readonly InputRorevEaterState m_state = new();
    public readonly OutputEvent m_onAlarm = new();

    private RorevEater.State last;

    protected override void Tick()
    {
        var state = m_state.value;
        if (state == RorevEater.State.Follow && last != RorevEater.State.Follow)
            m_onAlarm.Trigger();
        last = state;
    }
}
