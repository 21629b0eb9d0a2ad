namespace Sorvel.Core;

/// <summary>Something that the right stick can pick and the action button then press.</summary>
public interface IGamepadSelectable
{
    Transform transform { get; }

    /// <summary>The object that counts as selected and pressed.</summary>
    SceneObject? gameObject { get; }

    bool canBeSelected { get; }

    /// <summary>The size of the cursor around it.</summary>
    float radius { get; }

    InputClickeableType clickeableType { get; }
}
