/*
 * Tests a light that moves along three stops, one stretch for each note, and a switch that can
 * hear only while the light waits at the middle stop. Each test calls Load first, which builds the
 * hollow and fills the two fields, and then moves the light with SendOn. The J key sends the light
 * on, while K sings to the switch.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A light Rorev whose route loops, and a switch that hears only while the light waits beside it.</summary>
public sealed class LightRorevRouteTests : GameTest
{
    private LightRorev light = null!;
    private NoteSwitch sw = null!;

    public LightRorevRouteTests()
        : base(SorvelGame.Definition) { }

    /// <summary>
    /// Relative to the room. The nearest two are 4 apart, so the 0.4 allowed by IsAt can never
    /// match two stops at once.
    /// </summary>
    private static readonly Vector2[] Stops = [new(-4, 0), new(1, 0), new(5, 0)];

    private void Load() =>
        Scenes.Load(
            KitScenes.Hollow(
                "Lit switch",
                radius: 10,
                verirAt: new Vector2(0.5f, -1.5f),
                hollow =>
                {
                    light = hollow.Scene.AddLightRorev([.. Stops.Select(hollow.Room.At)], "light", loops: true);
                    sw = hollow.Room.AddNoteSwitch(new Vector2(2, 0.5f), Notes.Conservation, toggle: false, "lit");
                    // Tied to the middle stop at (1, 0), about 1.1 from the switch at (2, 0.5).
                    light.Wakes(sw, hollow.Room.At(Stops[1]));
                }
            )
        );

    private bool IsAt(int stop) => Vector2.Distance(light.Position, Stops[stop]) < 0.4f;

    private void SendOn()
    {
        Press(Key.J);
        // Waits out a whole stretch and a margin, so that the light is at rest before the next
        // check or note. A shorter wait would find it between stops.
        Seconds(LightRorevs.StretchSeconds + 1.5f);
    }

    [Fact]
    public void The_switch_is_deaf_until_the_light_waits_beside_it_and_deaf_again_once_it_leaves()
    {
        Load();
        Frames();
        var taken = 0;
        sw.Judge.m_onCorrectNote.Subscribe(_ => taken++);
        Seconds(1);
        // The same key from the same place is heard later on, so the zero here is due to the
        // light's absence and not to Verir's distance.
        Press(Key.K);
        Seconds(1.5f);
        Assert.Equal(0, taken);

        SendOn();
        Assert.True(IsAt(1), $"the light waits by the switch: {light.Position}");
        Press(Key.K);
        Seconds(1.5f);
        Assert.Equal(1, taken);

        SendOn();
        Assert.True(IsAt(2), $"the light has gone on: {light.Position}");
        Assert.False(sw.Ear.Enabled, "the switch is deaf again");
    }

    [Fact]
    public void A_looping_route_runs_home_to_its_start_and_waits_there_for_one_note_only()
    {
        Load();
        Seconds(1);
        SendOn();
        SendOn();
        Assert.True(IsAt(2), $"at the last stop: {light.Position}");

        // The third note from the start: the first two led to stops 1 and 2, and this one brings
        // it round to stop 0.
        SendOn();
        Assert.True(IsAt(0), $"home at the start: {light.Position}");
        // A light that ran on by itself would have left the start by now.
        Seconds(2);
        Assert.True(IsAt(0), "and waits there");
        SendOn();
        Assert.True(IsAt(1), $"one note sends it on round again: {light.Position}");
    }
}
