using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Sees: the way to the Elder shut, and a link that runs from it down through the floor and out into the dark, to a
/// buoy of destruction that floats far below the room. Two ways open in the floor as he comes in; outside the right
/// one an automatic mini bubble waits, a ferry whose route runs down past a black hole, along under the room and over
/// the buoy, and back up in through the left way, where a draught draws in whoever it leaves short.
/// Wrong tries, each harmless: destruction from the floor falls far short of the buoy. In the ferry, as it passes the
/// hole, the undertow marks the ferry's rim toward it and drags Verir against the rim; swimming away from the hole to
/// fight it breaks the ferry under him, and the dark takes him: he comes back at the entrance, and the ferry waits
/// again. And a note sung as the ferry nears the buoy stops at the ferry's own skin.
/// Insight: the ferry keeps him only while he keeps still in it, and his notes do not carry past its skin. So he lets
/// the undertow hold him to the rim, rides on, and sings destruction once the ferry has taken the buoy inside it: the
/// way to the Elder opens, and the ferry brings him home.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>The ferry's whole route, in seconds: slow enough to sing by the buoy as it passes.</summary>
    public const float FerrySeconds = 18;

    /// <summary>Out through the floor on the right, to the ferry.</summary>
    public Gap UndertowOut { get; private set; } = null!;

    /// <summary>In through the floor on the left, where the ferry lands.</summary>
    public Gap UndertowIn { get; private set; } = null!;

    public MiniBubble Ferry { get; private set; } = null!;

    /// <summary>Where the ferry waits, outside the right way, and comes back to once it has burst.</summary>
    public Vector2 FerryDock { get; private set; }

    public BlackHole Maw { get; private set; } = null!;

    /// <summary>Far out under the room, and deaf but while the ferry holds Verir: only from the ferry is it struck.</summary>
    public NoteSwitch Buoy { get; private set; } = null!;

    public WindCurrent UndertowDraught { get; private set; } = null!;

    private partial void AddUndertow()
    {
        var room = Undertow;
        UndertowOut = room.AddOpening(at: 155, open: false);
        UndertowIn = room.AddOpening(at: 205, open: false);
        OpenTheFloor(room);

        // So deep that no note reaches it from the room, nor from the draught at the left way, which would carry
        // whoever sang there home again: only from the ferry.
        Buoy = room.AddNoteSwitch(new Vector2(-4, -23.4f), Notes.Destruction, toggle: false, "buoy");
        Buoy.Opens(Elder.Entrance!);

        // Down past the hole, along under the room to the buoy, and up in through the left way. No point lies on the
        // membrane, where the ferry would be in without bursting.
        var dock = FerryDock = UndertowOut.Centre + UndertowOut.Outward * 2.2f;
        Ferry = scene.AddAutomaticMiniBubble(
            "Ferry",
            dock,
            Verir,
            Palette,
            [
                room.At(new Vector2(5.5f, -14)),
                room.At(new Vector2(3.5f, -20)),
                room.At(new Vector2(0, -23.5f)),
                Buoy.Ear.Transform.Position.XY,
                room.At(new Vector2(-6, -17)),
                UndertowIn.Centre + UndertowIn.Outward * 2,
                UndertowIn.NearSide,
            ],
            FerrySeconds
        );
        // Its skin shows each note that dies on it, as a note sung short of the buoy does; once it has burst, it comes
        // back to wait again, so that a ride that misses the buoy can be taken again.
        Ferry.MufflesNotes();
        Ferry.ComesBack();
        HearsOnlyFromFerry(Buoy);
        Maw = scene.AddBlackHole("Maw", room.At(new Vector2(6.5f, -20.5f)), Verir, shelter: Ferry.Root);

        // A draught through the left way draws in whoever the ferry leaves drifting at its door.
        UndertowDraught = scene.AddWind(
            "Undertow draught",
            [UndertowIn.Centre + UndertowIn.Outward * 2.5f, UndertowIn.Centre - UndertowIn.Outward * 1.5f],
            Verir,
            speed: 4
        );
    }

    /// <summary>
    /// The buoy's ear wakes as the ferry closes round Verir and sleeps again as it bursts, or as he comes back by a death
    /// or a restore: another bubble that drifts him out under the rooms finds it deaf.
    /// </summary>
    private void HearsOnlyFromFerry(NoteSwitch buoy)
    {
        var ear = buoy.Ear.SceneObject;
        Component[] hearing = [ear.Require<CircleCollider>(), buoy.Ear];
        foreach (var part in hearing)
            part.Enabled = false;
        var switching = ear.Add(new EnableDisableComponents { m_components = hearing });
        Ferry.Entered.Fires(switching.m_enable);
        Ferry.Died.Fires(switching.m_disable);
        Ferry.Bubble.m_onExit.Fires(switching.m_disable);
        Verir.Death.m_onRespawn.Fires(switching.m_disable);
        ear.Add(new GameMessageListener { m_messageId = GameMessageId.GameRestored })
            .m_onMessageReceived.Fires(switching.m_disable);
    }

    /// <summary>
    /// The floor's two ways open for good as Verir comes in by the entrance. Until then they are shut from outside too,
    /// so that no one swims round the rooms before this one in a mini bubble and in through the floor.
    /// </summary>
    private void OpenTheFloor(Room room)
    {
        const string Id = "floor opens";
        var welcome = room.Root.AddChild(
            "Floor opens",
            (CheckpointOf(room).Transform.Position.XY - room.Centre).WithZ(0)
        );
        var surface = welcome.Add(new CircleSurface { m_radius = 2 });
        surface.m_surfaceId.value = room.SaveId(Id);
        var observer = welcome.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = room.SaveId(Id) }
        );
        UndertowOut.KeptOpenBy(observer.m_onSurfaceEnter, "floor out");
        UndertowIn.KeptOpenBy(observer.m_onSurfaceEnter, "floor in");
    }
}
