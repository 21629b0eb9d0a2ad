namespace Sorvel.Presentation;

/// <summary>A list of bones in a fixed order, so that two poses of the same rig can be matched bone by bone.</summary>
public sealed class Anim_Skeleton
{
    public Transform[] m_Bones = [];

    public Transform[] GetBones() => m_Bones;

    /// <summary>Poses the bones between two others: 0 is all of the first, 1 all of the second.</summary>
    public void BlendBones(Transform[] bonesA, Transform[] bonesB, float blend)
    {
        if (bonesA.Length != m_Bones.Length || bonesB.Length != m_Bones.Length)
        {
            Log.Error(
                $"Trying to match an incorrect amount of bones! Sources have {bonesA.Length} and {bonesB.Length} bones, respectively; while entity has {m_Bones.Length}"
            );
            return;
        }
        for (var i = 0; i < m_Bones.Length; i++)
        {
            var (a, b, bone) = (bonesA[i], bonesB[i], m_Bones[i]);
            bone.LocalPosition = Vectors.Lerp(a.LocalPosition, b.LocalPosition, blend);
            bone.LocalScale = Vectors.Lerp(a.LocalScale, b.LocalScale, blend);
            bone.LocalRotation = Rotations.Lerp(a.LocalRotation, b.LocalRotation, blend);
        }
    }
}
