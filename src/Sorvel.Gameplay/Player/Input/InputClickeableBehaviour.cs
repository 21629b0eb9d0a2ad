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
    private const float Reach = 100;

    public InputClickeableType m_objectType;

    /// <summary>The decimal id of a note, for the tutorial's prompt.</summary>
    public string rorevNoteId = "";

    public InputClickeableType objectType => m_objectType;

    /// <summary>Only the first collider counts, so one on the layer that is not pressable shields what lies behind it.</summary>
    internal static InputClickeableBehaviour? FirstAlong(Ray ray, out Vector3 point)
    {
        var hit = Physics.Pick(ray, Reach, Mask.Clickeable);
        point = hit?.Point.WithZ(0) ?? Vector3.Zero;
        return hit?.Collider.SceneObject.Get<InputClickeableBehaviour>();
    }

    protected override void OnActivated() => SceneObject.Layer = Layer.Clickeable;
}
