using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A switch that one note throws, with the trigger that judges it.</summary>
public sealed record NoteSwitch(
    SceneObject Root,
    MelodyObjectVisual_NoteSwitch Visual,
    SingleNoteTrigger Judge,
    NoteListener Ear
) : SwitchParts(Root, Visual, Ear);
