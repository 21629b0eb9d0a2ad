namespace Sorvel.Engine;

/// <summary>Draws a mesh whose vertices follow other transforms, as its <see cref="Mesh.BoneWeights"/> say.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    [Authored]
    private Transform[] bones = [];

    [Authored]
    private Matrix4x4[] meshToBone = [];

    private Matrix4x4[] meshToWorld = [];

    protected override bool KeepsItsShape => false;

    /// <summary>Takes the bones' present pose as the one in which the mesh is not bent.</summary>
    public void Bind(params Transform[] newBones)
    {
        bones = newBones;
        meshToBone = Array.ConvertAll(
            bones,
            bone =>
                Matrix4x4.Invert(bone.LocalToWorld, out var worldToBone)
                    ? Transform.LocalToWorld * worldToBone
                    : throw new ArgumentException($"The bone {bone} has no size.")
        );
    }

    /// <summary>Every vertex lies between the places that two bones would give it, so their boxes hold it.</summary>
    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        if (bones.Length == 0 || SharedMesh is not { Bounds.IsEmpty: false } mesh)
            return base.Measure(localToWorld);

        Array.Resize(ref meshToWorld, bones.Length);
        var bounds = Bounds.Empty;
        for (var i = 0; i < bones.Length; i++)
        {
            meshToWorld[i] = meshToBone[i] * bones[i].LocalToWorld;
            var carried = mesh.Bounds.Transformed(meshToWorld[i]);
            bounds = bounds.Including(carried.Min).Including(carried.Max);
        }
        return bounds;
    }

    private protected override Vector3 Place(Mesh mesh, int vertex, in Matrix4x4 localToWorld)
    {
        if (bones.Length == 0 || mesh.BoneWeights.Length == 0)
            return base.Place(mesh, vertex, localToWorld);

        var (position, weight) = (mesh.Vertices[vertex], mesh.BoneWeights[vertex]);
        return Vector3.Lerp(
            Vector3.Transform(position, meshToWorld[weight.First]),
            Vector3.Transform(position, meshToWorld[weight.Second]),
            weight.ShareOfSecond
        );
    }
}
