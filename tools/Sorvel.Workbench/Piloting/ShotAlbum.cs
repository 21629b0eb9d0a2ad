using Sorvel.Desktop;

namespace Sorvel.Workbench;

/// <summary>Saves a numbered picture at each of a pilot's milestones, through the game's own renderer.</summary>
internal sealed class ShotAlbum : IDisposable
{
    private readonly OffscreenRenderer renderer = new();
    private const int MostTitleLetters = 80;

    private int taken;

    /// <param name="name">What each picture's file name begins with: the scene's, or the story's.</param>
    public ShotAlbum(DirectoryInfo folder, string name, Pilot pilot) =>
        pilot.MilestoneReached += milestone =>
        {
            // A long milestone is cut short: a file's name holds 255 bytes at most.
            var title = string.Concat(
                milestone
                    .Take(MostTitleLetters)
                    .Select(each => char.IsLetterOrDigit(each) ? char.ToLowerInvariant(each) : '-')
            );
            renderer.SavePng(Path.Combine(folder.FullName, $"{name}-{++taken:00}-{title}.png"));
        };

    public void Dispose() => renderer.Dispose();
}
