namespace Sorvel.Engine;

/// <summary>Up to 64 buttons as they are now and as they were in the frame before.</summary>
internal struct ButtonSet
{
    private ulong held;
    private ulong heldBefore;

    public readonly bool AnyHeld => held != 0;
    public readonly bool AnyWentDown => (held & ~heldBefore) != 0;
    public readonly bool AnyChanged => held != heldBefore;

    public readonly bool IsHeld(int button) => Has(held, button);

    public readonly bool WentDown(int button) => Has(held & ~heldBefore, button);

    public readonly bool WentUp(int button) => Has(~held & heldBefore, button);

    /// <summary>Whether the change would hide one that this frame has yet to show.</summary>
    public readonly bool WouldUndo(int button, bool isDown) => isDown ? WentUp(button) : WentDown(button);

    public void BeginFrame() => heldBefore = held;

    public void Set(int button, bool isDown) => held = isDown ? held | 1UL << button : held & ~(1UL << button);

    public void ReleaseAll() => held = 0;

    private static bool Has(ulong buttons, int button) => (buttons >> button & 1) != 0;
}
