using System.CommandLine;

namespace Sorvel.Workbench;

/// <summary>A command of the Workbench. It prints its result on the last line and exits with 1 on failure.</summary>
internal abstract class Verb : Command
{
    protected Verb(string name, string description)
        : base(name, description) =>
        SetAction(arguments =>
        {
            try
            {
                return Run(arguments) ? 0 : 1;
            }
            catch (WalkthroughFailure failure)
            {
                Console.WriteLine($"FAILED: {failure.Message}");
                return 1;
            }
        });

    protected abstract bool Run(ParseResult arguments);

    /// <param name="others">Names that the verb takes besides the scenes'.</param>
    protected Argument<string> AddScene(bool isOptional = false, params string[] others)
    {
        var scene = new Argument<string>("scene")
        {
            Arity = isOptional ? ArgumentArity.ZeroOrOne : ArgumentArity.ExactlyOne,
        };
        scene.AcceptOnlyFromAmong([.. SceneCatalog.Names, .. others]);
        Add(scene);
        return scene;
    }

    protected Option<T> AddOption<T>(string name, string description)
    {
        var option = new Option<T>(name) { Description = description };
        Add(option);
        return option;
    }

    protected static void Print(FormattableString line) => Console.WriteLine(FormattableString.Invariant(line));
}
