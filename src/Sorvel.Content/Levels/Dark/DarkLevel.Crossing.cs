namespace Sorvel.Content;

public sealed partial class DarkLevel
{
    private partial void AddCrossing() { }
}
