/*
 * Plays the towed bell, the catch tune and the turning wheel over game time, each test in a hollow
 * that it builds through Load. The bell tests get theirs from LoadBell, then mix notes and
 * steering with waits and read where the bell is and whether it is towed. Counters subscribed
 * before the first note tell a ring from a refusal. State carries over from step to step, so the
 * order and the length of the waits matter. The bell and wheel tests end by checking that no
 * errors were collected.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>The towed bell, the tune of caught notes and the turning wheel, each in a hollow with its real Verir.</summary>
public sealed class ClockworkKitTests() : HollowKitTest("Clockwork")
{
    /// <summary>A bell hanging a little to the right of Verir, or as far as asked; its home in the world.</summary>
    private (TowedBell Bell, Vector2 Home) LoadBell(
        float reach = 0,
        Note? takenBy = null,
        float takenWithin = 0,
        float verirOff = 1.5f
    )
    {
        TowedBell bell = null!;
        // Home is in the room's own coordinates, and Verir starts verirOff to the left of it: with
        // the default 1.5 he is at x = 1 for a home at x = 2.5.
        var home = new Vector2(2.5f, 0);
        Load(
            radius: 8,
            verirAt: home - new Vector2(verirOff, 0),
            built =>
            {
                built.Scene.AddMelodyVisuals(built.Effects);
                bell = built.Room.AddTowedBell(
                    home,
                    Notes.Conservation,
                    Notes.Ripple,
                    built.Verir,
                    reach,
                    takenBy,
                    takenWithin
                );
            }
        );
        // The tests compare home with world positions, so the room's centre is added to it here.
        return (bell, home + hollow.Room.Centre);
    }

    [Fact]
    public void A_towed_bell_rings_as_it_is_taken_up_and_let_go_and_once_let_go_it_drifts_home_after_a_pause()
    {
        var (bell, home) = LoadBell();
        var rung = 0;
        bell.Bell.Rung.Subscribe(_ => rung++);
        Seconds(0.5f);
        Assert.True(bell.IsHome);

        Sing(Notes.Conservation);
        Seconds(1);
        Assert.True(bell.IsTowed, "its note takes it up");
        Assert.Equal(1, rung);
        Steer(new Vector2(-1, 0));
        Seconds(1.5f);
        Steer(Vector2.Zero);
        Seconds(0.5f);
        // Read after half a second without steering, when the tow has settled. It serves twice: to
        // show how far the bell was towed, and as the place it must still hang near once let go.
        var left = bell.Position;
        Assert.True(Vector2.Distance(left, home) > 3, $"it is towed from home only to {left}");
        Assert.InRange(Vector2.Distance(left, VerirAt), 0, Draggables.TowLength + 0.3f);

        Sing(Notes.Conservation);
        // Short enough that the bell has not yet gone 0.4 from where it was let go. The way home
        // is waited for separately below, as the pause and 4 seconds more.
        Seconds(0.8f);
        Assert.False(bell.IsTowed, "its note again lets it go");
        Assert.Equal(2, rung);
        Assert.True(Vector2.Distance(bell.Position, left) < 0.4f, "it hangs a moment where it was let go");
        Seconds(HomeDrift.Pause + 4);
        Assert.True(bell.IsHome, $"and then comes home; it is at {bell.Position}, home at {home}");
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_towed_bell_with_a_note_of_its_own_for_the_tow_rings_in_place_and_is_taken_up_only_by_that_note()
    {
        // With a takenBy note the two jobs are split: Conservation only rings the bell and
        // Creation only takes it up or lets it go. The knocked count stays at 0 throughout, so the
        // bell does not refuse the tow's note as a wrong one.
        var (bell, _) = LoadBell(takenBy: Notes.Creation);
        var (rung, knocked) = (0, 0);
        bell.Bell.Rung.Subscribe(_ => rung++);
        bell.Bell.Refused.Subscribe(_ => knocked++);
        Seconds(0.5f);

        Sing(Notes.Conservation);
        Seconds(1);
        Assert.Equal(1, rung);
        Assert.False(bell.IsTowed, "its ringing note only rings it");
        Assert.True(bell.IsHome);

        Sing(Notes.Creation);
        Seconds(1);
        Assert.True(bell.IsTowed, "the tow's note takes it up");
        Assert.Equal((1, 0), (rung, knocked));

        Sing(Notes.Conservation);
        Seconds(1);
        // The second ring comes while the bell is on the tow, so ringing must leave the tow as it
        // is.
        Assert.Equal(2, rung);
        Assert.True(bell.IsTowed, "rung on the tow, it stays on it");

        Sing(Notes.Creation);
        Seconds(0.8f);
        Assert.False(bell.IsTowed, "the tow's note again lets it go");
        Assert.Equal((2, 0), (rung, knocked));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_hanging_bell_that_Verir_swims_hard_into_only_swings_a_little_on_its_cord_and_swings_back_home()
    {
        var (bell, home) = LoadBell();
        Seconds(0.5f);
        var farthest = 0f;
        Steer(new Vector2(1, 0.15f));
        // The bell swings out and back, so its greatest distance is gathered over all the frames.
        for (var frame = 0; frame < 180; frame++)
        {
            Frames();
            farthest = MathF.Max(farthest, Vector2.Distance(bell.Position, home));
        }
        Assert.False(bell.IsTowed);
        // Both ends matter: at least 0.3 shows that Verir really hit the bell, and at most Sway
        // and a little slack shows that the cord held it.
        Assert.InRange(farthest, 0.3f, BellHome.Sway + 0.05f);
        // He is steered up and away first, so that he does not lean on the bell while it swings
        // back.
        Steer(new Vector2(0, 1));
        Seconds(1);
        Steer(Vector2.Zero);
        Seconds(3);
        Assert.True(bell.IsHome, $"it swings back home; it is at {bell.Position}, home at {home}");
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_bud_that_hears_its_note_only_from_near_by_shivers_at_it_sung_farther_and_takes_the_bell_up_near_by()
    {
        // Verir starts 5.5 from home, beyond the 3.5 within which the bud hears its note, so the
        // first song must be refused.
        var (bell, home) = LoadBell(takenBy: Notes.Creation, takenWithin: 3.5f, verirOff: 5.5f);
        var refused = 0;
        bell.BudRefused.Subscribe(_ => refused++);
        Seconds(0.5f);

        Sing(Notes.Creation);
        Seconds(1.5f);
        Assert.Equal(1, refused);
        Assert.True(bell.IsHome, "sung 5.5 off, the bell hangs on");

        Steer(new Vector2(1, 0));
        Seconds(1);
        Steer(Vector2.Zero);
        Seconds(0.5f);
        // Makes sure that the swim brought him within the 3.5, with a little to spare, before he
        // sings again. Without this check, a swim that fell short would look like a bud that does
        // not hear.
        Assert.InRange(Vector2.Distance(VerirAt, home), 0, 3.4f);
        Sing(Notes.Creation);
        Seconds(1);
        Assert.True(bell.IsTowed, "sung near by, it takes the bell up");

        Steer(new Vector2(-1, 0));
        Seconds(1.5f);
        Steer(Vector2.Zero);
        Sing(Notes.Creation);
        Seconds(1);
        Assert.False(bell.IsTowed, "and lets it go wherever it trails him");
        // Still the one refusal from the first song: neither the taking up nor the letting go
        // counted as one.
        Assert.Equal(1, refused);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_towed_bell_is_let_go_unrung_where_its_cord_runs_out()
    {
        // A reach of 3 limits the tow, and the 2.5 seconds of steering left are enough to carry
        // Verir well past it.
        var (bell, home) = LoadBell(reach: 3);
        var rung = 0;
        bell.Bell.Rung.Subscribe(_ => rung++);
        Seconds(0.5f);
        Sing(Notes.Conservation);
        Seconds(1);
        Assert.True(bell.IsTowed);

        Steer(new Vector2(-1, 0));
        Seconds(2.5f);
        Steer(Vector2.Zero);
        Assert.False(bell.IsTowed, "past its cord's reach it is let go");
        // The one ring is from the taking up. A bell that its cord lets go stays silent, unlike
        // one let go by its note.
        Assert.Equal(1, rung);
        // It coasts a little once let go, and Verir swims on without it.
        Assert.InRange(Vector2.Distance(bell.Position, home), 3, 6);
        // Farther than the tow could hold it, which shows that the bell no longer follows him.
        Assert.True(Vector2.Distance(bell.Position, VerirAt) > Draggables.TowLength + 1, "it stays behind");
        Seconds(HomeDrift.Pause + 4);
        Assert.True(bell.IsHome, $"and comes home; it is at {bell.Position}, home at {home}");
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_caught_note_sounds_once_a_meeting_and_again_once_the_meeting_is_over_or_another_is_caught()
    {
        CatchTune tune = null!;
        Load(
            radius: 6,
            verirAt: new Vector2(-4, -3),
            built =>
            {
                var (room, verir) = (built.Room, built.Verir);
                tune = room.AddCatchTune([
                    (room.AddSprungNote(new Vector2(2, 2), new Vector2(1, 0), verir), Notes.Destruction),
                    (room.AddCarriedNote(new Vector2(-2, 2), new Vector2(0, 1), verir), Notes.Creation),
                ]);
            }
        );
        var sung = new List<string?>();
        // The note is read from the tune inside the handler, so the tune has to set Note before it
        // raises Sung.
        tune.Sung.Subscribe(_ => sung.Add(tune.Note.value?.ToString()));
        // The singer is called directly, without Verir catching anything, so that the test alone
        // sets the time between songs.
        var singer = hollow.Room.Root.GetInChildren<CatchSinger>()!;

        singer.Sing(Notes.Destruction);
        Seconds(0.5f);
        singer.Sing(Notes.Destruction);
        singer.Sing(Notes.Creation);
        singer.Sing(Notes.Destruction);
        Seconds(CatchSinger.SameMeeting + 0.5f);
        singer.Sing(Notes.Destruction);

        // Five songs, four heard. The second Destruction comes half a second after the first, in
        // the same meeting, and is dropped. Creation is another note, so it sounds at once, and so
        // does the Destruction after it. The last one sounds because SameMeeting has passed.
        string?[] heard =
        [
            .. new[] { Notes.Destruction, Notes.Creation, Notes.Destruction, Notes.Destruction }.Select(note =>
                note.ToString()
            ),
        ];
        Assert.Equal(heard, sung);
    }

    [Fact]
    public void A_pushed_hub_turns_the_wheel_a_step_and_in_its_room_the_shot_and_Verir_s_controls_turn_with_it()
    {
        (TurningWheel Wheel, VirtualCamera Shot) built = (null!, null!);
        Load(
            radius: 8,
            verirAt: new Vector2(-2, 0),
            room =>
            {
                var wheel = room.Room.AddWheel(step: 90, "test");
                room.Room.AddHubPlate(wheel, "test");
                built = (wheel, room.Room.AddWheelShot(wheel, size: 18, room.Verir));
            }
        );
        var (wheel, shot) = built;
        // Steering takes its directions from the shot's transform, which is why the controls turn
        // when the wheel turns the shot.
        Assert.Same(shot.Transform, hollow.Verir.Steering._gTransform.value);

        Steer(new Vector2(1, 0));
        // Swims until the hub sets the wheel going, for 120 frames at most, and then lets go of
        // the stick. If he never gets there, the check on IsTurning fails.
        for (var frame = 0; frame < 120 && !wheel.IsTurning; frame++)
            Frames();
        Steer(Vector2.Zero);
        Assert.True(wheel.IsTurning, "swum onto, the hub turns the wheel");
        Seconds(Wheels.StepSeconds + 1.5f);
        Assert.False(wheel.IsTurning);
        // One step is 90 degrees, and the shot must have turned by the same angle as the wheel.
        Assert.InRange(wheel.Angle, 89.9f, 90.1f);
        Assert.InRange(shot.Transform.EulerAngles.Z, 89.9f, 90.1f);

        // Turned a quarter counter-clockwise, right on the stick is up in the world.
        var from = VerirAt;
        Steer(new Vector2(1, 0));
        Seconds(0.6f);
        Steer(Vector2.Zero);
        var moved = VerirAt - from;
        // Asks for a mostly upward move and not an exact one: if he rose by 2, he may have moved
        // less than 0.6 sideways.
        Assert.True(moved.Y > 1 && MathF.Abs(moved.X) < 0.3f * moved.Y, $"right on the stick moved him by {moved}");
        Assert.Empty(TakeErrors());
    }
}
