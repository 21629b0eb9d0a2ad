using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Shows on the awaited icon of a lit melody door how much of its time is left. The door would show it only for the
/// notes that it hears itself, and a lit door hears them through its light.
/// </summary>
internal sealed class DoorLightTimer : Component
{
    public MelodyObjectVisual_MelodyDoor Door = null!;
    public MelodyTrigger Judge = null!;

    protected override void LateTick()
    {
        var awaited = Door.CurrentNoteIdx;
        if (Judge.m_timeoutRunning.value && awaited < Door.Notes.Length && !Door.DoorIsOpen)
            Door.Notes[awaited].UpdateColor(1 - Judge.m_timeoutElapsedTimeNormalized.value);
    }
}
