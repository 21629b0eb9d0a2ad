namespace Sorvel.Content;

public sealed partial class ClockworkLevel
{
    private partial void AddTheme() { }
}
