using System.Text;

namespace Sorvel.Save;

/// <summary>One slot's progress: what is unlocked, the secrets found, the speed run and a saved world per stage.</summary>
public sealed class SavePackage
{
    public string version = "2.1.0";
    public string changeTag = "0";

    /// <summary>Ticks of the device's local clock, with no time zone, so a slot compares only with others of this device.</summary>
    public long timeStamp;

    /// <summary>The highest level number that may be played.</summary>
    public int unlockIdx = 1;

    public int lastLvlIdx = 1;
    public bool completionFlag;
    public int sandboxMelodies;
    public bool sandboxUnlocked;
    public string deviceName = "unknown";

    /// <summary>Exactly one entry for each story stage; null where nothing is saved.</summary>
    public readonly List<StageData?> stageData = [.. new StageData?[SaveSystemGlobals.StoryStageCount]];

    /// <summary>In the order found, without repeats.</summary>
    public readonly List<int> secretIDs = [];

    public StageData? lobbyData;
    public StageData? sandboxData;
    public SpeedRunState? speedRunState = new();

    public SavePackage() => timeStamp = DateTime.Now.Ticks;

    public SavePackage(SavePackage origin) => Copy(origin);

    private bool outdated;

    /// <summary>Holds changes that its file does not have yet. Never written.</summary>
    public bool Outdated
    {
        get => outdated;
        set
        {
            outdated = value;
            if (value)
                Revision++;
        }
    }

    /// <summary>
    /// Counts the times the record was marked, so that a write which ends can tell whether a change came in while its
    /// bytes were on their way, and the mark has to stay.
    /// </summary>
    internal int Revision { get; private set; }

    public void Reset()
    {
        version = "2.1.0";
        changeTag = "0";
        timeStamp = DateTime.Now.Ticks;
        unlockIdx = 1;
        lastLvlIdx = 1;
        completionFlag = false;
        sandboxMelodies = 0;
        sandboxUnlocked = false;
        deviceName = "unknown";
        stageData.Clear();
        stageData.AddRange(new StageData?[SaveSystemGlobals.StoryStageCount]);
        secretIDs.Clear();
        lobbyData = null;
        sandboxData = null;
        speedRunState = new SpeedRunState();
    }

    /// <summary>Shares the origin's stage bytes, which nobody changes in place, and copies everything else.</summary>
    public void Copy(SavePackage origin)
    {
        version = origin.version;
        changeTag = origin.changeTag;
        timeStamp = origin.timeStamp;
        unlockIdx = origin.unlockIdx;
        lastLvlIdx = origin.lastLvlIdx;
        completionFlag = origin.completionFlag;
        sandboxMelodies = origin.sandboxMelodies;
        sandboxUnlocked = origin.sandboxUnlocked;
        deviceName = origin.deviceName;
        stageData.Clear();
        stageData.AddRange(origin.stageData.Select(entry => entry is null ? null : new StageData(entry.m_Data)));
        secretIDs.Clear();
        secretIDs.AddRange(origin.secretIDs);
        lobbyData = origin.lobbyData is { } lobby ? new StageData(lobby.m_Data) : null;
        sandboxData = origin.sandboxData is { } sandbox ? new StageData(sandbox.m_Data) : null;
        speedRunState = origin.speedRunState is { } run ? new SpeedRunState(run) : null;
    }

    public bool IsStageOngoing(int stage) =>
        stage >= 0 && stage < stageData.Count && stageData[stage]?.m_Data is { Length: > 0 };

    public bool HasSecretID(int id) => secretIDs.Contains(id);

    /// <summary>The slot file: the fields one after the other, with no header, so the file is exactly the record.</summary>
    public void Serialize(BinaryWriter writer)
    {
        writer.Write(version);
        writer.Write(changeTag);
        writer.Write(timeStamp);
        writer.Write(unlockIdx);
        writer.Write(lastLvlIdx);
        writer.Write(completionFlag);
        writer.Write(sandboxMelodies);
        writer.Write(sandboxUnlocked);
        writer.Write(deviceName);
        for (var stage = 0; stage < SaveSystemGlobals.StoryStageCount; stage++)
            WriteBlob(writer, stage < stageData.Count ? stageData[stage] : null);
        writer.Write(secretIDs.Count);
        foreach (var id in secretIDs)
            writer.Write(id);
        WriteBlob(writer, lobbyData);
        WriteBlob(writer, sandboxData);
        if (speedRunState is { } run)
        {
            writer.Write(1);
            writer.Write(run.m_SpeedRunActive);
            writer.Write(run.m_TickCount);
            writer.Write(run.m_ValidSceneId);
        }
        else
            writer.Write(0);
    }

    /// <summary>
    /// Reads into a record that holds new-game values, field by field, so that when the bytes end early or go wrong
    /// the fields read so far are kept. Nothing is made larger than the bytes that are left could fill.
    /// </summary>
    public void Deserialize(BinaryReader reader)
    {
        version = ReadText(reader);
        changeTag = ReadText(reader);
        timeStamp = reader.ReadInt64();
        unlockIdx = reader.ReadInt32();
        lastLvlIdx = reader.ReadInt32();
        completionFlag = reader.ReadBoolean();
        sandboxMelodies = reader.ReadInt32();
        sandboxUnlocked = reader.ReadBoolean();
        deviceName = ReadText(reader);

        // Seven entries at all times, so that a read cut short still addresses each stage.
        stageData.Clear();
        stageData.AddRange(new StageData?[SaveSystemGlobals.StoryStageCount]);
        for (var stage = 0; stage < SaveSystemGlobals.StoryStageCount; stage++)
            stageData[stage] = ReadBlob(reader);

        secretIDs.Clear();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
            secretIDs.Add(reader.ReadInt32());

        lobbyData = ReadBlob(reader);
        sandboxData = ReadBlob(reader);

        if (reader.ReadInt32() != 1)
            return;
        var state = speedRunState = new SpeedRunState();
        state.m_SpeedRunActive = reader.ReadBoolean();
        state.m_TickCount = reader.ReadInt32();
        state.m_ValidSceneId = reader.ReadInt32();
    }

    private static readonly UTF8Encoding StrictText = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private static void WriteBlob(BinaryWriter writer, StageData? entry)
    {
        if (entry?.m_Data is { Length: > 0 } data)
        {
            writer.Write(data.Length);
            writer.Write(data);
        }
        else
            writer.Write(0);
    }

    /// <summary>A blob that claims more bytes than the file has left holds the bytes that are left.</summary>
    private static StageData? ReadBlob(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length > 0 ? new StageData(ReadAtMost(reader, length)) : null;
    }

    private static string ReadText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0)
            throw new InvalidDataException("A text cannot be of negative length.");
        var bytes = ReadAtMost(reader, length);
        if (bytes.Length < length)
            throw new EndOfStreamException("The file ends inside a text.");
        return StrictText.GetString(bytes);
    }

    private static byte[] ReadAtMost(BinaryReader reader, int length)
    {
        var stream = reader.BaseStream;
        if (stream.CanSeek)
            return reader.ReadBytes((int)Math.Min(length, Math.Max(0, stream.Length - stream.Position)));

        // A stream that cannot say what is left is read in pieces, so a false length costs no more than the bytes.
        using var gathered = new MemoryStream();
        var piece = new byte[Math.Min(length, 64 * 1024)];
        while (gathered.Length < length)
        {
            var read = reader.Read(piece, 0, (int)Math.Min(piece.Length, length - gathered.Length));
            if (read == 0)
                break;
            gathered.Write(piece, 0, read);
        }
        return gathered.ToArray();
    }
}
