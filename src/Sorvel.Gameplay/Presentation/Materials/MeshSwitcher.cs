namespace Sorvel.Presentation;

public sealed class MeshSwitchEntry
{
    public MeshRenderer meshFilter = null!;

    /// <summary>One mesh for each index that <see cref="StagedMeshSwitcher{T}.SetMesh"/> is given.</summary>
    public Mesh[] switchMeshes = [];
}

public sealed class MeshSwitcher : StagedMeshSwitcher<MeshSwitchEntry>
{
    private protected override (MeshRenderer, Mesh[]) Of(MeshSwitchEntry entry) =>
        (entry.meshFilter, entry.switchMeshes);
}
