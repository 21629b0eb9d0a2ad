/*
 * Writes the notices file into a published build. ThirdPartyNotices.Shipped finds the packages
 * from the restore's record and the published files, and Write turns them into text.
 */
using System.CommandLine;

namespace Sorvel.Workbench;

internal sealed class NoticesVerb : Verb
{
    private readonly Argument<FileInfo> assets = new("assets")
    {
        Description = "The restore's record of the game's packages (project.assets.json), as the publish left it.",
    };
    private readonly Argument<string> runtime = new("runtime") { Description = "The runtime the build is for." };
    private readonly Argument<DirectoryInfo> folder = new("folder")
    {
        Description = "The published build, beside whose executable THIRD-PARTY-NOTICES.txt goes.",
    };

    public NoticesVerb()
        : base("notices", "Writes the third-party notices of a published build.")
    {
        // The order of these calls is the order of the arguments on the command line.
        Add(assets);
        Add(runtime);
        Add(folder);
    }

    protected override bool Run(ParseResult arguments)
    {
        // The runtime must be spelt as in the record, such as linux-x64, or Shipped throws.
        var (rid, published) = (arguments.GetRequiredValue(runtime), arguments.GetRequiredValue(folder).FullName);
        var packages = ThirdPartyNotices.Shipped(arguments.GetRequiredValue(assets).FullName, rid, published);
        var target = Path.Combine(published, "THIRD-PARTY-NOTICES.txt");
        // Replaces a notices file left by an earlier run.
        File.WriteAllText(target, ThirdPartyNotices.Write(packages, rid));
        Print($"Wrote {target}, {packages.Count} packages.");
        return true;
    }
}
