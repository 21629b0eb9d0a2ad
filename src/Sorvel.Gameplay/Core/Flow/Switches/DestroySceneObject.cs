namespace Sorvel.Core.Flow;

/// <summary>Destroys an object after a delay. With none named it destroys nothing, not even its own.</summary>
public sealed class DestroySceneObject : FlowBehaviour
{
    public readonly InputEvent m_doDestroy = new();
    public SceneObject? m_toDestroy;
    public float m_delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => m_toDestroy?.Destroy(m_delay);
}
