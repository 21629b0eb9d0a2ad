namespace Sorvel.Game;

/// <summary>Switches a round surface between its usual reach and another, such as an Elder's while it is awake.</summary>
public sealed class CircleSurfaceRadiusChanger : FlowBehaviour
{
    public float m_DefaultRadius;
    public float m_NewRadius;

    public readonly InputEvent m_ChangeToNewRadius = new();
    public readonly InputEvent m_ChangeToDefaultRadius = new();

    public CircleSurface m_Surface = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_ChangeToNewRadius))
            m_Surface.SetRadius(m_NewRadius);
        else if (input.name == nameof(m_ChangeToDefaultRadius))
            m_Surface.SetRadius(m_DefaultRadius);
    }
}
