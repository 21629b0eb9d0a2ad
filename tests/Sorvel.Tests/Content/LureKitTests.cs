using Sorvel.Content;
using Sorvel.Core;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>A dark lure beside a ripple on a lead that keeps to itself, near a Verir who keeps still.</summary>
public sealed class LureKitTests : GameTest
{
    private VaruvaSpawn ripple = null!;
    private Lure lure = null!;

    public LureKitTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void A_lure_hears_only_once_a_press_lights_it_and_a_ripple_on_a_lead_comes_and_goes_at_its_notes()
    {
        Load();
        Seconds(2);
        var camera = Scenes
            .Spawn("Camera", lure.Position.WithZ(-10))
            .Add(new Camera { IsMain = true, IsOrthographic = true });
        var minion = ripple.Current!;
        Assert.False(minion.IsFollowing, "on a lead, it keeps to itself until called");

        // Creation calls it onto its lead.
        Press(Key.J);
        Seconds(3);
        Assert.True(minion.IsFollowing);

        // Dark, the lure is deaf to its song; lit by a press, it draws the ripple to the hold and parks it.
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(2);
        Assert.Null(lure.Attraction.Holding);
        var dark = (lure.Light.Field!.Color.A, lure.Light.Halo!.Color.A);
        Click(camera, lure.Position);
        Assert.True(lure.IsLit);
        Seconds(3);
        Assert.True(dark.Item1 > 0.1f, "dark, its field still shows faintly where it draws to");
        Assert.True(lure.Light.Field.Color.A > dark.Item1 + 0.3f && lure.Light.Halo.Color.A > 0.3f, "lit, it glows");
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(6);
        Assert.Same(minion.Transform, lure.Attraction.Holding);
        Assert.False(minion.IsFollowing);
        Assert.True(Vector2.Distance(minion.Transform.Position.XY, lure.Attraction.HoldsAt) < 0.5f);
        Assert.True(lure.Rocks.active, "the rocks at the hold close round it");

        // Destruction lets it go where it is, and creation calls it back.
        Press(Key.L);
        Seconds(2);
        Assert.Null(lure.Attraction.Holding);
        Assert.False(minion.IsFollowing);
        Assert.True(Vector2.Distance(minion.Transform.Position.XY, lure.Attraction.HoldsAt) < 1);
        Assert.False(lure.Rocks.active, "and the rocks part");
        Press(Key.J);
        Seconds(3);
        Assert.True(minion.IsFollowing, "called again, it comes back");

        // A second press darkens it.
        Click(camera, lure.Position);
        Assert.False(lure.IsLit);
    }

    private void Load(Action<Room>? more = null) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Lure",
                radius: 10,
                verirAt: new Vector2(0, -4),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    ripple = room.AddRorevSpawnPoint(
                            new Vector2(1.5f, -3),
                            VaruvaKinds.Ripple.Identifier,
                            tune,
                            tune,
                            State.Minion,
                            infinite: true,
                            follows: false
                        )
                        .OnALead(hollow.Verir, call: Notes.Creation, leave: Notes.Destruction);
                    lure = room.AddLure(room.At(new Vector2(-2, -2)), room.At(new Vector2(-4, 2)), Notes.Destruction);
                    more?.Invoke(room);
                }
            )
        );

    [Fact]
    public void An_ear_that_listens_at_the_hold_hears_only_the_Varuva_that_it_keeps()
    {
        NoteListener ear = null!;
        // In reach of the ripple's song where it rests, and of its song from the hold.
        Load(room =>
            ear = room.Root.AddChild("Door ear", new Vector3(-2, 3, 0)).AddEar(1.2f).ListensAt(lure.Attraction, 1.2f)
        );
        Seconds(2);
        var camera = Scenes
            .Spawn("Camera", lure.Position.WithZ(-10))
            .Add(new Camera { IsMain = true, IsOrthographic = true });
        var (heard, shivers) = (0, 0);
        ear.m_onNoteReceived.Subscribe(_ => heard++);
        ear.m_onNoteBlocked.Subscribe(_ => shivers++);
        var minion = ripple.Current!;

        // While the hold keeps nothing, the ripple's song reaches the ear, which shivers and does not hear it.
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(2);
        Assert.Equal((0, 1), (heard, shivers));

        // Drawn to the hold by the lit lure, and closed in by the rocks, it is heard.
        Click(camera, lure.Position);
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(1);
        Assert.Null(lure.Attraction.Keeps);
        Seconds(5);
        Assert.Same(minion.Transform, lure.Attraction.Keeps);
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(2);
        Assert.Equal(1, heard);
        Assert.Equal(VaruvaKinds.Ripple.Note, ear.note);

        // Let go, it is not.
        Press(Key.L);
        Seconds(3);
        Assert.Null(lure.Attraction.Keeps);
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(2);
        Assert.Equal(1, heard);
    }

    private void Click(Camera camera, Vector2 at)
    {
        Input.Send(DeviceEvent.MouseMove(camera.WorldToScreen(at.WithZ(0)).XY));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: true));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: false));
        Frames(2);
    }
}
