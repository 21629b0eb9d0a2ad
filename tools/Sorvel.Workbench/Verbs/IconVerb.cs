/*
 * Paints the game's icon through IconFiles and writes each file it yields into the given folder.
 */
using System.CommandLine;
using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class IconVerb : Verb
{
    private readonly Argument<DirectoryInfo> folder = new("folder")
    {
        Description = "Where to write Sorvel.png, Sorvel.ico and Sorvel.icns.",
    };

    public IconVerb()
        : base("icon", "Paints the game's icon in the forms that the desktops take.") => Add(folder);

    protected override bool Run(ParseResult arguments)
    {
        var target = arguments.GetRequiredValue(folder);
        // Does nothing if the folder already exists.
        target.Create();
        // The files are made one at a time as the loop asks for them, so a failure part way leaves
        // the earlier ones written.
        foreach (var (name, bytes) in IconFiles.Write(size => GameIcon.Picture.ToPng(size)))
        {
            var path = Path.Combine(target.FullName, name);
            File.WriteAllBytes(path, bytes);
            Print($"Wrote {path}, {bytes.Length} bytes.");
        }
        return true;
    }
}
