namespace Sorvel.Core;

/// <summary>The kind of a press. The note lanes are numbered differently, so never cast between the two.</summary>
public enum InputClickeableType
{
    Creation,
    Destruction,
    Conservation,
    Rorev,
    Other,
}

/// <summary>Makes its object pressable, through a collider on the same object.</summary>
public sealed class InputClickeableBehaviour : Component
{
    public InputClickeableType m_objectType;

    /// <summary>The decimal id of a note, for the tutorial's prompt.</summary>
    public string rorevNoteId = "";

    public InputClickeableType objectType => m_objectType;

    protected override void OnActivated() => SceneObject.Layer = Layer.Clickeable;
}
