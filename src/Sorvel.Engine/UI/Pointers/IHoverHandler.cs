namespace Sorvel.Engine;

/// <summary>
/// A component that hears when the first pointer comes over a pointer target on or below its object, and when the
/// last one leaves. Every enter is followed by an exit, also when the component has been deactivated meanwhile.
/// </summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}
