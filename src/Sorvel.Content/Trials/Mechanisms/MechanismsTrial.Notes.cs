namespace Sorvel.Content;

/// <summary>
/// Three notes fly round a wide room, each its own way: a sprung note that the membrane bounces and that is pushed
/// back when met, a steered note that works its way off the walls it has met, and a carried note. Each that Verir
/// meets chimes, flares and keeps its ring lit; once he has caught all three, the way on opens.
/// </summary>
public sealed partial class MechanismsTrial
{
    public BouncingNote Sprung { get; private set; } = null!;

    public BouncingNote Steered { get; private set; } = null!;

    public BouncingNote Carried { get; private set; } = null!;

    public IReadOnlyList<BouncingNote> BouncingNotes => [Sprung, Steered, Carried];

    private partial void AddNotes()
    {
        var room = Notes;
        Sprung = room.AddSprungNote(new Vector2(-2, 3), heading: new Vector2(1, 0.45f), Verir);
        Steered = room.AddSteeredNote(new Vector2(2, -3), heading: new Vector2(-0.4f, 1), Verir);
        Carried = room.AddCarriedNote(new Vector2(3, 2.5f), heading: new Vector2(-1, -0.7f), Verir);
        var caught = room.AddCatch(BouncingNotes);
        Tow.Entrance!.KeptOpenBy(caught, "notes caught", link: (room.Centre, Hues.Destruction));
    }
}
