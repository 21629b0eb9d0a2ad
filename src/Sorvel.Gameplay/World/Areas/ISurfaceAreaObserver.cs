namespace Sorvel.Game;

/// <summary>Hears of every tracker and every surface, and picks its own.</summary>
public interface ISurfaceAreaObserver
{
    void OnSurfaceEnter(IAreaTracker tracker, ISurface surface);
    void OnSurfaceExit(IAreaTracker tracker, ISurface surface);
}
