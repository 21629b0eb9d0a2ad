namespace Sorvel.Content;

public sealed partial class PredatorsTrial
{
    partial void AddEaterRooms() { }
}
