/*
 * Pins down the byte layout of a save record and how a slot reads files that are whole, odd or cut
 * short. Records go through SlotBytes to bytes and back, and some tests edit the bytes or their
 * hex text in between. The tests of short files hand the bytes to a SlotData as rawData and call
 * its Deserialize, because the slot, unlike the bare record, also has a stamp and an empty state
 * to check. DeviceNameEnd is the shared cutting point: it must move whenever a field before the
 * stage entries changes its size.
 */
using Sorvel.Save;

namespace Sorvel.Tests;

public sealed class SlotFileTests : GameTest
{
    /// <summary>
    /// Eight different bytes, so the expected hex shows the byte order: the low byte 08 comes first
    /// in the file.
    /// </summary>
    private const long Stamp = 0x0102030405060708;

    /// <summary>Where the stage entries of a record with the new game's texts begin.</summary>
    private const int DeviceNameEnd = 38;

    [Fact]
    public void A_first_run_record_is_91_bytes_field_by_field()
    {
        var bytes = SlotBytes.Encode(new SavePackage { timeStamp = Stamp });

        // Strings carry a length byte before their UTF-8 bytes, and integers are little-endian.
        // The fields up to the device name take 6 + 2 + 8 + 4 + 4 + 1 + 4 + 1 + 8 = 38 bytes,
        // which is DeviceNameEnd. The seven stage lengths and the rest add 28 + 12 + 4 + 1 + 4 + 4
        // = 53, which makes 91.
        var expected =
            "05"
            + Hex("2.1.0")
            + "01"
            + Hex("0")
            + "0807060504030201"
            + "01000000"
            + "01000000"
            + "00"
            + "00000000"
            + "00"
            + "07"
            + Hex("unknown")
            + string.Concat(Enumerable.Repeat("00000000", 7))
            + "00000000"
            + "00000000"
            + "00000000"
            + "01000000"
            + "00"
            + "00000000"
            + "00000000";
        Assert.Equal(91, bytes.Length);
        Assert.Equal(expected, Convert.ToHexString(bytes));
    }

    [Fact]
    public void A_full_record_comes_back_as_it_was_and_encodes_to_the_same_bytes()
    {
        // The values differ from those of a new record, so a field that the reader skipped would
        // show up. The é takes two bytes in UTF-8, which makes the name's length in bytes 16 for
        // 15 characters.
        var record = new SavePackage
        {
            version = "2.1.0",
            timeStamp = new DateTime(2031, 5, 6, 7, 8, 9).Ticks,
            unlockIdx = 6,
            lastLvlIdx = 5,
            completionFlag = true,
            sandboxMelodies = 12,
            sandboxUnlocked = true,
            deviceName = "Tablette de Zoé",
            lobbyData = new StageData([1, 2, 3]),
            sandboxData = new StageData([4]),
            speedRunState = new SpeedRunState
            {
                m_TickCount = 3725,
                m_SpeedRunActive = true,
                m_ValidSceneId = 4,
            },
        };
        record.stageData[0] = new StageData([9, 8, 7, 6]);
        // 300 bytes need more than one byte of the length field.
        record.stageData[6] = new StageData(new byte[300]);
        record.stageData[3] = new StageData([]);
        record.secretIDs.AddRange([11, -3, 40]);

        var read = SlotBytes.Decode(SlotBytes.Encode(record));

        // Comparing the bytes also covers the fields not named below, such as the version and the
        // time stamp.
        Assert.Equal(SlotBytes.Encode(record), SlotBytes.Encode(read));
        Assert.Equal(
            (6, 5, true, 12, true, "Tablette de Zoé"),
            (
                read.unlockIdx,
                read.lastLvlIdx,
                read.completionFlag,
                read.sandboxMelodies,
                read.sandboxUnlocked,
                read.deviceName
            )
        );
        Assert.Equal([11, -3, 40], read.secretIDs);
        Assert.Equal([9, 8, 7, 6], read.stageData[0]!.m_Data);
        // An entry with no bytes is written as length 0, just like a missing one, so it comes back
        // as null. The byte comparison above still holds for that reason.
        Assert.Null(read.stageData[3]);
        Assert.Equal(300, read.stageData[6]!.m_Data.Length);
        Assert.Equal([1, 2, 3], read.lobbyData!.m_Data);
        Assert.Equal([4], read.sandboxData!.m_Data);
        Assert.Equal(
            (3725, true, 4),
            (read.speedRunState!.m_TickCount, read.speedRunState.m_SpeedRunActive, read.speedRunState.m_ValidSceneId)
        );
    }

    /// <summary>Each case rewrites the tail of a first-run record from the first stage entry on.</summary>
    [Theory]
    [InlineData("marker 0", "00000000")]
    [InlineData("marker 2", "02000000" + "01" + "05000000" + "03000000")]
    [InlineData("negative lengths and count", "FFFFFFFF", "FFFFFFFF")]
    [InlineData("trailing bytes", "01000000" + "01" + "05000000" + "03000000" + "DEADBEEF")]
    public void The_reader_takes_odd_but_whole_files_as_the_layout_says(string name, params string[] tail)
    {
        // Two hex digits stand for one byte, so the first 38 bytes are 76 characters.
        var head = Convert.ToHexString(SlotBytes.Encode(new SavePackage { timeStamp = Stamp }))[..(DeviceNameEnd * 2)];
        // The default branch writes ten zero integers, for the seven stage entries and the three
        // lengths or counts after them, so tail[0] starts at the speed run's marker. The negative
        // case spells out the whole tail itself, with marker 1 and an empty run.
        var body = name switch
        {
            "negative lengths and count" => head
                + string.Concat(Enumerable.Repeat(tail[0], 7))
                + tail[1]
                + "FFFFFFFF"
                + "00000000"
                + "01000000"
                + "00"
                + "00000000"
                + "00000000",
            _ => head + string.Concat(Enumerable.Repeat("00000000", 10)) + tail[0],
        };

        var read = SlotBytes.Decode(Convert.FromHexString(body));

        // The count comes first because a check of all entries would also pass on an empty list.
        Assert.Equal(7, read.stageData.Count);
        Assert.All(read.stageData, Assert.Null);
        Assert.Empty(read.secretIDs);
        Assert.Null(read.lobbyData);
        var run = read.speedRunState!;
        // Marker 1 makes the reader take the flag, the ticks 5 and the scene 3, and the four bytes
        // after them are ignored. With marker 0 or 2 the run keeps its zeros, even though the
        // marker 2 case has the same values behind it.
        var expected = name.StartsWith("marker") ? (0, false, 0) : (5, true, 3);
        if (name == "negative lengths and count")
            expected = (0, false, 0);
        Assert.Equal(expected, (run.m_TickCount, run.m_SpeedRunActive, run.m_ValidSceneId));
    }

    [Fact]
    public void A_blob_longer_than_the_file_holds_what_is_left_and_the_slot_keeps_its_earlier_stamp()
    {
        var full = SlotBytes.Encode(new SavePackage { timeStamp = Stamp, unlockIdx = 4 });
        // 38 bytes of head, a stage length of int.MaxValue and three bytes of data, 45 bytes in
        // all. The first stage gets those three bytes and nothing is left for the fields after it.
        byte[] cut = [.. full[..DeviceNameEnd], .. BitConverter.GetBytes(int.MaxValue), 1, 2, 3];
        var earlier = new DateTime(2030, 1, 1);
        var slot = new SlotData { rawData = cut, m_TimeStamp = earlier };

        slot.Deserialize();

        Assert.False(slot.IsEmpty);
        Assert.Equal(4, slot.UnlockIndex);
        Assert.Equal([1, 2, 3], slot.m_SavePackage!.stageData[0]!.m_Data);
        Assert.Equal(
            (0, false, 0),
            (
                slot.m_SavePackage.speedRunState!.m_TickCount,
                slot.m_SavePackage.speedRunState.m_SpeedRunActive,
                slot.m_SavePackage.speedRunState.m_ValidSceneId
            )
        );
        // The head holds a stamp of its own, yet the slot does not take it over when the record
        // ends early.
        Assert.Equal(earlier, slot.m_TimeStamp);
    }

    [Fact]
    public void A_file_cut_after_the_device_name_keeps_that_progress_and_new_game_values_for_the_rest()
    {
        var record = new SavePackage
        {
            timeStamp = Stamp,
            unlockIdx = 5,
            sandboxMelodies = 3,
        };
        // The stage and the secret lie behind the cut, so they must be gone after reading, while
        // the two numbers above lie before it.
        record.stageData[2] = new StageData([1]);
        record.secretIDs.Add(8);
        var slot = new SlotData { rawData = SlotBytes.Encode(record)[..DeviceNameEnd] };

        slot.Deserialize();

        var read = slot.m_SavePackage!;
        Assert.Equal((5, 3), (read.unlockIdx, read.sandboxMelodies));
        Assert.Equal(7, read.stageData.Count);
        Assert.All(read.stageData, Assert.Null);
        Assert.Empty(read.secretIDs);
        Assert.Equal(0, read.speedRunState!.m_TickCount);
        // A slot with a partly read record does not count as empty, but its stamp and the stamp's
        // text stay unset.
        Assert.Equal((false, default(DateTime), (string?)null), (slot.IsEmpty, slot.m_TimeStamp, slot.m_StrTimeStamp));
    }

    /// <summary>
    /// One tick is one second: 3725 is 3600 + 2 * 60 + 5. The hours do not wrap at 100 but grow to
    /// a third digit, and a negative count gives an error text instead of a time.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(359999, "99:59:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-1, "Time: ERR")]
    public void A_speed_run_shows_its_time_as_hours_minutes_and_seconds(int ticks, string text) =>
        Assert.Equal(text, new SpeedRunState { m_TickCount = ticks }.ToTimeFormat());

    /// <summary>
    /// Gives the text's bytes without a length, so callers write the length byte in front
    /// themselves.
    /// </summary>
    private static string Hex(string text) => Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(text));
}
