namespace Sorvel.Presentation;

/// <summary>Lets a clip or a button switch one object.</summary>
public sealed class ToggleObject : Component
{
    public SceneObject m_Object = null!;

    public void ActivateObject() => m_Object.Active = true;

    public void DeactivateObject() => m_Object.Active = false;
}
