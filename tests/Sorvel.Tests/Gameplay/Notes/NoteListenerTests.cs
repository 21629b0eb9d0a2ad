/*
 * Checks when a NoteListener passes on the notes announced to it and which announcements it drops.
 * The constructor subscribes to its received event and copies `ear.note` into `notes` at that
 * moment, so the assertions compare order as well as content. Each test finishes its wiring, calls
 * Start, announces, and then advances frames before it reads the list.
 */
using Sorvel.Core;
using static Sorvel.Content.Notes;

namespace Sorvel.Tests;

public sealed class NoteListenerTests : FlowTest
{
    private readonly NoteListener ear;
    private readonly List<Note?> notes = [];

    public NoteListenerTests()
    {
        ear = Node(new NoteListener());
        ear.m_onNoteReceived.Subscribe(_ => notes.Add(ear.note));
    }

    [Fact]
    public void Notes_are_heard_in_the_order_of_their_announcement_and_spaced()
    {
        ear.m_consecutiveNotifyTime = 0.5f;
        Start();
        ear.Announce(Leaf, 0.29f);
        // Moon has the shorter delay, 0.1 against 0.29, yet Leaf must come first: the order of the
        // calls wins over the order of the delays.
        ear.Announce(Moon, 0.1f);

        Frames(8);
        Assert.Empty(notes);
        Frames(15);
        Assert.Equal([Leaf], notes);
        Frames();
        Assert.Equal([Leaf, Moon], notes);
    }

    [Fact]
    public void A_wave_that_also_reaches_a_slave_is_heard_once_and_may_come_again_later()
    {
        var slave = Node(new NoteListener { m_IsSlaveListener = true, m_MasterListener = ear });
        var wave = Guid.NewGuid();
        Start();

        slave.Announce(Leaf, sender: wave);
        // Moon carries the same wave id as the Leaf that came through the slave, so it is dropped.
        // Once a frame has passed, Spiral gets through with that id.
        ear.Announce(Moon, sender: wave);
        slave.Announce(note: null);
        ear.Announce(Ripple);
        Frames();
        ear.Announce(Spiral, sender: wave);
        Frames();

        Assert.Equal([Leaf, Ripple, Spiral], notes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_blocker_decides_when_a_note_is_announced_and_not_when_it_arrives(bool inverted)
    {
        // The blocker starts in the state that lets notes through: active when not inverted,
        // inactive when inverted.
        var blocker = Root.AddChild(new SceneObject("Blocker") { Active = !inverted });
        (ear.m_ExternalBlocker, ear.m_InvertBlocker) = (blocker, inverted);

        var blocked = 0;
        ear.m_onNoteBlocked.Subscribe(_ => blocked++);
        var wave = Guid.NewGuid();
        Start();

        ear.Announce(Leaf);
        blocker.Active = inverted;
        ear.Announce(Moon, delay: 0.2f, sender: wave);
        ear.Announce(Moon, delay: 0.2f, sender: wave);
        // Leaf arrives although the blocker has turned since its announcement. The two Moons are
        // not yet counted as blocked, because their delay of 0.2 is still running.
        Frames();
        Assert.Equal((1, 0), (notes.Count, blocked));

        // A kept-out note is shown when it would have arrived, once a wave, however the blocker turns meanwhile.
        blocker.Active = !inverted;
        Frames(15);
        Assert.Equal([Leaf], notes);
        Assert.Equal(1, blocked);
    }

    [Fact]
    public void A_receiver_that_throws_gets_each_note_once()
    {
        var detector = Node(new CollisionDetector { updateEveryFrame = true });
        var wave = Node(new CollisionEntity()).Transform;
        ear.m_onNoteReceived.Subscribe(_ => throw new InvalidOperationException());
        detector.OnCollision += _ => throw new InvalidOperationException();
        Start();

        foreach (var note in new[] { Leaf, Moon })
        {
            ear.Announce(note);
            detector.Announce(note, carrier: wave);
        }
        Frames(10);

        Assert.Equal([Leaf, Moon], notes);
        // Two notes for each of two throwing receivers make four errors. A note that stayed queued
        // after a throw would add more during the ten frames.
        Assert.Equal(4, TakeErrors().Length);
    }
}
