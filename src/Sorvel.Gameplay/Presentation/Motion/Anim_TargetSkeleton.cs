namespace Sorvel.Presentation;

/// <summary>Mixes a clip's pose of a rig with a pose worked out by code, by a weight that a clip may key.</summary>
public sealed class Anim_TargetSkeleton : Component
{
    public Anim_Skeleton m_Skeleton = new();
    public Anim_Skeleton m_AnimateableSkeleton = new();
    public Anim_Skeleton m_ProceduralSkeleton = new();

    /// <summary>0 is the clip's pose, 1 the worked-out one.</summary>
    public float m_BlendAmount = 0.5f;

    public void SetBlendAmount(float amount) => m_BlendAmount = amount;

    protected override void Tick() =>
        m_Skeleton.BlendBones(m_AnimateableSkeleton.m_Bones, m_ProceduralSkeleton.m_Bones, m_BlendAmount);
}
