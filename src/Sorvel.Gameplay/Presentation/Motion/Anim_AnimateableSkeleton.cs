namespace Sorvel.Presentation;

/// <summary>Marks the rig that clips pose, with the skeleton it drives.</summary>
public sealed class Anim_AnimateableSkeleton : Component
{
    public Anim_Skeleton m_Skeleton = new();
    public Anim_Skeleton m_TargetSkeleton = new();
}
