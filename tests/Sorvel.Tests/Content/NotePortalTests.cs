/*
 * Sends real note waves and device presses through a pair of linked portal ends and checks what
 * comes out at the other side. Build loads the scene and returns a Place holding the voices, the
 * portal under test, a second portal far off and a melody lock. Sing plays notes through that
 * Place and lets time run, while the press tests put a camera over the near end and listen to the
 * input service's OnRorevPress. A portal built without a key is open from the start; one with a
 * key must first hear its melody.
 */
using Sorvel.Content;
using Sorvel.Core;
using static Sorvel.Content.Notes;

namespace Sorvel.Tests;

/// <summary>The Kit's portals and locks with real waves. A singer stands by the near end, and a lock by the far one.</summary>
public sealed class NotePortalTests()
    : GameTest(
        new GameDefinition
        {
            Layers = GameLayers.Table,
            Controls = Controls.Map,
            Resources = [AudioServiceTemplate.Resource],
        }
    )
{
    // The ends lie 40 apart, so that what happens at the far one can be told from what the singer
    // or a click does at the near one.
    private static readonly Vector2 Near = new(10, 0);
    private static readonly Vector2 Far = new(50, 0);

    [Fact]
    public void A_locked_portal_passes_notes_only_between_its_melody_and_its_closing()
    {
        var place = Build(key: Melodies.Of(Leaf, Moon));

        Sing(place, Leaf, Moon);
        Assert.True(place.Portal.Far.m_isOpen);
        // The melody that opens the portal must not count at the lock, which would otherwise start
        // the next song with progress made.
        Assert.Equal(0, place.Lock.Progress);

        // This is the lock's own melody. The singer stands 45 away from the lock, so its opening
        // shows that the notes came through the portal.
        Sing(place, Leaf, Ripple);
        Assert.True(place.Lock.IsOpen);
        // The second portal was never sung to, so a note here would mean that portals hear each
        // other's traffic.
        Assert.Null(place.Bystander.Far.m_connectionNote.value);

        place.Portal.Close.OnOutputInvoke(default);
        Sing(place, Spiral);
        // Ripple was the last note let through, so finding it still there shows that Spiral was
        // stopped by the closed portal.
        Assert.Equal((false, Ripple), (place.Portal.Far.m_isOpen.value, place.Portal.Far.m_connectionNote.value));

        // Closing is not final: the same melody opens the portal again.
        Sing(place, Leaf, Moon);
        Assert.True(place.Portal.IsOpen);
    }

    [Fact]
    public void An_open_portal_works_both_ways_and_never_hears_its_own_echo()
    {
        var place = Build(key: null);
        var passed = new List<Note?>();
        // Both ends write to one list, so it keeps the order of passing whichever way a note went.
        foreach (var end in new NotePortalEnd[] { place.Portal.Near, place.Portal.Far })
            end.m_onConnectionNoteReceived.Subscribe(_ => passed.Add(end.m_connectionNote));

        Sing(place, Leaf);
        // Given straight to the far end's listener, as no singer stands there to send a wave the
        // other way.
        place.Portal.Far.SceneObject.Require<NoteListener>().Announce(Moon);
        // Long enough for an echo to come back round; it would show as a third entry in the list.
        Seconds(8);

        Assert.Equal([Leaf, Moon], passed);
    }

    [Fact]
    public void A_click_on_the_open_near_end_presses_what_lies_mirrored_over_the_far_one()
    {
        var (near, far) = Build(key: null).Portal;
        // Mirrors the offset from the end's middle: a click at +0.5 on the near end comes out at
        // -0.5 on the far one, which is 50 - 0.5 = 49.5, where the egg lies.
        far.m_invertInputHorizontal = true;
        var camera = Scenes.Spawn("Camera", Near.WithZ(-10)).Add(new Camera { IsMain = true, IsOrthographic = true });
        var egg = Scenes.Spawn("Egg", new Vector3(49.5f, 0.25f, 0));
        // Kept small so that a press with the wrong offset misses it.
        egg.Add(new CircleCollider { Radius = 0.1f });
        egg.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Rorev });
        var pressed = new List<SceneObject?>();
        ContainerGameScene.Instance.GetService<IInputService>().OnRorevPress += press => pressed.Add(press.gameObject);

        Click(new Vector3(10.5f, 0.25f, 0));
        Assert.Equal([egg], pressed);

        // The offset of -0.5 turns into +0.5 and comes out at 50.5, beside the egg, so nothing is
        // added.
        Click(new Vector3(9.5f, 0.25f, 0));
        near.m_close.OnOutputInvoke(default);
        // The very point that worked before, now with the portal closed; the list must still hold
        // the one earlier press.
        Click(new Vector3(10.5f, 0.25f, 0));
        Assert.Equal([egg], pressed);

        // Moves the pointer first, since the button events carry no position, then runs two frames
        // for the press to be handled.
        void Click(Vector3 point)
        {
            Input.Send(DeviceEvent.MouseMove(camera.WorldToScreen(point).XY));
            Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: true));
            Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: false));
            Frames(2);
        }
    }

    [Fact]
    public void A_press_on_the_near_ends_middle_comes_out_where_the_far_end_is_told_to_press()
    {
        // With farPress set, a press on the near middle should come out 1.5 above the far one, at
        // (50, 1.5).
        var (near, _) = Build(key: null, farPress: new Vector2(0, 1.5f)).Portal;
        var camera = Scenes.Spawn("Camera", Near.WithZ(-10)).Add(new Camera { IsMain = true, IsOrthographic = true });
        var perched = Scenes.Spawn("Perched", (Far + new Vector2(0, 1.5f)).WithZ(0));
        // At a radius of 0.3 it does not reach down to the far end's own middle, so only the
        // shifted press can hit it.
        perched.Add(new CircleCollider { Radius = 0.3f });
        perched.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Rorev });
        var pressed = new List<SceneObject?>();
        ContainerGameScene.Instance.GetService<IInputService>().OnRorevPress += press => pressed.Add(press.gameObject);

        Input.Send(DeviceEvent.MouseMove(camera.WorldToScreen(Near.WithZ(0)).XY));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: true));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: false));
        Frames(2);

        Assert.Equal([perched], pressed);
        // The near end keeps the point where it was pressed itself, not the one where the press
        // came out.
        Assert.True(Vector2.Distance(near.latestPoint.XY, Near) < 0.05f);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("finger")]
    [InlineData("pad")]
    public void Every_device_presses_through_the_open_near_end_and_none_through_a_closed_one(string device)
    {
        var (near, _) = Build(key: null).Portal;
        var camera = Scenes.Spawn("Camera", Near.WithZ(-10)).Add(new Camera { IsMain = true, IsOrthographic = true });
        var egg = Scenes.Spawn("Egg", Far.WithZ(0));
        egg.Add(new CircleCollider { Radius = 0.1f });
        egg.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Rorev });
        var inputs = ContainerGameScene.Instance.GetService<IInputService>();
        var pressed = new List<SceneObject?>();
        inputs.OnRorevPress += press => pressed.Add(press.gameObject);
        // Done before the first press, so that the pad is already the device in use and has
        // something to select with.
        if (device == "pad")
            PickUpThePad();

        Press();
        Assert.Equal([egg], pressed);

        near.m_close.OnOutputInvoke(default);
        Press();
        Assert.Equal([egg], pressed);

        // Aims at the near end's middle with the device under test; the egg lies at the far
        // middle, so no offset comes into it.
        void Press()
        {
            var screen = camera.WorldToScreen(Near.WithZ(0)).XY;
            if (device == "mouse")
            {
                Input.Send(DeviceEvent.MouseMove(screen));
                Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: true));
                Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: false));
            }
            else if (device == "finger")
            {
                Input.Send(DeviceEvent.Touch(1, screen, TouchPhase.Began));
                // Keeps the finger down for two frames so that the touch is seen as begun before
                // it ends.
                Frames(2);
                Input.Send(DeviceEvent.Touch(1, screen, TouchPhase.Ended));
            }
            else
            {
                // Long enough for the selection to settle on what is there to press.
                Seconds(1);
                // A pad has no pointer, so the screen point is not used here; the button presses
                // whatever is selected.
                Input.Send(DeviceEvent.PadButton(0, PadButton.North, isDown: true));
                Frames();
                Input.Send(DeviceEvent.PadButton(0, PadButton.North, isDown: false));
            }
            Frames(2);
        }

        // Puts a Verir with selectables 3 below the near end, connects the pad and pushes its
        // stick, then centres it so that no movement is held during the presses.
        void PickUpThePad()
        {
            Scenes.Spawn("Verir", (Near - new Vector2(0, 3)).WithZ(0)).Add<VerirSelectables>();
            Input.Send(DeviceEvent.PadConnected(0, "Pad"));
            Input.Send(DeviceEvent.PadAxis(0, PadAxis.LeftX, 1));
            Frames(3);
            Input.Send(DeviceEvent.PadAxis(0, PadAxis.LeftX, 0));
            Frames(3);
        }
    }

    // Loads the scene and returns its pieces. The place is assigned inside the builder, so it is
    // set once Scenes.Load has run it, and three frames follow before a test acts. A null key
    // gives an open portal, and farPress left at its default keeps presses on the far middle.
    private Place Build(Melody? key, Vector2 farPress = default)
    {
        Place? place = null;
        Scenes.Load(
            new SceneDefinition(
                "Portals",
                scene =>
                {
                    scene.AddWaves(new EffectPools(scene));
                    var singer = scene.Add("Singer", new Vector3(8, 0, 0));
                    // One emitter for each note, all on the singer, who stands 2 to the left of
                    // the near end.
                    return place = new Place(
                        All.ToDictionary(note => note, singer.AddEmitter),
                        scene.AddNotePortal("a", Near, Far, key, farPress),
                        scene.AddNotePortal("b", new Vector2(0, 40), new Vector2(0, 80)),
                        scene.AddMelodyLock(Far + new Vector2(3, 0), Melodies.Of(Leaf, Ripple))
                    );
                }
            )
        );
        Frames(3);
        return place!;
    }

    // Plays the notes one by one. The 1.5 s after each lets its wave reach the near end, and what
    // passes reach the lock, before the next begins, so a melody is heard in order.
    private void Sing(Place place, params Note[] notes)
    {
        foreach (var note in notes)
        {
            place.Voices[note].Play.OnOutputInvoke(default);
            Seconds(1.5f);
        }
    }

    // What Build hands to a test; Bystander is the portal far from the singer that must stay
    // silent.
    private sealed record Place(
        Dictionary<Note, Emitter> Voices,
        NotePortal Portal,
        NotePortal Bystander,
        MelodyLock Lock
    );
}
