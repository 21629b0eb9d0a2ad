/*
 * Tests audio events and the handles that play them, without the audio service. Begin builds a
 * handle on a fresh source, sets it up and plays it, in that order. Run then takes the service's
 * place: it advances the game by a frame and updates the handles that are still valid, which is
 * how a clip's end is noticed and a volume reaches its source. The fade test is different, since
 * there a component runs the fade as a routine and the handle needs no source.
 */
using Sorvel.Core;
using Sorvel.Core.Audio;

namespace Sorvel.Tests;

/// <summary>Events and their handles by themselves: each test plays the part of the audio service.</summary>
public sealed class AudioEventTests : GameTest
{
    /// <summary>Three frames long.</summary>
    private const double Short = 0.1;

    [Fact]
    public void A_random_event_draws_anew_for_each_handle_and_a_handle_keeps_its_draw()
    {
        // With eight clips equally likely, twelve draws would all agree by chance only once in 8
        // to the power of 11.
        var clips = Enumerable.Range(0, 8).Select(_ => Tones.Clip(1)).ToArray();
        var random = new RandomSfxAudioEvent { m_clips = new AudioClipList { items = clips } };

        var handles = Enumerable.Range(0, 12).Select(_ => Begin(random)).ToList();
        var drawn = handles.Select(handle => handle.audioSource!.Clip).ToList();
        // Ten frames are a third of a second, well within the one-second clips, so any change of
        // clip would be a second draw and not a clip's end.
        Run(handles, frames: 10);

        Assert.True(drawn.Distinct().Count() > 1);
        Assert.All(drawn, clip => Assert.Contains(clip, clips));
        Assert.Equal(drawn, handles.Select(handle => handle.audioSource!.Clip));
        Assert.Null(new RandomSfxAudioEvent().GetFirstClip());
    }

    /// <summary>
    /// A clip lasts three frames, so one round takes nine. The 21 frames of the looping case cover
    /// two rounds and three frames more, which is why its list ends on a third 0.
    /// </summary>
    [Theory]
    [InlineData(false, "0 1 2 Finished")]
    [InlineData(true, "0 1 2 0 1 2 0")]
    public void A_sequence_plays_its_clips_in_turn_and_ends_or_starts_over(bool loop, string heard)
    {
        var clips = new[] { Tones.Clip(Short), Tones.Clip(Short), Tones.Clip(Short) };
        var sequence = new SequenceSfxAudioEvent
        {
            m_isLoop = loop,
            m_clips = new AudioClipList { items = clips },
        };
        var handle = Begin(sequence);
        // The sequence does the looping itself. If the source looped, the first clip would not end
        // and the second would not get its turn.
        Assert.False(handle.audioSource!.Loop);
        handle.volume = 0.25f;

        var played = new List<string>();
        for (var frame = 0; frame < 21 && handle.isValid; frame++)
        {
            var clip = $"{Array.IndexOf(clips, handle.audioSource.Clip)}";
            // Only a change of clip is noted, so the frames spent on one clip give one entry.
            if (played.LastOrDefault() != clip)
                played.Add(clip);
            Run([handle]);
        }
        if (!handle.isValid)
            played.Add(handle.state.ToString());

        Assert.Equal(heard, string.Join(' ', played));
        // The handle's volume was set to 0.25, yet the source of a sequence stays at 1.
        Assert.Equal(1, handle.audioSource.Volume);
    }

    [Fact]
    public void A_looping_sequence_of_one_clip_plays_it_again_and_again_from_index_0()
    {
        var clip = Tones.Clip(Short);
        var sequence = new SequenceSfxAudioEvent
        {
            m_isLoop = true,
            m_clips = new AudioClipList { items = [clip] },
        };
        var handle = Begin(sequence);

        for (var round = 0; round < 3; round++)
        {
            // Each round is as long as the clip. The clip stays the same when it starts over, so
            // the index, the validity and the playing source have to show that it did.
            Run([handle], frames: 3);
            Assert.Equal((true, true), (handle.GetParameter<int>("currentIndex", out var index), handle.isValid));
            Assert.Equal(0, index);
            Assert.True(handle.audioSource!.IsPlaying);
        }
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void The_volume_scale_is_kept_within_0_and_1_and_reaches_every_handle_of_the_event(float scale, float kept)
    {
        var simple = new SimpleSfxAudioEvent { m_clip = Tones.Clip(1) };
        var (first, second) = (Begin(simple), Begin(simple));
        second.volume = 0.5f;

        // The scale is set on the event after both handles have begun, and the sources are read
        // after one more update. It multiplies with a handle's own volume: 0.5 on the event and
        // 0.5 on the second handle give 0.25.
        simple.SetVolumeScale(scale);
        Run([first, second]);

        Assert.Equal(kept, simple.m_volumeScale);
        Assert.Equal((kept, kept * 0.5f), (first.audioSource!.Volume, second.audioSource!.Volume));
    }

    [Fact]
    public void Set_up_places_a_pooled_source_and_leaves_the_distances_of_a_callers_own()
    {
        var group = new AudioGroup("Other");
        // Both distances are out of range on purpose: on a pooled source -5 becomes 0 and 2e6
        // becomes 1e6.
        var simple = new SimpleSfxAudioEvent
        {
            m_clip = Tones.Clip(1),
            m_isLoop = true,
            m_priority = 3,
            m_spatialBlend = 1,
            m_minDistance = -5,
            m_maxDistance = 2e6f,
            m_audioMixerOverride = group,
        };
        var pooled = Begin(simple).audioSource!;
        var own = Source();
        (own.MinDistance, own.MaxDistance, own.Rolloff) = (3, 40, Rolloff.Linear);
        // Marked as the caller's own, the source keeps its distances and rolloff, but still takes
        // the event's mixer group.
        new AudioEventHandle(simple, own, isCustomAudioSource: true).Setup();

        Assert.Equal((true, 3, 1f, group), (pooled.Loop, pooled.Priority, pooled.SpatialBlend, pooled.Group));
        Assert.Equal((0f, 1e6f, Rolloff.Logarithmic), (pooled.MinDistance, pooled.MaxDistance, pooled.Rolloff));
        Assert.Equal((3f, 40f, Rolloff.Linear), (own.MinDistance, own.MaxDistance, own.Rolloff));
        Assert.Equal(group, own.Group);
    }

    [Fact]
    public void An_event_without_a_clip_finishes_at_its_first_update_and_then_ignores_control()
    {
        // Play sets the state to Playing even with no clip. The first update then finishes the
        // handle, and from there Pause, Stop and a new time change nothing.
        var handle = Begin(new SimpleSfxAudioEvent());
        Assert.Equal(AudioState.Playing, handle.state);

        Run([handle]);
        handle.Pause();
        handle.Stop();
        handle.time = 0.5f;

        Assert.Equal((AudioState.Finished, false), (handle.state, handle.isValid));
    }

    [Fact]
    public void A_handle_whose_own_source_is_destroyed_while_paused_is_invalid_from_then_on()
    {
        var simple = new SimpleSfxAudioEvent { m_clip = Tones.Clip(2) };
        var source = Source();
        var handle = new AudioEventHandle(simple, source, isCustomAudioSource: true);
        handle.Setup();
        handle.Play();
        Run([handle], frames: 3);
        handle.Pause();
        Assert.Equal((AudioState.Paused, true, 0.1f), (handle.state, handle.isValid, handle.time));

        // Once its source is gone the handle is invalid and its time reads 0. The state stays
        // Paused, because neither UnPause nor Stop acts on it any more.
        source.SceneObject.Destroy();
        Frames();
        handle.UnPause();
        handle.Stop();

        Assert.Equal((AudioState.Paused, false, 0f), (handle.state, handle.isValid, handle.time));
    }

    [Fact]
    public void A_fade_moves_the_handle_volume_along_its_curve_and_ends_on_the_target()
    {
        var runner = Scenes.Spawn("Runner").Add<Runner>();
        // The fade works on the handle's volume alone, so neither a clip nor a source is needed.
        var handle = new AudioEventHandle(new SimpleSfxAudioEvent(), null, isCustomAudioSource: false);
        var completions = 0;

        // A duration of 0 sets the target and calls back within StartRoutine, before a frame has
        // passed.
        runner.StartRoutine(handle.FadeVolumeTo(0.25f, 0, onComplete: () => completions++));
        Assert.Equal((0.25f, 1), (handle.volume, completions));

        // From 0.25 to 1.25 the halfway value is 0.75, and the tolerance of 0.04 allows for about
        // one frame's step. The target shows that a handle's volume may exceed 1.
        runner.StartRoutine(handle.FadeVolumeTo(1.25f, 1, onComplete: () => completions++));
        Seconds(0.5f);
        Assert.Equal(0.75f, handle.volume, 0.04f);
        Seconds(0.5f);
        Frames(2);
        Assert.Equal((1.25f, 2), (handle.volume, completions));

        // The curve overshoots, but the volume stops at the target.
        runner.StartRoutine(handle.FadeVolumeTo(0, 1, Curve.Linear(0, 3)));
        // Halfway the curve stands at 1.5, which unchecked would give 1.25 - 1.25 * 1.5 = -0.625.
        Seconds(0.5f);
        Assert.Equal(0, handle.volume);
    }

    /// <summary>Set up on a pooled source of its own, and played.</summary>
    private static AudioEventHandle Begin(AudioEvent audioEvent)
    {
        var handle = new AudioEventHandle(audioEvent, Source(), isCustomAudioSource: false);
        handle.Setup();
        handle.Play();
        return handle;
    }

    private static AudioSource Source() => Scenes.Spawn("Source").Add<AudioSource>();

    /// <summary>Frames with the update that the service gives each valid handle.</summary>
    private void Run(IReadOnlyList<AudioEventHandle> handles, int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The frame comes first, so that the update gets that frame's delta. Validity is
            // checked as each handle's turn comes, and a finished one gets no further update.
            Frames();
            foreach (var handle in handles.Where(handle => handle.isValid))
                handle.Update(Time.Delta);
        }
    }

    /// <summary>
    /// Empty, because it is needed only as a component that can run routines.
    /// </summary>
    private sealed class Runner : Component;
}
