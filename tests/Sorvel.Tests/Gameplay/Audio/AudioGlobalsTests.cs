/*
 * Tests the volume steps that AudioGlobals keeps for each channel, from 0 to 10 with 7 as the
 * default, and their storage in Preferences. Most tests load the saved steps first and then adjust
 * them press by press, reading back the level, the stored value or the event that reports a
 * change.
 */
using Channel = AudioGlobals.AudioType;

namespace Sorvel.Tests;

public sealed class AudioGlobalsTests : GameTest
{
    [Fact]
    public void A_first_run_loads_step_7_everywhere_at_the_ceiling_volume()
    {
        AudioGlobals.LoadSavedVolume();
        Assert.Equal((7, 7, 7), (AudioGlobals.masterLevel, AudioGlobals.musicLevel, AudioGlobals.sfxLevel));
        Assert.True(AudioGlobals.volumenLoaded);
        Assert.True(AudioGlobals.IsAudioOn());
        Assert.Equal(0.2f, Audio.ListenerVolume);
    }

    [Fact]
    public void Presses_move_one_step_store_it_under_the_channels_name_and_stop_quietly_at_the_ends()
    {
        AudioGlobals.LoadSavedVolume();
        var heard = new List<(Channel, int)>();
        AudioGlobals.HandleMusicAdjusted += (channel, step) => heard.Add((channel, step));

        // From step 7 only seven of the ten presses change anything. The last three, at 0, raise
        // no event.
        for (var press = 0; press < 10; press++)
            AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: true);
        Assert.Equal(0, AudioGlobals.musicLevel);
        Assert.Equal(0, Preferences.GetInt("VOLUME_LEVEL_MUSIC", -1));
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], heard.Select(each => each.Item2));
        Assert.All(heard, each => Assert.Equal(Channel.MUSIC, each.Item1));

        for (var press = 0; press < 12; press++)
            AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: false);
        Assert.Equal(10, AudioGlobals.musicLevel);
        // Ten of the twelve presses climb from 0 to 10, which with the earlier seven makes 17
        // events.
        Assert.Equal(17, heard.Count);

        // MAX stands for no channel of its own, so the master and effects steps stay where they
        // were.
        AudioGlobals.AdjustVolumeLevel(Channel.MAX, reduce: true);
        Assert.Equal(7, AudioGlobals.masterLevel);
        Assert.Equal(7, AudioGlobals.sfxLevel);
    }

    [Fact]
    public void A_stored_step_out_of_range_is_used_unclamped_and_a_stored_zero_mutes_before_loading()
    {
        // Loading keeps 12 as it is. A press further out does nothing, while a press back towards
        // the range moves one step, to 11. The same holds below 0.
        Preferences.SetInt("VOLUME_LEVEL_SFX", 12);
        AudioGlobals.LoadSavedVolume();
        AudioGlobals.AdjustVolumeLevel(Channel.SFX, reduce: false);
        Assert.Equal(12, AudioGlobals.sfxLevel);
        AudioGlobals.AdjustVolumeLevel(Channel.SFX, reduce: true);
        Assert.Equal(11, AudioGlobals.sfxLevel);

        Preferences.SetInt("VOLUME_LEVEL_MUSIC", -3);
        AudioGlobals.LoadSavedVolume();
        AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: true);
        Assert.Equal(-3, AudioGlobals.musicLevel);
        AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: false);
        Assert.Equal(-2, AudioGlobals.musicLevel);

        Preferences.SetInt("VOLUME_LEVEL_MASTER", 0);
        // No load comes between, so the answer is taken from the stored value and not from the
        // loaded level.
        Assert.False(AudioGlobals.IsAudioOn());
    }

    /// <summary>
    /// Despite the method's name, decibels go in and a share comes out: -30 to 10 maps onto 0 to 1
    /// and is clamped outside. For -2 that is (-2 + 30) / 40 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(-80, 0)]
    [InlineData(-30, 0)]
    [InlineData(-2, 0.7f)]
    [InlineData(10, 1)]
    [InlineData(30, 1)]
    public void Decibels_map_onto_the_range_of_the_steps(float decibels, float share) =>
        Assert.Equal(share, AudioGlobals.AudioRangeToDecibel(decibels), 1e-5f);
}
