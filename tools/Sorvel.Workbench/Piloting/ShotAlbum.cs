using Sorvel.Desktop;

namespace Sorvel.Workbench;

/// <summary>Saves a numbered picture at each of a pilot's milestones, through the game's own renderer.</summary>
internal sealed class ShotAlbum : IDisposable
{
    private readonly OffscreenRenderer renderer = new();
    private int taken;

    public ShotAlbum(DirectoryInfo folder, SceneDefinition scene, Pilot pilot) =>
        pilot.MilestoneReached += milestone =>
        {
            var title = string.Concat(
                milestone.Select(each => char.IsLetterOrDigit(each) ? char.ToLowerInvariant(each) : '-')
            );
            renderer.SavePng(Path.Combine(folder.FullName, $"{scene.Name}-{++taken:00}-{title}.png"));
        };

    public void Dispose() => renderer.Dispose();
}
