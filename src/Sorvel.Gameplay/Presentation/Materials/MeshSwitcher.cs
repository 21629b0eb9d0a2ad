namespace Sorvel.Presentation;

public sealed class MeshSwitchEntry
{
    public MeshRenderer meshFilter = null!;

    /// <summary>One mesh for each index that <see cref="MeshSwitcher.SetMesh"/> is given.</summary>
    public Mesh[] switchMeshes = [];
}

/// <summary>Swaps the meshes of a model for a clip's stage, each stage once: a shell that cracks does not heal.</summary>
public sealed class MeshSwitcher : Component
{
    public MeshSwitchEntry[] _meshes = [];
    public bool[] allowSwitch = [];

    protected override void OnFirstTick() =>
        Array.Fill(allowSwitch, true, 0, Math.Min(_meshes.Length, allowSwitch.Length));

    public void SetMesh(int index)
    {
        if (index < 0 || index >= allowSwitch.Length || !allowSwitch[index])
            return;
        foreach (var entry in _meshes)
            entry.meshFilter.SharedMesh = entry.switchMeshes[index];
        allowSwitch[index] = false;
    }
}
