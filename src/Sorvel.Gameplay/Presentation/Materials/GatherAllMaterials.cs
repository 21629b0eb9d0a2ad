namespace Sorvel.Presentation;

/// <summary>A list of materials kept together for the editor's tools to go through; the game does nothing with it.</summary>
public sealed class GatherAllMaterials : Component
{
    public Material[] m_AllMaterials = [];
    public SceneObject? m_Receiver;
}
