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

    partial void AddFirstNote()
    {
        var room = FirstNote;
        var middle = room.Centre;
        var zone = room.Root.AddChild("Middle").AddVerirZone(room.SaveId("middle"), radius: 1.6f);

        // A mote of creation's light hangs high in the room; as the gift begins it stands right above Verir, to come
        // straight down to him wherever he entered the middle.
        var height = room.Radius * 0.6f;
        var gift = room.Root.AddChild("Gift", new Vector3(0, height, 0));
        var mote = gift.AddGlow(radius: 1.4f);
        (mote.Color, mote.SortingOrder) = (Hues.Creation.WithAlpha(0.35f), VerirFigure.Order - 13);

        Gift = scene
            .AddCutscene("First note", room.SaveId("gift"), GiftSeconds, Verir, Stage)
            .Camera(from: 0, until: GiftSeconds - 0.5f, at: middle + new Vector2(0, height / 2 - 1), size: 12)
            .Call(0, () => gift.Transform.Position = (Verir.Transform.Position.XY + new Vector2(0, height)).WithZ(0))
            .Animate(0.4f, mote.SceneObject, FirstNoteLight.Swell)
            .Animate(1.6f, gift, FirstNoteLight.Descend(height))
            .Sound(1.6f, FirstNoteSounds.Descends)
            .Call(3.2f, () => Verir.Stages.StartRoutine(Verir.Stages.SwitchStageCoroutine(1)))
            .Sound(3.2f, FirstNoteSounds.Given)
            .SwitchOff(4.2f, gift)
            .SavesAtEnd();
        Gift.PlaysOnContact(zone);

        FirstDoor = room.AddNoteDoor(Shadows.Entrance!, Notes.Creation, "door");
        Shadows.Entrance!.KeptOpenBy(FirstDoor.Door.m_OnDoorOpened, "door");
    }
}
