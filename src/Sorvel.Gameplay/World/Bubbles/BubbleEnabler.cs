using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Game;

/// <summary>
/// Switches a room's contents on or off a few at a time, so that no one frame pays for them all. It knows only what was
/// active at its first tick, and has to sit outside the root, or it would switch itself off.
/// </summary>
public sealed class BubbleEnabler : UpdatedFlowBehaviour
{
    public SceneObject m_bubbleRoot = null!;
    public int m_elementsPerFrame = 10;
    public readonly InputEvent m_enable = new();
    public readonly InputEvent m_disable = new();

    private readonly List<SceneObject> m_gameObjects = [];
    private bool m_enabling;
    private bool m_disabling;
    private int m_index;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_gameObjects.Count == 0)
            return;
        m_enabling = input.name == nameof(m_enable);
        m_disabling = input.name == nameof(m_disable);
        m_index = 0;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_enabling && !m_disabling)
            return;
        if (m_enabling)
            m_bubbleRoot.Active = true;

        for (var switched = 0; switched < m_elementsPerFrame && m_index < m_gameObjects.Count; switched++)
        {
            var element = m_gameObjects[m_index++];
            if (element.Exists())
                element.Active = m_enabling;
        }
        if (m_index < m_gameObjects.Count)
            return;

        var endsActive = m_enabling;
        m_enabling = m_disabling = false;
        m_bubbleRoot.Active = endsActive;
    }

    protected override void OnFirstTick()
    {
        Gather<FlowBehaviour>();
        Gather<ChangeMeshColor>();
        Gather<PropIllumination>();
        Gather<Collider>();
    }

    private void Gather<T>()
        where T : Component
    {
        foreach (var component in m_bubbleRoot.GetAllInChildren<T>())
        {
            // A membrane's segment may be back in its pool by the time it is switched on, and would be a wall at the origin.
            var element = component.SceneObject;
            var isOnLoan = element != m_bubbleRoot && element.Get<PoolInstance>() is not null;
            if (!isOnLoan && !m_gameObjects.Contains(element))
                m_gameObjects.Add(element);
        }
    }
}
