namespace Sorvel.Engine;

/// <summary>
/// A component that takes presses on the pointer targets on or below its object; the nearest object with such a
/// component gets them. One pointer holds that object from down to up wherever it goes, and others cannot press it
/// meanwhile.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>In every frame in which the holding pointer has moved.</summary>
    void OnDrag(PointerEvent pointer) { }

    /// <summary>Follows every down, also when the press is cancelled or the component is deactivated.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the up, if the pointer was lifted over the object that it pressed.</summary>
    void OnClick(PointerEvent pointer) { }
}
