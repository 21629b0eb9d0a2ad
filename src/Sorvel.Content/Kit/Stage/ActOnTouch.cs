namespace Sorvel.Content;

/// <summary>
/// Acts the moment a finger lands on its button, as an instrument must: a click waits for the finger to lift, and a
/// note would come late. The button on the same object still shows the press and says whether it may be used.
/// </summary>
internal sealed class ActOnTouch : Component, IPressHandler
{
    public Button Button = null!;

    [field: Authored]
    public event Action? Touched;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Button.IsInteractable)
            Touched?.Invoke();
    }
}
