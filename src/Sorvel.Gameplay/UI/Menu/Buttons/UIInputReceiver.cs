namespace VUR;

/// <summary>Passes the pointer's enter, exit and press on to what the scene binds, such as a bubble button's handlers.</summary>
public sealed class UIInputReceiver : Component, IHoverHandler, IPressHandler
{
    public Action? m_OnPointerEnter;
    public Action? m_OnPointerExit;
    public Action? m_OnPointerDown;

    public void OnPointerEnter(PointerEvent pointer) => m_OnPointerEnter?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => m_OnPointerExit?.Invoke();

    public void OnPointerDown(PointerEvent pointer) => m_OnPointerDown?.Invoke();
}
