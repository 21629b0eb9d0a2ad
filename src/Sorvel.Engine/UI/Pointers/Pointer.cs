namespace Sorvel.Engine;

/// <summary>The mouse or one finger: what it is over and what it holds.</summary>
internal sealed class Pointer
{
    public int Finger { get; set; }
    public PointerEvent Latest { get; private set; }

    /// <summary>The frontmost pointer target under it, whether or not that answers.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>The handlers that took its press. They are all on one object.</summary>
    public List<Component> Held { get; } = [];

    public void Appear(Vector2 position) => Latest = new PointerEvent(position, Vector2.Zero);

    public void MoveTo(Vector2 position) => Latest = new PointerEvent(position, position - Latest.Position);

    public bool Holds(SceneObject? sceneObject) => Held.Count > 0 && Held[0].SceneObject == sceneObject;

    public void TellHeld(PointerMessage message)
    {
        foreach (var handler in Held)
            handler.Send(message, Latest);
    }
}
