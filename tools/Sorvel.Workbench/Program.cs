/*
 * Parses the command line against one root command that holds the workbench's verbs, and exits
 * with the code that invoking the chosen one gives.
 */
using System.CommandLine;
using Sorvel.Workbench;

var workbench = new RootCommand("Checks, plays, maps, opens and measures Sorvel's scenes.")
{
    new ScenesVerb(),
    new CheckVerb(),
    new PlayVerb(),
    new FuzzVerb(),
    new MapVerb(),
    new OpenVerb(),
    new BenchVerb(),
    new IconVerb(),
    new NoticesVerb(),
};
return workbench.Parse(args).Invoke();
