namespace Sorvel.Presentation;

/// <summary>Marks the rig that code poses, with the skeleton it drives.</summary>
public sealed class Anim_ProceduralSkeleton : Component
{
    public Anim_Skeleton m_Skeleton = new();
    public Anim_Skeleton m_TargetSkeleton = new();
}
