namespace Sorvel.Content;

/// <summary>
/// In the middle of the room a light comes down and gives Verir conservation. Two toggle switches of conservation stand
/// at either side, each threaded to a lamp beside the way on, one lit and one dark; the way opens once both burn. Sung
/// from the middle, a note reaches both switches and swaps the lamps, so one is always dark: only a note sung beside one
/// switch, out of the other's hearing, turns a single lamp.
/// </summary>
public sealed partial class KelpLevel
{
    private const float GiftSeconds = 6.5f;

    /// <summary>Swimming into the middle of the room, Verir is given conservation by a light that comes down to him.</summary>
    public Cutscene Gift { get; private set; } = null!;

    /// <summary>Fires once he has conservation, and the player has him back.</summary>
    public OutputEvent ConservationGiven => Gift.Ended;

    /// <summary>On the side of the way in, with its lamp lit from the start.</summary>
    public NoteSwitch NearSwitch { get; private set; } = null!;

    /// <summary>On the side of the way on, with its lamp dark.</summary>
    public NoteSwitch FarSwitch { get; private set; } = null!;

    public TriggerSurface NearLamp { get; private set; } = null!;
    public TriggerSurface FarLamp { get; private set; } = null!;

    /// <summary>Where a note reaches both switches at once.</summary>
    public Vector2 BothHeard => SecondNote.Centre;

    /// <summary>Beside the near switch, out of the far one's hearing.</summary>
    public Vector2 BesideNear => SecondNote.At(new Vector2(-6.2f, 3.2f));

    /// <summary>Beside the far switch, out of the near one's hearing.</summary>
    public Vector2 BesideFar => SecondNote.At(new Vector2(6.2f, 3.2f));

    partial void AddSecondNote()
    {
        var room = SecondNote;
        var middle = room.Centre;
        var zone = room.Root.AddChild("Middle").AddVerirZone(room.SaveId("middle"), radius: 1.6f);

        // A mote of conservation's light hangs high among the fronds; as the gift begins it stands right above Verir,
        // to come straight down to him wherever he entered the middle.
        var height = room.Radius * 0.55f;
        var gift = room.Root.AddChild("Gift", new Vector3(0, height, 0));
        var mote = gift.AddGlow(radius: 1.4f);
        (mote.Color, mote.SortingOrder) = (Hues.Conservation.WithAlpha(0.3f), VerirFigure.Order - 13);

        Gift = scene
            .AddCutscene("Second note", room.SaveId("gift"), GiftSeconds, Verir, Stage)
            .Camera(from: 0, until: GiftSeconds - 0.5f, at: middle + new Vector2(0, height / 2 - 1), size: 12)
            .Call(0, () => gift.Transform.Position = (Verir.Transform.Position.XY + new Vector2(0, height)).WithZ(0))
            .Animate(0.4f, mote.SceneObject, SecondNoteLight.Swell)
            .Animate(1.8f, gift, SecondNoteLight.Descend(height))
            .Sound(1.8f, SecondNoteSounds.Descends)
            .Call(3.6f, () => Verir.Stages.StartRoutine(Verir.Stages.SwitchStageCoroutine(2)))
            .Sound(3.6f, SecondNoteSounds.Given)
            .SwitchOff(4.6f, gift)
            .SavesAtEnd();
        Gift.PlaysOnContact(zone);

        // The switches stand 11.2 apart, high on either side and clear of the ways: from the middle a wave reaches both
        // ears, and from beside one it falls short of the other, whose ear lies past the wave's reach.
        NearSwitch = room.AddNoteSwitch(new Vector2(-5.6f, 1.8f), Notes.Conservation, toggle: true, "near");
        FarSwitch = room.AddNoteSwitch(new Vector2(5.6f, 1.8f), Notes.Conservation, toggle: true, "far");
        // The lamps lie on the floor either side of the way on, so that from the way in both are seen with the way
        // between them: the near switch's lamp below it, the far one's above.
        var way = Stay.Entrance!;
        NearLamp = room.AddTriggerSurface(
            room.At(way.Degrees + 16, 6.9f) - middle,
            0.9f,
            "near",
            Hues.Conservation,
            startActive: true
        );
        FarLamp = room.AddTriggerSurface(room.At(way.Degrees - 16, 6.9f) - middle, 0.9f, "far", Hues.Conservation);
        NearSwitch.Flips(NearLamp);
        FarSwitch.Flips(FarLamp);

        // Each lamp that lights asks whether the other burns too; the first time both do, the way opens for good.
        var both = room.Root.AddChild("Both lamps lit").Add<MultipleFlagTrigger>();
        both.m_Flag0.Reads(NearLamp.Visual.m_isActive);
        both.m_Flag1.Reads(FarLamp.Visual.m_isActive);
        foreach (var spare in new[] { both.m_Flag2, both.m_Flag3, both.m_Flag4, both.m_Flag5 })
            spare.Is(true);
        NearLamp.Visual.m_OnActivateTrigger.Fires(both.m_ValidationEvent);
        FarLamp.Visual.m_OnActivateTrigger.Fires(both.m_ValidationEvent);
        way.KeptOpenBy(both.m_OnTrigger, "lamps");
    }
}
