using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A switch as the Kit builds it: its root in the room and its visual, which fires what it operates.</summary>
public abstract record SwitchParts(SceneObject Root, MelodyObjectVisual_BaseSwitch Switch, NoteListener Ear)
{
    public TriggerPropInteract Prop => Switch.TriggerObject;
}
