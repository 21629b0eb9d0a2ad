/*
 * Builds a scene without starting it, has SceneMap draw it, and encodes the pixels as a PNG at the
 * given path.
 */
using System.CommandLine;
using SkiaSharp;

namespace Sorvel.Workbench;

internal sealed class MapVerb : Verb
{
    private readonly Argument<string> sceneName;
    private readonly Argument<FileInfo> file = new("file") { Description = "The PNG to write." };

    public MapVerb()
        : base("map", "Draws a scene's colliders, nodes and wires from above.")
    {
        sceneName = AddScene();
        Add(file);
    }

    protected override bool Run(ParseResult arguments)
    {
        var target = arguments.GetRequiredValue(file);
        // Not referred to again, but kept open until the map is drawn and written.
        using var game = new HeadlessGame();
        var map = new SceneMap(SceneCatalog.Named(arguments.GetRequiredValue(sceneName)).BuildDormant()).Draw();

        // The layout has to match the map's pixels: four bytes each with no gap between rows, so
        // 200 by 100 takes 80,000 bytes.
        var format = new SKImageInfo(map.Width, map.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, map.Pixels);
        using var png = image.Encode();
        target.Directory?.Create();
        File.WriteAllBytes(target.FullName, png.AsSpan());

        Print($"Wrote {target.FullName}, {map.Width} by {map.Height}.");
        return true;
    }
}
