namespace Sorvel.Core;

/// <summary>
/// An input that the game has heard begin and has yet to hear end. Devices report only changes, so a release lost at a
/// closed gate would leave Verir swimming or sprinting with no hand on the controls.
/// </summary>
internal sealed class HeldInput(Action announceRelease)
{
    private bool isReleaseOwed;

    /// <summary>Null while nothing is held.</summary>
    public InputSource? Holder { get; private set; }

    public void Set(InputSource source, bool isHeld) => (Holder, isReleaseOwed) = (isHeld ? source : null, false);

    public void OweRelease() => isReleaseOwed = true;

    public void DeliverOwedRelease()
    {
        if (!isReleaseOwed)
            return;

        (Holder, isReleaseOwed) = (null, false);
        announceRelease();
    }
}
