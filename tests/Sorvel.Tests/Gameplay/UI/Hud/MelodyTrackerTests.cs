/*
 * Checks the strip of melody notes on the HUD: which notes it shows, how wide its line is, and
 * when its icons shine, turn gray or light up. The constructor builds a tracker with three slots,
 * and each slot's animation writes the indexes it is started with into the list of the same number
 * in played. The tests pull the tracker's events through levers or broadcast game messages, then
 * read those lists, the colours and the sprites. Levers are taken before Start and pulled after
 * it, and Clear or Played separates one step's animations from the next.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Game.UI;
using VUR;
using RorevState = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class MelodyTrackerTests : FlowTest
{
    /// <summary>
    /// Has the name "Note 0", by which a test recognises the default pictures.
    /// </summary>
    private static readonly UINoteResource Fallback = Pictures(0);
    /// <summary>
    /// Must be filled before the constructor runs, because Slot hands these very lists to the
    /// recording animations.
    /// </summary>
    private readonly List<byte>[] played =
    [
        [],
        [],
        [],
    ];
    private readonly UIMelodyTracker tracker;
    private readonly AnchoredRect line;

    public MelodyTrackerTests()
    {
        line = Root.AddChild("Line").Add(new AnchoredRect { SizeDelta = new Vector2(0, 12) });
        var collection = Root.AddChild("Pictures").Add(new Collection_UINoteResource { m_Default = Fallback });
        // Notes 5 and 7 have pictures of their own, while note 3 is left out on purpose of the
        // cases that need the default ones.
        collection.m_Collection = [Pictures(5), Pictures(7)];
        tracker = Node(
            new UIMelodyTracker
            {
                m_Collection = collection,
                m_Line = line,
                m_Notes = [Slot(0), Slot(1), Slot(2)],
            }
        );
    }

    /// <summary>
    /// The ids 0, 1 and 2 are dropped, and repeats are left out in order of first appearance: "3 3
    /// 7 3 5" becomes 3, 7, 5. The line spans the gaps between the notes at 80 each, so three notes
    /// give 160 and a single one gives 0.
    /// </summary>
    [Theory]
    [InlineData("1 5 5 7", "5 7", 80, "Note 5")]
    [InlineData("0 2 5", "5", 0, "Note 5")]
    [InlineData("3 3 7 3 5", "3 7 5", 160, "Note 0")]
    public void The_strip_shows_each_Rorev_note_of_the_first_pattern_once(
        string pattern,
        string shown,
        float width,
        string firstPictures
    )
    {
        tracker.m_MelodyTarget.Is(Melody(pattern.Split(' ').Select(int.Parse).ToArray()));
        var change = Lever(tracker.m_OnMelodyChange);
        Start();

        change();
        Assert.Equal(shown, string.Join(' ', tracker.m_MelodyIDs));
        Assert.Equal(new Vector2(width, 12), line.SizeDelta);
        for (var k = 0; k < 3; k++)
        {
            var visible = k < tracker.m_MelodyIDs.Count;
            // A one-element list also proves that the slot was animated just once. Slots beyond
            // the melody are hidden and taken out of the layout, so they hold no room in the
            // strip.
            Assert.Equal([visible ? UIMelodyNote.ANIM_SHOW : UIMelodyNote.ANIM_HIDE], played[k]);
            Assert.Equal(!visible, tracker.m_Notes[k].m_LayoutElement!.IgnoresLayout);
        }
        // A note without pictures of its own takes the default ones.
        Assert.Equal(firstPictures, tracker.m_Notes[0].m_NoteResource!.Name);
    }

    [Fact]
    public void An_icon_shines_while_a_Minion_carries_its_note_and_turns_gray_when_it_dies()
    {
        tracker.m_MelodyTarget.Is(Melody(5, 7));
        var (change, spawned) = (Lever(tracker.m_OnMelodyChange), Lever(tracker.m_OnElderRorevSpawn));
        var five = Rorev(5, RorevState.Minion);
        var seven = Rorev(7, RorevState.Larva);
        Start();
        change();
        // Drops the show and hide animations of the melody change, so that what follows is due to
        // the spawn alone.
        Clear();

        spawned();
        // A spawn does not repaint the strip at once; the new look comes within the next 0.2
        // seconds.
        Assert.Equal(["", ""], Played());
        Seconds(0.2f);
        // Index 2 goes with the white icon of the Minion's note and index 3 with the gray one of
        // the Larva's.
        Assert.Equal(["2", "3"], Played());
        Assert.Equal(Color.White, tracker.m_Notes[0].m_Icon!.Color);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1), tracker.m_Notes[1].m_Icon!.Color);

        // The news of another Rorev's change is no reason to look again.
        seven.state = RorevState.Minion;
        // No note of this melody has the id 9. The state of number 7 has changed already, so a
        // repaint here would play something and fail the next check.
        Broadcast(new RorevStateChangeMessage(null, 9));
        Assert.Equal(["", ""], Played());
        Broadcast(new RorevStateChangeMessage(null, 7));
        // One message about a note in the melody repaints both icons, and without the wait that a
        // spawn needs.
        Assert.Equal(["2", "2"], Played());

        five.state = RorevState.Dead;
        Broadcast(new RorevStateChangeMessage(null, 5));
        Assert.Equal(["3", "2"], Played());

        five.state = RorevState.Minion;
        // A restored game sends no message for the single Rorev, so this message has to make the
        // strip look again, after the same short wait.
        Broadcast(new GameMessage(GameMessageId.GameRestored, null));
        Seconds(0.2f);
        Assert.Equal(["2", "2"], Played());
    }

    [Fact]
    public void An_icon_is_lit_while_a_Minion_of_its_note_stands_on_the_singing_place_until_the_last_one_leaves()
    {
        tracker.m_MelodyTarget.Is(Melody(5, 7));
        var change = Lever(tracker.m_OnMelodyChange);
        var place = Node(new UIMelodyRorevTracker { m_melodyTracker = tracker });
        place.m_surfaceId.Is("stage");
        var (first, second) = (Tracker(5), Tracker(5));
        Rorev(5, RorevState.Minion);
        Start();
        change();
        tracker.RefreshMelodyNotes();
        var icon = tracker.m_Notes[0];
        var stage = new Plate("stage");

        // Neither of these two entries may light the icon: the first is on another surface, and
        // the second is on the right one but is a plain AreaTracker, although it carries the
        // number 5.
        place.OnSurfaceEnter(first, new Plate("elsewhere"));
        place.OnSurfaceEnter(Node(new AreaTracker { m_trackerIntId = 5 }), stage);
        Assert.Equal((false, icon.m_NoteResource!.m_Icon_Off), (icon.m_InRange, icon.m_Icon!.Sprite));
        place.OnSurfaceEnter(first, stage);
        place.OnSurfaceEnter(second, stage);
        Assert.Equal((true, icon.m_NoteResource.m_Icon_On), (icon.m_InRange, icon.m_Icon.Sprite));
        // The list holds one entry for each tracker and not for each id, so the first exit leaves
        // one 5 behind and the icon stays lit.
        Assert.Equal([5, 5], place.VaruvaInRange);

        place.OnSurfaceExit(first, stage);
        Assert.True(icon.m_InRange);
        place.OnSurfaceExit(second, stage);
        Assert.Equal((false, icon.m_NoteResource.m_Background_Off), (icon.m_InRange, icon.m_Background!.Sprite));
        Assert.False(tracker.m_Notes[1].m_InRange);
    }

    private static UINoteResource Pictures(int id) =>
        new()
        {
            Name = $"Note {id}",
            m_ID = id,
            m_Background_On = new Sprite(Texture.White),
            m_Background_Off = new Sprite(Texture.White),
            m_Icon_On = new Sprite(Texture.White),
            m_Icon_Off = new Sprite(Texture.White),
        };

    /// <summary>
    /// The second pattern holds note 9, which would turn up in the strip if more than the first
    /// pattern were read.
    /// </summary>
    private static Melody Melody(params int[] ids)
    {
        var notes = ids.Select(id => new PatternNote(new Core.Note { Name = $"N{id}", m_id = id })).ToArray();
        var pattern = new Pattern { m_notes = new() { items = notes } };
        var other = new Pattern { m_notes = new() { items = [new PatternNote(new Core.Note { m_id = 9 })] } };
        return new Melody { m_patterns = new() { items = [pattern, other] } };
    }

    private UIMelodyNote Slot(int k)
    {
        var slot = Root.AddChild($"Slot {k}");
        slot.Add<AnchoredRect>();
        var images = (slot.AddChild("Background"), slot.AddChild("Icon"));
        images.Item1.Add<AnchoredRect>();
        images.Item2.Add<AnchoredRect>();
        // The animation writes into the same list that the tests read, so slot k reports in
        // played[k].
        var tween = slot.Add(new RecordingTween(played[k]));
        return slot.Add(
            new UIMelodyNote
            {
                m_AnimComponent = slot.Add(new UIAnimatableComponent { m_Animatables = [tween] }),
                m_LayoutElement = slot.Add<LayoutElement>(),
                m_Background = images.Item1.Add<Image>(),
                m_Icon = images.Item2.Add<Image>(),
            }
        );
    }

    private FakeRorev Rorev(int identifier, RorevState state) =>
        Root.AddChild($"Rorev {identifier}").Add(new FakeRorev { identifier = identifier, state = state });

    /// <summary>
    /// The place reads the note's id from the RorevSettings on the same object, so the tracker
    /// needs that component beside it.
    /// </summary>
    private RorevAreaTracker Tracker(int identifier)
    {
        var rorev = Node(new RorevAreaTracker());
        rorev.SceneObject.Add<RorevSettings>().identifier.value = identifier;
        return rorev;
    }

    private static void Broadcast(IGameMessage message) => Service<IGlobalDataService>().BroadcastMessage(message);

    /// <summary>The animations that the first two icons played since the last look.</summary>
    private string[] Played()
    {
        // An empty text means that the icon played nothing since the last call.
        string[] seen = [string.Join(' ', played[0]), string.Join(' ', played[1])];
        Clear();
        return seen;
    }

    /// <summary>
    /// Empties the lists in place, because the recording animations keep hold of them.
    /// </summary>
    private void Clear()
    {
        foreach (var each in played)
            each.Clear();
    }

    private sealed record Plate(string? surfaceId, int priority = 0) : ISurface;

    /// <summary>
    /// A Rorev whose state the tests set by hand. It raises neither of its events, so a changed
    /// state stays unnoticed until a test broadcasts a message.
    /// </summary>
    private sealed class FakeRorev : Component, IRorev
    {
        public RorevState state;

        public int identifier { get; init; }
        public RorevState rorevState => state;
        public Transform transform => Transform;
        public EntityTag entityTag => EntityTag.Rorev;

        public event Action? OnDeath;
        public event Action? OnStateChange;

        public void FollowVerir(bool follow) => (OnDeath, OnStateChange) = (null, null);

        public bool IsFollowingVerir() => false;
    }

    /// <summary>
    /// Writes down the index at each start and does nothing else. Its duration of 0 and its
    /// finished state let an animation end at once, and it accepts any index, so none is held back.
    /// </summary>
    private sealed class RecordingTween(List<byte> played) : UIAnimation
    {
        public override void InitializeAnimation() { }

        public override void SetInitState(byte index) => played.Add(index);

        public override void SetEndState(byte index) { }

        public override void EvaluateAnimation(byte index, float eta, float dt) { }

        public override float GetDuration(byte index) => 0;

        public override bool HasFinished(byte index) => true;

        public override bool IsAValidIdx(byte index) => true;
    }
}
