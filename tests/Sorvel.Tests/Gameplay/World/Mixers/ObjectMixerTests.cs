/*
 * Drives an ObjectMixer by hand, calling its surface enter and exit methods with made-up
 * creatures, and checks when it starts, whom it draws and what is left afterwards. Mixer builds
 * the node and listens to its start and complete events, while Creature adds a tracker whose body
 * logs the calls it gets into the shared calls list. Tests build the mixer, call Start and then
 * feed it arrivals. Heard returns the events since it was last asked, so a second look shows only
 * what is new.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ObjectMixerTests() : FlowTest(new GameDefinition { Layers = GameLayers.Table })
{
    private static readonly ISurface Pad = new Plate("pad");
    private readonly List<string> calls = [];

    // Extra arrivals do no harm, but a duplicate cannot stand in for a missing id: listed "A A B"
    // against arriving "A B B" is one A short and starts nothing, while "A C B" covers "A B" and
    // mixes.
    [Theory]
    [InlineData("A B", "A", false)]
    [InlineData("A B", "A B", true)]
    [InlineData("A B", "B A", true)]
    [InlineData("A B", "A A", false)]
    [InlineData("A A", "A A", true)]
    [InlineData("A A B", "A B B", false)]
    [InlineData("A B", "A C B", true)]
    public void Each_listed_id_must_stand_on_the_pad_as_often_as_it_is_listed(
        string listed,
        string arriving,
        bool mixes
    )
    {
        var mixer = Mixer(listed.Split(' '));
        Start();

        foreach (var id in arriving.Split(' '))
            mixer.OnSurfaceEnter(Creature(id), Pad);

        // With no duration the mix completes within the call that starts it.
        Assert.Equal(mixes ? "m_onMixStart m_onMixComplete" : "", Heard());
    }

    [Fact]
    public void A_mix_draws_the_creatures_in_order_of_arrival_and_spends_them_when_it_is_over()
    {
        var mixer = Mixer(["A", "B"], duration: 1);
        mixer.Transform.Position = new Vector3(3, 4, 0);
        var cauldron = Root.AddChild("Cauldron", new Vector3(-2, 0, 0)).Transform;
        // The followers are sent to the converge point, whereas OnMixStart receives the mixer's
        // own position, so the two are placed apart to tell them apart in the log.
        mixer.m_convergePoint.Is(cauldron);
        var (a, b) = (Creature("A"), Creature("B"));
        Start();

        // Neither an arrival on another surface nor an id that is not listed gets into m_inside,
        // so only A is there after three calls.
        mixer.OnSurfaceEnter(a, new Plate("elsewhere"));
        mixer.OnSurfaceEnter(a, Pad);
        mixer.OnSurfaceEnter(Creature("C"), Pad);
        Assert.Equal(["A"], mixer.m_inside);
        mixer.OnSurfaceEnter(b, Pad);
        Assert.Equal("m_onMixStart", Heard());
        Assert.Equal(
            "A follows Cauldron, A mixes at <3, 4, 0>, B follows Cauldron, B mixes at <3, 4, 0>",
            string.Join(", ", calls)
        );
        Assert.All([a, b], each => Assert.Equal(Layer.Bypass, each.SceneObject.Layer));
        calls.Clear();

        // The duration is 1, so 0.9 seconds fall short of the end and 0.2 more pass it.
        Seconds(0.9f);
        Assert.Equal(("", true), (Heard(), mixer.m_mixing.value));
        Seconds(0.2f);
        Assert.Equal("m_onMixComplete", Heard());
        Assert.Equal("A is spent, B is spent", string.Join(", ", calls));
        Assert.False(a.SceneObject.Exists() || b.SceneObject.Exists());
        // m_infiniteUsages is not set here, so one completed mix clears m_canBeActivated.
        Assert.Equal((false, false), (mixer.m_mixing.value, mixer.m_canBeActivated.value));

        // Spent: nothing is accepted any more.
        mixer.OnSurfaceEnter(Creature("A"), Pad);
        mixer.OnSurfaceEnter(Creature("B"), Pad);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_creature_that_steps_off_before_the_mix_is_left_out()
    {
        var mixer = Mixer(["A", "B"]);
        mixer.m_autoMix = false;
        var (a, b) = (Creature("A"), Creature("B"));
        var mix = Lever(mixer.m_mixObjects);
        Start();

        mixer.OnSurfaceEnter(a, Pad);
        mixer.OnSurfaceEnter(b, Pad);
        // The newest arrival stands first in m_inside, the reverse of the order in which the mix
        // in the test above makes its calls.
        Assert.Equal(["B", "A"], mixer.m_inside);
        mixer.OnSurfaceExit(a, Pad);
        // With A gone the list is incomplete, so the lever starts nothing and m_mixing stays
        // false.
        mix();
        Assert.Equal(("", false), (Heard(), mixer.m_mixing.value));

        mixer.OnSurfaceEnter(a, Pad);
        mix();
        Assert.Equal("m_onMixStart m_onMixComplete", Heard());
    }

    [Fact]
    public void In_any_Rorev_mode_the_first_Rorev_is_mixed_and_later_ones_wait_for_the_next_use()
    {
        var mixer = Mixer([], duration: 1);
        mixer.m_AnyRorevMode = true;
        mixer.m_infiniteUsages = true;
        mixer.m_destroyObjects = false;
        var (first, second) = (Rorev(), Rorev());
        Start();

        // The Rorev tag alone is not enough: this plain AreaTracker starts nothing, unlike the
        // RorevAreaTracker with settings that comes next.
        mixer.OnSurfaceEnter(Creature("A"), Pad);
        Assert.Equal("", Heard());
        mixer.OnSurfaceEnter(first, Pad);
        Assert.Equal("m_onMixStart", Heard());
        mixer.OnSurfaceEnter(second, Pad);
        Assert.Equal("", Heard());

        Seconds(1.1f);
        Assert.Equal(("m_onMixComplete", true), (Heard(), mixer.m_canBeActivated.value));
        Frames();
        Assert.True(first.SceneObject.Exists());
        Assert.Equal(Layer.Bypass, first.SceneObject.Layer);

        // The arrival during the first mix started nothing when that mix ended, so the second
        // Rorev has to enter again.
        mixer.OnSurfaceEnter(second, Pad);
        Assert.Equal("m_onMixStart", Heard());
    }

    [Fact]
    public void A_mixer_switched_off_mid_mix_never_completes()
    {
        var mixer = Mixer(["A"], duration: 1);
        var a = Creature("A");
        Start();
        mixer.OnSurfaceEnter(a, Pad);
        Assert.Equal("m_onMixStart", Heard());

        // Switching off drops the pending completion and switching on does not take it up again,
        // so m_mixing stays true and the creature is not destroyed.
        mixer.SceneObject.Active = false;
        Seconds(2);
        mixer.SceneObject.Active = true;
        Seconds(2);
        Assert.Equal(("", true), (Heard(), mixer.m_mixing.value));
        Assert.True(a.SceneObject.Exists());
    }

    private ObjectMixer Mixer(string[] ids, float duration = 0)
    {
        var mixer = Node(
            new ObjectMixer
            {
                m_autoMix = true,
                m_objectIds = new() { items = ids },
            }
        );
        mixer.m_surfaceId.Is("pad");
        mixer.m_mixDuration.value = duration;
        Listen(mixer.m_onMixStart, mixer.m_onMixComplete);
        return mixer;
    }

    private AreaTracker Creature(string id)
    {
        var tracker = Node(new AreaTracker { m_trackerTag = TrackerTag.Rorev, m_trackerId = id });
        tracker.SceneObject.AddChild("Body").Add(new FakeCreature(id, calls));
        return tracker;
    }

    private RorevAreaTracker Rorev()
    {
        var tracker = Node(new RorevAreaTracker());
        tracker.SceneObject.Add<RorevSettings>();
        return tracker;
    }

    private sealed record Plate(string? surfaceId, int priority = 0) : ISurface;

    /// <summary>Both the follower and the body of a creature, which a mixer finds below the tracker.</summary>
    private sealed class FakeCreature(string id, List<string> calls) : Component, ITargetOverridable, IKillable
    {
        public void OverrideTarget(Transform? target) => calls.Add($"{id} follows {target?.SceneObject.Name}");

        public void OnKill() => calls.Add($"{id} is eaten");

        public void OnMixStart(Vector3 destination) => calls.Add($"{id} mixes at {destination}");

        public void OnMixComplete() => calls.Add($"{id} is spent");
    }
}
