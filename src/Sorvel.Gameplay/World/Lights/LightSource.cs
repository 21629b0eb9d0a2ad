namespace Sorvel.Game;

/// <summary>
/// A light on a scene object, listed with the scene's lights while it is active. Its reach is an input, so that a note
/// can make it swell; a copy of it goes out to the graph.
/// </summary>
public sealed class LightSource : FlowBehaviour, ILightSource
{
    public LightSourceTag m_lightSourceTag;
    public readonly InputFloat m_radius = new();

    /// <summary>Kept in step with the radius every frame, so that what the graph shows of the light is what creatures feel.</summary>
    public readonly OutputFloat m_outRadius = new();

    /// <summary>The colour that the editor draws the reach in; the game draws nothing with it.</summary>
    public Color m_debugColor = new(1, 0.92156863f, 0.015686275f, 1);

    [Injectable]
    private ILightSourcesService m_lightSourcesService = null!;

    public LightSourceTag lightSourceTag => m_lightSourceTag;
    public Transform transform => Transform;
    public float radius => m_radius.value;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_lightSourcesService.AddSource(this);
        CopyRadius();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_lightSourcesService.RemoveSource(this);
    }

    protected override void Tick() => CopyRadius();

    private void CopyRadius()
    {
        var (copy, value) = (m_outRadius.value, m_radius.value);
        // Equal within a millionth of the larger, or within a few of the smallest floats near zero.
        if (
            MathF.Abs(copy - value)
            >= MathF.Max(0.000001f * MathF.Max(MathF.Abs(copy), MathF.Abs(value)), float.Epsilon * 8)
        )
            m_outRadius.value = value;
    }
}
