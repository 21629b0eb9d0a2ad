/*
 * Samples the colour input on activation, and again on an update that finds it changed, then fills
 * one array with the converted colour and assigns it to the mesh.
 */
namespace Sorvel.Visuals;

/// <summary>Gives every vertex of a mesh a colour from the flow graph, converted from sRGB to linear.</summary>
public sealed class ChangeMeshColor : UpdatedFlowBehaviour
{
    public MeshRenderer m_MeshFilter = null!;
    public readonly InputColor m_InputColor = new();
    public bool updateFrequently;

    private Color m_PreviousColor;
    private Color m_LinearColor;
    private Color[] m_MeshColors = [];

    protected override bool UpdatesEachFrame => updateFrequently;

    public void SetColor()
    {
        // The unconverted input is what gets remembered, because OnUpdate compares it with the raw
        // input.
        var color = m_PreviousColor = m_InputColor.value;
        m_LinearColor = new Color(ToLinear(color.R), ToLinear(color.G), ToLinear(color.B), color.A);
        Array.Fill(m_MeshColors, m_LinearColor);
        m_MeshFilter.Mesh.Colors = m_MeshColors;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_InputColor.value != m_PreviousColor)
            SetColor();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_MeshColors = new Color[m_MeshFilter.Mesh.Vertices.Length];
        SetColor();
    }

    /// <summary>
    /// An input of 0.5 becomes ((0.5 + 0.055) / 1.055) to the power 2.4, about 0.214.
    /// </summary>
    private static float ToLinear(float channel) =>
        channel < 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
