/*
 * Plays a conservation guard in a round room, where answering its melody raises a button that
 * Verir uses by being on it. Load builds the scene and keeps the guard its layout callback
 * creates, with the button fixed at (-4, 0). The tests trigger the judge's completion themselves
 * and let time pass, so whether the button sinks again depends on where Verir was placed.
 */
using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>A conservation guard whose button comes up where Verir waits.</summary>
public sealed class ConservationVaruvaTests : GameTest
{
    /// <summary>
    /// Filled by the layout callback in Load, so a test must call Load before it touches the guard.
    /// </summary>
    private ConservationRorev guard = null!;

    public ConservationVaruvaTests()
        : base(SorvelGame.Definition) { }

    private void Load(Vector2 verirAt) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Guard",
                radius: 10,
                verirAt,
                hollow =>
                {
                    guard = hollow.Room.AddConservationRorev(
                        new Vector2(0, 4),
                        Melodies.Of(Notes.Leaf, Notes.Leaf),
                        button: new Vector2(-4, 0)
                    );
                    // As in a level, whose rooms are built before the rings' shared tuning.
                    hollow.Scene.AddMelodyVisuals(hollow.Effects);
                }
            )
        );

    [Fact]
    public void Answered_it_raises_its_button_which_sinks_once_verir_is_on_it_and_rises_again_when_asked_again()
    {
        Load(new Vector2(-4, 0));
        Frames(3);
        Assert.Equal(State.Minion, guard.Rorev.rorevState);
        Assert.True(guard.Sign.SceneObject.IsActiveInHierarchy, "a grown guard shows its sign");
        Assert.False(guard.ButtonShows);

        var used = 0;
        guard.Used.Subscribe(_ => used++);

        // Driven as its melody's judge would; Verir already waits where the button comes up.
        guard.Judge.m_onComplete.Trigger();
        // Two samples bracket the sequence: at 0.3 s the button is not up yet, and by 1.3 s it has
        // risen, been used once and sunk.
        Seconds(0.3f);
        Assert.False(guard.ButtonShows, "the sign burns before the button comes");
        Seconds(1);
        Assert.Equal(1, used);
        Assert.False(guard.ButtonShows, "used, it sinks again");

        // Asked again, it raises its button again, for Verir to swim onto anew.
        Seconds(2);
        guard.Judge.m_onComplete.Trigger();
        // Verir has not left (-4, 0), yet the button is still up after 1.5 s, while the first time
        // it had sunk by 1.3 s. Having been there all along does not use it a second time.
        Seconds(1.5f);
        Assert.True(guard.ButtonShows);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Its_ring_shows_its_melody_about_it_though_the_room_was_built_before_the_rings_tuning()
    {
        Load(new Vector2(3, -3));
        Seconds(1);
        // The melody has two notes, so only the first two icons are looked at.
        var icons = guard.Ring.m_MPV_Manager.m_Notes[..2];
        Assert.All(icons, icon => Assert.NotNull(icon.m_Symbol_OFF!.Sprite));
        // Icons heaped on the guard's own middle would have a symbol and still be wrong, hence the
        // distance of more than 1.
        Assert.All(
            icons,
            icon => Assert.True(Vector2.Distance(icon.Transform.Position.XY, guard.Transform.Position.XY) > 1)
        );
    }

    [Fact]
    public void Its_button_waits_until_verir_comes()
    {
        // From (3, -3) the button is about 7.6 away, so nothing uses it, and it is still up at 2
        // s.
        Load(new Vector2(3, -3));
        Frames(3);
        guard.Judge.m_onComplete.Trigger();
        Seconds(2);
        Assert.True(guard.ButtonShows);
    }
}
