namespace Sorvel.Presentation;

public sealed class SkinnedMeshSwitchEntry
{
    public SkinnedMeshRenderer smr = null!;

    /// <summary>One mesh for each index that <see cref="SkinnedMeshSwitcher.SetMesh"/> is given.</summary>
    public Mesh[] switchMeshes = [];
}

/// <summary>As <see cref="MeshSwitcher"/>, for bent meshes: their bones stay, only the skin changes.</summary>
public sealed class SkinnedMeshSwitcher : Component
{
    public SkinnedMeshSwitchEntry[] _meshes = [];
    public bool[] allowSwitch = [];

    protected override void OnFirstTick() =>
        Array.Fill(allowSwitch, true, 0, Math.Min(_meshes.Length, allowSwitch.Length));

    public void SetMesh(int index)
    {
        if (index < 0 || index >= allowSwitch.Length || !allowSwitch[index])
            return;
        foreach (var entry in _meshes)
            entry.smr.SharedMesh = entry.switchMeshes[index];
        allowSwitch[index] = false;
    }
}
