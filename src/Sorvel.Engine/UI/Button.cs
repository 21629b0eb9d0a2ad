namespace Sorvel.Engine;

/// <summary>Takes clicks on the pointer targets on and below its object, and shows its state as a tint.</summary>
public class Button : Component, IHoverHandler, IPressHandler
{
    private bool isHovered;
    private bool isPressed;
    private Color shownTint;

    [field: Authored]
    public event Action? Clicked;

    public bool IsInteractable { get; set; } = true;
    public ButtonTints Tints { get; set; } = new();

    /// <summary>What takes the tint. Null is the graphic on the button's own object.</summary>
    public Graphic? Face { get; set; }

    private Color StateTint =>
        !IsInteractable || !CanvasGroup.AllowInteraction(SceneObject) ? Tints.Disabled
        : isPressed && isHovered ? Tints.Pressed
        : Tints.Selected is { } selected && Pointers.LastPressed == SceneObject ? selected
        : isHovered ? Tints.Highlighted
        : Tints.Normal;

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => isHovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => isHovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => isPressed = IsInteractable;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => isPressed = false;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    /// <summary>Called when the state changes, and with no time to take when the button appears.</summary>
    protected virtual void ShowTint(Color tint, float seconds) =>
        (Face ?? SceneObject.Get<Graphic>())?.FadeTint(tint, seconds);

    protected override void OnActivated() => Show(StateTint, seconds: 0);

    private protected override void Settle()
    {
        if (StateTint is var tint && tint != shownTint)
            Show(tint, Tints.FadeSeconds);
    }

    private void Show(Color tint, float seconds)
    {
        shownTint = tint;
        ShowTint(tint, seconds);
    }
}

public readonly record struct ButtonTints()
{
    public Color Normal { get; init; } = new(0.88f, 0.88f, 0.92f);
    public Color Highlighted { get; init; } = Color.White;
    public Color Pressed { get; init; } = new(0.66f, 0.64f, 0.76f);

    /// <summary>From a press on the button until a press elsewhere. Null shows no trace of it.</summary>
    public Color? Selected { get; init; }

    public Color Disabled { get; init; } = new(0.6f, 0.6f, 0.66f, 0.45f);
    public float FadeSeconds { get; init; } = 0.1f;
}
