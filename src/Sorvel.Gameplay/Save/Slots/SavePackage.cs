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

    /// <summary>Holds changes that its file does not have yet. Never written.</summary>
    public bool Outdated { get; set; }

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
}
