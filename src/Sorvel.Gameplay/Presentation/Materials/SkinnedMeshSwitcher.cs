namespace Sorvel.Presentation;

public sealed class SkinnedMeshSwitchEntry
{
    public SkinnedMeshRenderer smr = null!;

    /// <summary>One mesh for each index that <see cref="StagedMeshSwitcher{T}.SetMesh"/> is given.</summary>
    public Mesh[] switchMeshes = [];
}

/// <summary>As <see cref="MeshSwitcher"/>, for bent meshes: their bones stay, only the skin changes.</summary>
public sealed class SkinnedMeshSwitcher : StagedMeshSwitcher<SkinnedMeshSwitchEntry>
{
    private protected override (MeshRenderer, Mesh[]) Of(SkinnedMeshSwitchEntry entry) =>
        (entry.smr, entry.switchMeshes);
}
