/*
 * Sings a whole endless Elder through its opening sequence and two rounds of its loop, and checks
 * what it asks for and when it listens. Load builds the Elder, Sing announces notes to its ear,
 * and Showing waits until the next melody is up. That wait is needed after each finished melody,
 * because the ear is closed in between.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>An endless Elder as the Kit builds it: a sequence of one melody, then a loop of two of other lengths.</summary>
public sealed class EndlessElderKitTests : GameTest
{
    private static readonly Note[] First = [Notes.Creation, Notes.Creation, Notes.Creation];

    /// <summary>Told apart by their lengths, which the ring takes.</summary>
    private static readonly Note[][] Loop =
    [
        [Notes.Destruction, Notes.Creation],
        [Notes.Creation, Notes.Destruction, Notes.Destruction, Notes.Creation],
    ];

    private EndlessElderParts elder = null!;

    public EndlessElderKitTests()
        : base(SorvelGame.Definition) { }

    private void Load() =>
        Scenes.Load(
            KitScenes.Hollow(
                "Endless Elder",
                radius: 12,
                new Vector2(0, 0),
                hollow =>
                {
                    elder = hollow.Room.AddEndlessElder(
                        new Vector2(0, 4.5f),
                        new ElderLook("Elder", Palette.Kelp, Hues.Pearl),
                        [Melodies.Of(First)],
                        [.. Loop.Select(Melodies.Of)],
                        hollow.Verir
                    );
                    hollow.Scene.AddMelodyVisuals(hollow.Effects);
                }
            )
        );

    private void Sing(IEnumerable<Note> notes)
    {
        foreach (var note in notes)
        {
            elder.Ear.Announce(note);
            // The pause spaces the notes out, so that each is judged before the next.
            Seconds(0.3f);
        }
    }

    /// <summary>Long enough for the ring to empty, wait and show the next melody.</summary>
    private void Showing() => Seconds(EndlessElders.ShowingDelay + 0.5f);

    private int RingLength => (int)elder.RingManager.m_NoteCount;

    [Fact]
    public void After_its_sequence_it_asks_for_each_loop_melody_once_a_round_its_ring_taking_each_and_its_ear_reopening()
    {
        Load();
        Seconds(1);
        Assert.Equal((false, 0, true, 3), (elder.IsLooping, elder.MelodyIndex, elder.IsListening, RingLength));

        // A wrong note costs only the melody's start.
        Sing([Notes.Destruction]);
        Seconds(2);
        Assert.Equal((false, 0, 0), (elder.IsLooping, elder.MelodyIndex, elder.Awaited));

        Sing(First);
        // Read straight after the last note, before Showing gives the ear time to open again.
        Assert.False(elder.IsListening, "it is deaf while the ring empties");
        Showing();
        for (var round = 0; round < 2; round++)
        {
            var asked = new List<int>();
            for (var place = 0; place < Loop.Length; place++)
            {
                // Taken before singing, since finishing the melody moves the index on.
                var index = elder.MelodyIndex;
                Assert.True(elder.IsLooping && elder.IsListening, $"round {round}, place {place}: it listens");
                Assert.Equal(Loop[index].Length, RingLength);
                asked.Add(index);
                Sing(Loop[index]);
                Showing();
            }
            // The order within a round is left open, so the indices are sorted first: [0, 1] means
            // each came once, while a repeat would give [0, 0] or [1, 1].
            Assert.Equal([0, 1], asked.Order());
        }
    }
}
