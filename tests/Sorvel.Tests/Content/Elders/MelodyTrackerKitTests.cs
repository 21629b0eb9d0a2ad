/*
 * Checks the signs an Elder's strip shows for the Varuva its melody needs, and how they answer to
 * a follower. Load places Verir where the test asks, with a leaf Minion one unit beside him, so
 * his distance from the Elder decides whether the leaf is in range. Three seconds then pass before
 * the signs are read.
 */
using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>An Elder that asks for a leaf and a moon, its strip, and a leaf Minion that follows Verir before it.</summary>
public sealed class MelodyTrackerKitTests : GameTest
{
    private MelodyTracker tracker = null!;

    public MelodyTrackerKitTests()
        : base(SorvelGame.Definition) { }

    private void Load(Vector2 verirAt) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Elder",
                radius: 12,
                verirAt,
                hollow =>
                {
                    var (room, verir, tune) = (hollow.Room, hollow.Verir, KitScenes.Tune);
                    room.AddRorevSpawnPoint(verirAt + new Vector2(1, 0), 3, tune, tune, State.Minion, 2);
                    var elder = room.AddElder(
                        new Vector2(0, 4.5f),
                        new ElderLook("Elder", Palette.Kelp, Hues.Leaf),
                        [Melodies.Of(Notes.Creation, Notes.Leaf, Notes.Moon, Notes.Leaf)],
                        verir
                    );
                    tracker = elder.AddMelodyTracker(room, verir);
                    hollow.Scene.AddMelodyVisuals(hollow.Effects);
                }
            )
        );

    [Fact]
    public void It_shows_each_kind_the_melody_needs_once_bright_for_a_follower_and_full_for_one_before_the_elder()
    {
        Load(new Vector2(0, 1));
        Seconds(3);
        Assert.True(tracker.Shows, "it shows while Verir is in the room");
        // Creation needs no Varuva and Leaf comes twice, so four notes give two signs: leaf as 3,
        // then moon as 5.
        Assert.Equal([3, 5], tracker.Tracker.m_MelodyIDs);
        Assert.Equal((true, true), (tracker.Signs[0].m_IsRorevActive, tracker.Signs[0].m_InRange));
        Assert.Equal((false, false), (tracker.Signs[1].m_IsRorevActive, tracker.Signs[1].m_InRange));
        Assert.Equal(80, tracker.Tracker.m_Line!.SizeDelta.X);
    }

    [Fact]
    public void A_follower_away_from_the_elder_shines_but_is_not_in_range()
    {
        // Verir is now 12.5 units below the Elder, against 3.5 in the test above.
        Load(new Vector2(0, -8));
        Seconds(3);
        Assert.Equal((true, false), (tracker.Signs[0].m_IsRorevActive, tracker.Signs[0].m_InRange));
    }
}
