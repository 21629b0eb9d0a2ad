/*
 * Checks that a slot with level numbers far beyond the game's own can be shown without failing.
 * The damaged record is put in the folder before the menu starts, and the tests then open the
 * level selector, the slot screen, a popup card and the secret panel on it. Numbers are limited
 * when shown, and the file keeps its bytes.
 */
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

/// <summary>A slot file that claims level 99: the menu keeps to the seven levels it has, and leaves the file be.</summary>
public sealed class DamagedSlotMenuTests : MenuTest
{
    private static readonly SavePackage Damaged = new() { unlockIdx = 99, lastLvlIdx = 99 };

    public DamagedSlotMenuTests()
        : base(data: WithSlot()) { }

    private static MemoryFolder WithSlot()
    {
        var data = new MemoryFolder();
        PutSlot(data, 1, Damaged);
        return data;
    }

    [Fact]
    public void The_level_selector_offers_the_seven_levels_and_focuses_the_last()
    {
        // Read before the menu opens, so a rewrite during loading would be noticed as well.
        var before = folder.Read("GooglePlay/GameSave_1.save");
        OpenMenu();
        Click(1);

        Assert.Equal(eMenuState.LevelSelector, State);
        // Seven levels and the back button. The focus goes to button 7, the last level, instead of
        // 99.
        Assert.Equal(8, Rig.Buttons.m_OnActionEvents.Count);
        Assert.Equal(7, Rig.Buttons.m_LastFocusIdx);
        Assert.Equal(before, folder.Read("GooglePlay/GameSave_1.save"));
    }

    [Fact]
    public void The_slot_screen_and_a_popup_card_paint_the_slot_with_what_they_have()
    {
        OpenMenu();
        var visuals = VBS_Visuals.Instance;
        // Eight pictures, numbered 0 to 7, so level 99 has to come down to the last one.
        visuals.m_ARP_Levels = new UIInputResource
        {
            m_Sprites = [.. Enumerable.Range(0, 8).Select(_ => new Sprite(Texture.White))],
        };
        var content = Root.AddChild("Slot 1 content").Add<SpriteRenderer>();
        // The other two slots have no renderer, and painting the screen has to pass over them.
        visuals.m_Content_Slot = [content, null, null];

        Click(2);
        Assert.Equal(eMenuState.Slots, State);
        Assert.Same(visuals.m_ARP_Levels.m_Sprites[7], content.Sprite);

        var card = Root.AddChild("Card").Add<CPS_SaveSlot>();
        card.m_ProgressLevel = Root.AddChild("Stage").Add<Label>();
        card.FillSlotInfo(0, SaveSystem.Instance.GetLocalSlotData(0));
        // The card has no text for such a level and leaves the label empty.
        Assert.Equal("", card.m_ProgressLevel.Text);
    }

    [Fact]
    public void The_secret_panel_of_a_level_beyond_its_counters_counts_nothing()
    {
        OpenMenu();
        var panel = Root.AddChild("Secrets");
        panel.Add<SOC_Manager>();
        panel.Add<SOC_AlphaManagement>();
        panel.Add<SOC_RectMovement>();
        panel.Add(new SOC_Animation { m_Animations = [new(), new(), new()] });
        // The panel has a single level slot, far fewer than the level number in the record.
        panel.Add(new SOC_Visuals { m_LevelSlots = [panel.AddChild("Level 2").Add<SOC_Slot>()] });
        Frames();

        SOC_Manager.Instance.StartAnimation();
        // Enough time for the animation to run out; a failure on the way would leave it marked as
        // running.
        Seconds(4);
        Assert.False(SOC_Animation.Instance.m_IsAnimating);
    }
}
