namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    private const float GiftSeconds = 6;

    /// <summary>Swimming into the middle of the room, Verir is given creation by a light that comes down to him.</summary>
    public Cutscene Gift { get; private set; } = null!;

    /// <summary>Fires once he has creation, and the player has him back.</summary>
    public OutputEvent CreationGiven => Gift.Ended;

    /// <summary>Asks for creation, on the way into the shadows' room.</summary>
    public NoteDoor FirstDoor { get; private set; } = null!;

    private partial void AddFirstNote()
    {
        var room = FirstNote;
        Gift = room.AddNoteGift(
            scene,
            new NoteGift(
                "First note",
                Stage: 1,
                Hues.Creation.WithAlpha(0.35f),
                Height: 0.6f,
                FirstNoteLight.Swell,
                FirstNoteLight.Descend,
                FirstNoteSounds.Descends,
                FirstNoteSounds.Given,
                DescendsAt: 1.6f,
                GivenAt: 3.2f,
                GiftSeconds
            ),
            Verir,
            Stage
        );

        FirstDoor = room.AddNoteDoor(Shadows.Entrance!, Notes.Creation, "door");
        Shadows.Entrance!.KeptOpenBy(FirstDoor.Door.m_OnDoorOpened, "door");
    }
}
