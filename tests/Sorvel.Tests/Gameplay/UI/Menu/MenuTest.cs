using Sorvel.Content;
using Sorvel.Save;
using VUR;

namespace Sorvel.Tests;

/// <summary>The menu scene on a desktop, with the game's keys; level loads are only logged.</summary>
public abstract class MenuTest : FlowTest
{
    private protected readonly FakeSceneService scenes;
    private protected readonly MemoryFolder folder;

    protected MenuTest(DeviceInfo? device = null, MemoryFolder? data = null)
        : base(
            new GameDefinition { Controls = Controls.Map },
            new Platform { DataFolder = data ??= new MemoryFolder(), Device = device ?? new DeviceInfo() }
        )
    {
        folder = data;
        scenes = FakeSceneService.Install();
    }

    /// <summary>The save system and the languages come from the boot scene, and have had their first frame.</summary>
    private protected void Boot()
    {
        _ = SaveSystem.Instance;
        _ = DRAVO.Language.LanguageSystem.Instance;
        Frames();
    }

    private protected MenuRig Rig { get; set; } = null!;

    protected eMenuState State => Rig.Machine.CurrentState;

    /// <summary>Builds the menu scene and lets it open its first screen and settle.</summary>
    private protected MenuRig OpenMenu()
    {
        Boot();
        Rig = MenuRig.AddTo(Root);
        Start();
        for (var frame = 0; frame < 60 && State == eMenuState.None && !Rig.Machine.IsTransitioning; frame++)
            Frames();
        Settle();
        return Rig;
    }

    /// <summary>Until no transition runs and the screen takes input again, five seconds at most.</summary>
    protected void Settle()
    {
        for (var frame = 0; frame < 150 && (Rig.Machine.IsTransitioning || Rig.Buttons.InputBlocked()); frame++)
            Frames();
        Frames();
        Assert.False(Rig.Machine.IsTransitioning, "The menu never settled.");
    }

    /// <summary>Focuses a button with the pointer and presses it, as a click does, then lets the menu settle.</summary>
    protected void Click(int button)
    {
        Rig.Button(button).Handle_OnHighlight();
        Rig.Button(button).Handle_OnClick();
        Frames();
        Settle();
    }

    /// <summary>A slot file as a finished save would leave it.</summary>
    private protected static void PutSlot(MemoryFolder folder, int number, SavePackage record)
    {
        folder.CreateFolder("GooglePlay");
        folder.Write($"GooglePlay/GameSave_{number}.save", SlotBytes.Encode(record));
    }
}
