namespace Sorvel.Content;

public sealed partial class ReefLevel
{
    private partial void AddElder() { }
}
