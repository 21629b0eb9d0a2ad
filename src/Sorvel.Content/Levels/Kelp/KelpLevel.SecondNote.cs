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

    private partial void AddSecondNote()
    {
        var room = SecondNote;
        var middle = room.Centre;
        Gift = room.AddNoteGift(
            scene,
            new NoteGift(
                "Second note",
                Stage: 2,
                Hues.Conservation.WithAlpha(0.3f),
                Height: 0.55f,
                SecondNoteLight.Swell,
                SecondNoteLight.Descend,
                SecondNoteSounds.Descends,
                SecondNoteSounds.Given,
                DescendsAt: 1.8f,
                GivenAt: 3.6f,
                GiftSeconds
            ),
            Verir,
            Stage
        );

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
