namespace Sorvel.Presentation;

/// <summary>Swaps the meshes of a model for a clip's stage, each stage once: a shell that cracks does not heal.</summary>
public abstract class StagedMeshSwitcher<TEntry> : Component
{
    public TEntry[] _meshes = [];
    public bool[] allowSwitch = [];

    protected override void OnFirstTick() =>
        Array.Fill(allowSwitch, true, 0, Math.Min(_meshes.Length, allowSwitch.Length));

    public void SetMesh(int index)
    {
        if (index < 0 || index >= allowSwitch.Length || !allowSwitch[index])
            return;
        foreach (var entry in _meshes)
        {
            var (renderer, meshes) = Of(entry);
            renderer.SharedMesh = meshes[index];
        }
        allowSwitch[index] = false;
    }

    private protected abstract (MeshRenderer Renderer, Mesh[] Meshes) Of(TEntry entry);
}
