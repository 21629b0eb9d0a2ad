using Sorvel.Core.Flow;

namespace Sorvel.Workbench;

/// <summary>How often an event has fired since the pilot began to watch it.</summary>
internal sealed class Tally
{
    public Tally(OutputEvent output) => output.Subscribe(_ => Count++);

    public int Count { get; private set; }
}
