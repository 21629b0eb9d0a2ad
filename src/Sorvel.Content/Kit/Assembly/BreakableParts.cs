using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A breakable rock as the Kit builds it: its ear's judge, the owner of the explosion and the rock itself.</summary>
public sealed record BreakableParts(
    SingleNoteTrigger Judge,
    DestructableAnimatorController Controller,
    VFX_Destructable Rock
)
{
    /// <summary>The whole stone, with the collider that blocks the way; hidden once the rock breaks.</summary>
    public SceneObject Core => Rock.core;

    public OutputEvent Broken => Controller.onExploted;

    /// <summary>Whether its note's icon can be seen: with the stone, and only while it stands.</summary>
    public bool ShowsIcon => Controller.m_VisualNote.SceneObject.IsActiveInHierarchy;
}
