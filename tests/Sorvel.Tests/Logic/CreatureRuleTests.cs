/*
 * Checks the phase rules of the elders and the growth and singing rules of the Rorev, without a
 * scene. Handlers write a word per event into events, and Events joins them, so an expected string
 * fixes the order of the events as well as their number.
 */
using Sorvel.Logic;

namespace Sorvel.Tests;

public sealed class CreatureRuleTests
{
    private readonly List<string> events = [];

    private string Events => string.Join(' ', events);

    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "1 2 complete")]
    public void An_elder_completes_once_on_reaching_its_last_phase(int phases, string expected)
    {
        // Phases count from 0, so an elder of three ends at phaseNumber 2: two calls get there and
        // the other two do nothing.
        var elder = new Elder(phases);
        elder.OnPhaseChanged += _ => events.Add($"{elder.phaseNumber}");
        elder.OnElderComplete += _ => events.Add("complete");

        for (var i = 0; i < 4; i++)
            elder.NextPhase();

        Assert.Equal(expected, Events);
    }

    [Fact]
    public void The_endless_elder_plays_its_sequence_and_then_whole_rounds_with_no_melody_twice_running()
    {
        var elder = Endless();
        var asked = new List<int>();
        elder.OnPhaseChanged += _ => asked.Add(elder.melodyIndex);
        elder.OnElderComplete += _ => events.Add($"complete after {asked.Count}");

        // The first call ends the opening sequence with melody 1, and the other 120 make 40 rounds
        // of three. Completion comes with the second change, as the first round begins.
        for (var i = 0; i < 1 + 3 * 40; i++)
            elder.NextPhase();

        Assert.Equal((1, "complete after 2"), (asked[0], Events));
        var looped = asked[1..];
        Assert.All(looped.Chunk(3), round => Assert.Equal([0, 1, 2], round.Order()));
        // The pairs run across the borders between rounds too, so a round may not open with the
        // melody that closed the one before.
        Assert.DoesNotContain(looped.Zip(looped.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void The_endless_elder_resumes_a_saved_carousel_and_replaces_one_that_does_not_fit()
    {
        var elder = Endless();
        elder.ResetState(0, true, "2,0,1");
        Assert.Equal((2, "2,0,1"), (elder.melodyIndex, elder.carouselStr));

        foreach (var unfit in new[] { "1,0", "" })
        {
            elder = Endless();
            // "1,0" has two entries where three are needed, so another carousel is drawn. The
            // first argument is the place in it, here the last.
            elder.ResetState(2, true, unfit);
            Assert.Equal(elder.carousel![2], elder.melodyIndex);
            Assert.Equal(string.Join(',', elder.carousel), elder.carouselStr);
        }
    }

    [Fact]
    public void A_rorev_grows_only_a_step_at_a_time()
    {
        var rorev = Watched(new Rorev(new Note(3)));

        for (var i = 0; i < 3; i++)
        {
            // The calls run against the order of growth, latest stage first, so a pass can take
            // only one step. A refused TryHatch is reported, while the other two refuse in
            // silence.
            rorev.TryEvolve();
            rorev.TryTadpole();
            rorev.TryHatch();
        }

        Assert.Equal("Larva hatched Tadpole unhatched Minion unhatched", Events);
    }

    [Theory]
    [InlineData(Rorev.State.Minion, 2, false, "sang sang Dead silent")]
    [InlineData(Rorev.State.Minion, 0, false, "silent silent silent")]
    [InlineData(Rorev.State.Minion, 0, true, "sang sang sang")]
    [InlineData(Rorev.State.Tadpole, 2, true, "silent silent silent")]
    public void Only_a_minion_sings_and_it_dies_of_its_last_note(
        Rorev.State state,
        int notes,
        bool endless,
        string expected
    )
    {
        // With two notes the second is sung before the state turns Dead, and the third is refused.
        // A minion with no notes from the start stays silent without dying.
        var rorev = Watched(new Rorev(new Note(3), state, notes) { infiniteNotes = endless });

        for (var i = 0; i < 3; i++)
            rorev.UseNote();

        Assert.Equal(expected, Events);
    }

    /// <summary>
    /// The fixed seed makes the draws the same on each run.
    /// </summary>
    private static InfiniteElder Endless() => new(2, 3, 0) { draw = new Random(1).Next, log = _ => { } };

    private Rorev Watched(Rorev rorev)
    {
        rorev.OnStateChange += _ => events.Add($"{rorev.state}");
        rorev.OnHatchSuccess += _ => events.Add("hatched");
        rorev.OnHatchFail += _ => events.Add("unhatched");
        rorev.OnNoteUsedSuccess += _ => events.Add("sang");
        rorev.OnNoteUsedFail += _ => events.Add("silent");
        return rorev;
    }
}
