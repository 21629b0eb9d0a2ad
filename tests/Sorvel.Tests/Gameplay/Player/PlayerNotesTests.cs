/*
 * Presses the three lanes of a PlayerNotes node and checks which note sounds, which events fire
 * and when. The constructor builds two-note lanes at stage 3 with one lever per lane; the tests
 * adjust fields and call Listen before Start, since m_onStart would otherwise go unheard. Sung
 * notes gather in sung, and Heard returns the events raised since it was last read.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using static Sorvel.Content.Notes;

namespace Sorvel.Tests;

public sealed class PlayerNotesTests : FlowTest
{
    private static readonly Note Croak = new() { m_id = 99 };

    private readonly PlayerNotes voice;
    private readonly Action create;
    private readonly Action conserve;
    private readonly Action destroy;
    private readonly List<Note?> sung = [];

    public PlayerNotesTests()
    {
        voice = Node(
            new PlayerNotes
            {
                m_creationLane = { items = [Creation, Leaf] },
                m_conservationLane = { items = [Conservation, Moon] },
                m_destructionLane = { items = [Destruction, Ripple] },
                m_conservationBrokenNote = Croak,
            }
        );
        voice.m_stage.Is(3);
        // The handler reads m_activatedNote back from the node, so the note must be set before the
        // event is raised.
        voice.m_onNoteActivated.Subscribe(_ => sung.Add(voice.m_activatedNote));
        create = Lever(voice.m_activateCreation);
        conserve = Lever(voice.m_activateConservation);
        destroy = Lever(voice.m_activateDestruction);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(5, 3)]
    public void The_stage_decides_how_many_lanes_play(int stage, int lanes)
    {
        voice.m_stage.Is(stage);
        // With no cooldown all three presses count; the default 0.5 seconds would drop the second
        // and third.
        voice.m_cooldownDuration = 0;
        Listen(voice.m_onCooldownComplete);
        Start();

        (create + conserve + destroy)();
        Seconds(1);

        // The lanes share one position: Creation moves it from 0 to 1, so conservation sings Moon,
        // and the next move wraps to 0 for Destruction.
        Assert.Equal(new[] { Creation, Moon, Destruction }[..lanes], sung);
        Assert.Equal(("", 0), (Heard(), voice.m_normalizedCooldownTime.value));
    }

    [Fact]
    public void A_note_is_followed_by_a_breath_in_which_presses_are_dropped()
    {
        Listen(
            voice.m_onStart,
            voice.m_onDestructionNoteActivated,
            voice.m_onNoteActivated,
            voice.m_onCooldownComplete
        );
        Start();

        destroy();
        Assert.Equal("m_onStart m_onDestructionNoteActivated m_onNoteActivated", Heard());
        Seconds(0.3f);
        create();
        Assert.InRange(voice.m_normalizedCooldownTime.value, 0.35f, 0.65f);

        Seconds(0.3f);
        Assert.Equal(("m_onCooldownComplete", 0.5f), (Heard(), voice.m_cooldownTime.value));
        create();
        Assert.Equal([Destruction, Leaf], sung);
        Assert.Equal(Moon, voice.m_conservationTopNote.value);
    }

    [Fact]
    public void A_broken_lane_neither_moves_the_lanes_on_nor_extends_their_time_limit()
    {
        voice.m_conservationBrokenAtStart = true;
        Listen(voice.m_onTimeout);
        Start();

        foreach (var press in new[] { conserve, create, conserve, conserve })
        {
            press();
            Seconds(0.9f);
        }
        // Creation sounded at 0.9 seconds and 3.6 have passed; the limit ends before 4.0 although
        // Croak sounded at 1.8 and 2.7.
        Assert.Equal("", Heard());
        Seconds(0.4f);
        Assert.Equal("m_onTimeout", Heard());

        // The timeout returns the lanes to their first notes; position 1 would have given Ripple.
        destroy();
        Assert.Equal([Croak, Creation, Croak, Croak, Destruction], sung);
    }

    [Fact]
    public void A_repair_takes_only_outside_the_cooldown()
    {
        voice.m_conservationBrokenAtStart = true;
        var repair = Lever(voice.m_enableConservationNote);
        Assert.True(voice.IsLaneBroken(PlayerNotes.CONSERVATION_LANE_INDEX));
        Start();

        var stillBroken = new List<bool>();
        // Combined actions run left to right: the first repair falls into the cooldown just begun
        // and is lost, while the last comes 0.6 seconds after a press and takes effect before the
        // press it is joined to.
        foreach (var inputs in new[] { conserve + repair, conserve, repair + conserve })
        {
            inputs();
            stillBroken.Add(voice.IsLaneBroken(PlayerNotes.CONSERVATION_LANE_INDEX));
            Seconds(0.6f);
        }

        Assert.Equal([Croak, Croak, Conservation], sung);
        Assert.Equal([true, true, false], stillBroken);
        Assert.False(voice.IsLaneBroken(PlayerNotes.CREATION_LANE_INDEX));
    }

    [Fact]
    public void Lanes_of_unequal_length_are_reported_once_and_stay_silent()
    {
        voice.m_destructionLane.items = [Destruction];
        Listen(voice.m_onStart, voice.m_onNoteActivated);
        Start();
        create();

        Assert.Contains("same size", Assert.Single(TakeErrors()));
        Assert.Equal("", Heard());
    }
}
