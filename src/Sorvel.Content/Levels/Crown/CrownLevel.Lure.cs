namespace Sorvel.Content;

public sealed partial class CrownLevel
{
    private partial void AddLure() { }
}
