/*
 * Checks the blob that the save service writes and restores, first against Peer, which runs
 * BinaryFormatter on classes of its own, and then against cut, forged and randomly damaged bytes.
 * The tests register RecordingEntity objects, take a blob from GetSaveData or Peer.Write and,
 * where they restore it, look at what the entities were given. Registration has to come before the
 * restore, since a record finds its entity by id. Ends and Mutate prepare the cuts and the damage.
 */
using Sorvel.Core;
using Sorvel.Game.Save;
using PeerUnit = Sorvel.Core.SaveUnit;

namespace Sorvel.Tests;

/// <summary>Stage blobs against an independent reader and writer of the same format, and against damage.</summary>
public sealed class SaveUnitFormatTests : GameTest
{
    private static GameSaveService service => (GameSaveService)ContainerManager.GetService(typeof(IGameSaveService))!;

    [Fact]
    public void The_old_formatter_reads_our_blob_record_by_record()
    {
        // The ids include characters that take several bytes in UTF-8, so a length counted in
        // characters would not fit, and the payloads include an empty one and a lone zero byte,
        // which must stay distinct.
        Register(new RecordingEntity("door/1", 1, 2, 3), new RecordingEntity("Ünïcode ✓"), new RecordingEntity("x", 0));

        var units = Peer.Read(service.GetSaveData());

        Assert.Equal(
            [("door/1", "010203"), ("Ünïcode ✓", ""), ("x", "00")],
            units.Select(unit => (unit.id, Convert.ToHexString(unit.data!)))
        );
        Assert.All(units, unit => Assert.Equal(0, unit.entityType));
    }

    [Fact]
    public void We_read_the_old_formatters_blob_and_take_a_missing_payload_as_empty()
    {
        var (a, b, c) = (new RecordingEntity("a"), new RecordingEntity("b"), new RecordingEntity("c"));
        Register(a, b, c);

        service.RestoreSaveData(
            Peer.Write(
                new PeerUnit { id = "a", data = [7, 8] },
                new PeerUnit { id = "nobody", data = [9] },
                new PeerUnit { id = "b" },
                new PeerUnit { id = null, data = [1] }
            )
        );

        // The unknown id and the null id are passed over without ending the restore: "b" comes
        // after "nobody" and still gets its empty payload, while "c", which has no record, stays
        // null.
        Assert.Equal(("0708", "", null), (Hex(a.restored), Hex(b.restored), Hex(c.restored)));
    }

    [Fact]
    public void A_message_of_anything_but_a_unit_ends_the_restore()
    {
        var (a, b) = (new RecordingEntity("a"), new RecordingEntity("b"));
        Register(a, b);
        var unit = new PeerUnit { id = "b", data = [1] };

        // A bare string, another class, an array of units, and a record that carries the unit's
        // class name but a number for its id.
        var strangers = new object[]
        {
            "a",
            new SaveNote { id = "a" },
            new[] { unit },
            new MistypedSaveUnit { id = 1 },
        };

        foreach (var stranger in strangers)
        {
            // The stranger stands between two good units, so "a" shows that the records before it
            // are kept and "b" that nothing after it is read.
            service.RestoreSaveData(Peer.Write(new PeerUnit { id = "a", data = [5] }, stranger, unit));
            Assert.Equal(("05", null), (Hex(a.restored), Hex(b.restored)));
        }
    }

    [Fact]
    public void A_blob_cut_anywhere_gives_exactly_the_records_that_end_before_the_cut()
    {
        var entities = new[]
        {
            new RecordingEntity("first", 1),
            new RecordingEntity("second"),
            new RecordingEntity("third", 3, 3),
        };
        Register(entities);
        var blob = service.GetSaveData();
        var ends = Ends(blob);

        // Both limits count: length 0 is an empty blob that restores nothing, and the full length
        // restores all three.
        for (var length = 0; length <= blob.Length; length++)
        {
            foreach (var entity in entities)
                entity.restored = null;
            service.RestoreSaveData(blob[..length]);

            // Records follow the order of registration, so a count of finished records is enough:
            // with two ends at or before the cut, entities 0 and 1 are restored and 2 is not.
            var complete = ends.Count(end => end <= length);
            Assert.Equal(
                entities.Select((_, index) => index < complete),
                entities.Select(entity => entity.restored is not null)
            );
        }
    }

    [Fact]
    public void A_payload_longer_than_the_blob_is_refused_before_room_is_made_for_it()
    {
        var entity = new RecordingEntity("door", 1, 2, 3);
        Register(entity);
        var blob = Convert.ToHexString(service.GetSaveData());
        // Only the payload's length changes, from 3 to 0x3FFFFFFF in little-endian order, which
        // claims about a gigabyte while three bytes follow.
        var claim = blob.Replace("0F04000000030000000201", "0F04000000FFFFFF3F0201", StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match, so this proves that the false
        // length was really planted.
        Assert.NotEqual(blob, claim);
        entity.restored = null;

        Assert.InRange(AllocatedBy(() => service.RestoreSaveData(Convert.FromHexString(claim))), 0, 64 * 1024);
        Assert.Null(entity.restored);
    }

    [Fact]
    public void Damaged_blobs_never_escape_hang_or_allocate_beyond_their_size()
    {
        Register(new RecordingEntity("door/1", 1, 2, 3), new RecordingEntity("plate"), new RecordingEntity("Verir", 9));
        var blob = service.GetSaveData();
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(5132);
        // Resolved once on the test's thread, which keeps the container lookup out of the measured
        // allocations.
        var restoring = service;
        long worst = 0;
        Exception? escaped = null;

        // On a thread of its own, so that a restore that never ends fails the test instead of stalling the run.
        var worker = new Thread(() =>
        {
            try
            {
                for (var round = 0; round < 10_000; round++)
                {
                    var damaged = Mutate(blob, random);
                    // Taken after Mutate, so the copying done there is not charged to the restore.
                    var allocated = GC.GetAllocatedBytesForCurrentThread();
                    restoring.RestoreSaveData(damaged);
                    // Keeps the largest excess over eight times the blob's size: 10,000 bytes
                    // allocated for a blob of 600 count as 10,000 - 4,800 = 5,200.
                    worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - allocated - 8 * damaged.Length);
                }
            }
            catch (Exception exception)
            {
                // An exception left unhandled on this thread would bring down the test process, so
                // it is carried over to the assertion below.
                escaped = exception;
            }
        });
        worker.Start();

        // Comes before the other two checks, because escaped and worst are final only once the
        // worker has ended.
        Assert.True(worker.Join(TimeSpan.FromMinutes(1)), "a damaged blob kept the restore going");
        Assert.Null(escaped);
        Assert.InRange(worst, long.MinValue, 64 * 1024);
    }

    private void Register(params RecordingEntity[] entities)
    {
        foreach (var entity in entities)
            service.RegisterStaticEntity(entity);
    }

    /// <summary>Where each message ends, found by writing them one at a time.</summary>
    private static List<int> Ends(byte[] blob)
    {
        var (ends, end) = (new List<int>(), 0);
        foreach (var unit in Peer.Read(blob))
        {
            var one = new MemoryStream();
            SaveUnitWriter.Write(one, new Game.Save.SaveUnit { id = unit.id!, data = unit.data! });
            // The running sum turns single lengths into offsets: messages of 200 and 190 bytes end
            // at 200 and 390.
            ends.Add(end += (int)one.Length);
        }
        return ends;
    }

    /// <summary>Flips, overwrites, inserts or removes a few bytes; the lengths and ids of the format are where it hurts.</summary>
    private static byte[] Mutate(byte[] blob, Random random)
    {
        var bytes = blob.ToList();
        // Makes one to four changes, and stops early if removals empty the list, as there would be
        // no index left to change.
        for (var change = random.Next(1, 5); change > 0 && bytes.Count > 0; change--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    // Flips exactly one bit: 0x03 with bit 2 chosen becomes 0x07.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes.RemoveAt(at);
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// Null stays null, so an entity that was never restored differs from one given an empty
    /// payload.
    /// </summary>
    private static string? Hex(byte[]? bytes) => bytes is null ? null : Convert.ToHexString(bytes);
}
