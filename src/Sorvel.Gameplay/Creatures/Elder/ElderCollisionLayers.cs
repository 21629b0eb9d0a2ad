namespace Sorvel.Game;

/// <summary>
/// Moves the Elder's body to the physics layer of its phase, so that what it meets and what its body stops can change as
/// it is won over. An endless Elder keeps the first entry for ever.
/// </summary>
public sealed class ElderCollisionLayers : FlowBehaviour
{
    public readonly InputEvent m_init = new();
    public readonly InputEvent m_forceBypass = new();
    public readonly InputEvent m_updateLayers = new();
    public readonly InputInt m_elderPhase = new();

    public bool m_InfiniteMode;

    /// <summary>One a phase. A layer that the game does not define leaves the body where it is.</summary>
    public CollisionLayer[] m_layers = [];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name is nameof(m_init) or nameof(m_updateLayers))
            UpdateLayer();
        else if (input.name == nameof(m_forceBypass))
            MoveTo(Layer.Bypass);
    }

    private void UpdateLayer()
    {
        if (!m_elderPhase.isResolved)
            return;

        var index = m_InfiniteMode ? 0 : (int)m_elderPhase;
        if (index < 0 || index >= m_layers.Length)
            return;
        MoveTo(Physics.Layers.IndexOf(m_layers[index].ToString()));
    }

    private void MoveTo(int layer)
    {
        if (layer > 0 && layer != SceneObject.Layer)
            SceneObject.Layer = layer;
    }
}
