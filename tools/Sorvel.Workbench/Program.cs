using System.CommandLine;
using Sorvel.Workbench;

var workbench = new RootCommand("Checks, plays, maps, opens and measures Sorvel's scenes.")
{
    new CheckVerb(),
    new PlayVerb(),
};
return workbench.Parse(args).Invoke();
