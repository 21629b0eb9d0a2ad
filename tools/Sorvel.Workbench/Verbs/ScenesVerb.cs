using System.CommandLine;

namespace Sorvel.Workbench;

internal sealed class ScenesVerb() : Verb("scenes", "Lists the scenes, one to a line.")
{
    protected override bool Run(ParseResult arguments)
    {
        foreach (var name in SceneCatalog.Names)
            Print($"{name}");
        return true;
    }
}
