namespace Sorvel.DevTools;

/// <summary>The developers' overlay of a level, which goes with the in-level menu: shown while it is open.</summary>
public interface IDebugOverlay
{
    void Show();
    void Hide();
}
