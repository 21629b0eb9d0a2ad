/*
 * Covers three components that turn a note into a template: a sequence, a delayed single player
 * and a selector. The constructor fills the pools with templates for Leaf and Moon only, so Spiral
 * can stand for a note without one. The tests trigger a request, let time pass where a delay
 * applies, and then read both the events and the template value left behind.
 */
using Sorvel.Content;
using Sorvel.Core;
using static Sorvel.Content.Notes;

namespace Sorvel.Tests;

public sealed class NotePlayingTests : FlowTest
{
    public NotePlayingTests() =>
        Node(new NotePoolsSetup()).m_config.items = [new(Leaf, new("leaf")), new(Moon, new("moon"))];

    [Fact]
    public void A_sequence_plays_its_gaps_on_the_slow_clock_and_cannot_be_restarted_midway()
    {
        var tune = Node(
            new PlayNoteSequence
            {
                m_notes = { items = [new(Leaf, 0), new(Moon, 0), new(Leaf, 0.5f), new(Moon, 0.5f)] },
            }
        );
        var play = Lever(tune.m_play);
        var played = new List<string?>();
        tune.m_onPlayNote.Subscribe(_ => played.Add(tune.m_noteToPlay.value?.Name));
        Start();

        play();
        Frames(3);
        Assert.Equal(["leaf", "moon"], played);
        // A restart here would play leaf and moon again at once and lengthen the list checked
        // below.
        play();
        // With the clock at a third of its speed, a gap of 0.5 lasts about 1.5 seconds. So 2.6
        // seconds bring one more note, and the last needs about 3.
        Seconds(2.6f);
        Assert.Equal(["leaf", "moon", "leaf"], played);
        Seconds(0.6f);
        Assert.Equal((4, false), (played.Count, tune.m_isPlaying.value));
    }

    [Fact]
    public void A_note_is_played_after_its_delay_and_only_if_it_has_a_template()
    {
        var player = Node(new PlayNote { m_delay = 0.5f });
        var play = Lever(player.m_play);
        player.m_note.Is(Moon);
        Listen(player.m_onPlayNote);
        Start();

        play();
        Seconds(0.4f);
        Assert.Equal("", Heard());
        Seconds(0.2f);
        Assert.Equal(("m_onPlayNote", "moon"), (Heard(), player.m_noteTemplate.value?.Name));

        foreach (var silent in new[] { Spiral, null })
        {
            // The template still holds moon from the play above, so the null expected below shows
            // that a silent play also clears it.
            player.OverrideNote(silent);
            play();
            Seconds(1);
            Assert.Equal(("", null), (Heard(), player.m_noteTemplate.value));
        }
    }

    [Fact]
    public void A_selector_that_fails_forgets_its_last_template()
    {
        var selector = Node(
            new NoteTemplateSelect { m_options = { items = [new() { note = Leaf, template = new("own") }] } }
        );
        var select = Lever(selector.m_selectRequest);
        selector.m_inputNote.Is(Leaf);
        Listen(selector.m_onSelectOk, selector.m_onSelectFail);
        Start();

        select();
        Assert.Equal(("m_onSelectOk", "own"), (Heard(), selector.m_selectedTemplate.value?.Name));
        // Moon has a template in the pools but no entry in `m_options`, so the selection fails.
        selector.m_inputNote.value = Moon;
        select();
        Assert.Equal(("m_onSelectFail", null), (Heard(), selector.m_selectedTemplate.value));
    }
}
