namespace Sorvel.Visuals;

/// <summary>Shows and hides a mini bubble's three layers: its cortex, its background and the bubble itself.</summary>
public sealed class MiniBubbleMeshManager : FlowBehaviour
{
    public readonly InputEvent m_ShowMeshes = new();
    public readonly InputEvent m_HideMeshes = new();
    public Renderer? m_CortexMesh;
    public Renderer? m_BackgroundMesh;
    public Renderer? m_BubbleMesh;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_ShowMeshes))
            Show(true);
        else if (input.name == nameof(m_HideMeshes))
            Show(false);
    }

    private void Show(bool shown)
    {
        foreach (var mesh in (ReadOnlySpan<Renderer?>)[m_CortexMesh, m_BackgroundMesh, m_BubbleMesh])
            mesh?.Enabled = shown;
    }
}
