using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A switch that a melody throws, with the trigger that judges it.</summary>
public sealed record MelodySwitch(
    SceneObject Root,
    MelodyObjectVisual_MelodySwitch Visual,
    MelodyTrigger Judge,
    NoteListener Ear
) : SwitchParts(Root, Visual, Ear);
