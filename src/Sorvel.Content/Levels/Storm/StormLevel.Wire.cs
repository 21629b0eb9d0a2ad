namespace Sorvel.Content;

public sealed partial class StormLevel
{
    private partial void AddWire() { }
}
