/*
 * Checks small menu parts one at a time: the secret counters, volume bars, slot texts, the loading
 * text, the panel button and the saving sign. Each test spawns just the objects its part needs,
 * sets the fields by hand and reads the resulting text, size or alpha. Several parts read stored
 * preferences or the language, so those are written before the part is started or filled.
 */
using DRAVO.Language;
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

public sealed class MenuWidgetTests : FlowTest
{
    [Fact]
    public void The_level_selector_counts_a_levels_secrets_from_the_slot_and_knows_none_of_a_level_without_them()
    {
        var counter = Scenes
            .Spawn("Counter")
            .Add(
                new SOC_MenuCounter
                {
                    secretsList =
                    [
                        new()
                        {
                            level = 3,
                            slot_Secrets = [new() { m_SecretRorevId = 30 }, new() { m_SecretRorevId = 31 }],
                        },
                    ],
                }
            );
        // Marked as found by hand before the counter starts. The expected count is still 0 of 2,
        // because the slot decides what is found and not this flag.
        counter.secretsList![0].slot_Secrets[1].m_Unlocked = true;
        counter.Initialze();
        Assert.Equal((0, 2), counter.GetSecretsByLevel(3));
        // A level missing from the list gives zero of zero and does not throw.
        Assert.Equal((0, 0), counter.GetSecretsByLevel(5));
    }

    /// <summary>
    /// The total of three is the length of the secrets list, and the first argument is the number
    /// found. The icon is 75 wide in the first call and 50 in the second, where both flags are off.
    /// </summary>
    [Fact]
    public void A_counter_shows_found_of_total_and_the_current_levels_counter_is_the_large_one()
    {
        var slot = Scenes
            .Spawn("Level 3")
            .Add(
                new SOC_Slot
                {
                    m_Text = Scenes.Spawn("Text").Add<Label>(),
                    m_IconRect = Scenes.Spawn("Icon").Add<AnchoredRect>(),
                    m_Secrets = [new(), new(), new()],
                }
            );
        slot.SetVisible(1, visible: true, secretFound: true);
        Assert.Equal(("1/3", new Vector2(75)), (slot.m_Text!.Text, slot.m_IconRect!.SizeDelta));
        slot.SetVisible(2, visible: false, secretFound: false);
        Assert.Equal(new Vector2(50), slot.m_IconRect.SizeDelta);
    }

    [Theory]
    [InlineData(AudioGlobals.AudioType.MASTER, AudioGlobals.AudioType.SFX)]
    [InlineData(AudioGlobals.AudioType.MUSIC, AudioGlobals.AudioType.SFX)]
    [InlineData(AudioGlobals.AudioType.SFX, AudioGlobals.AudioType.MASTER)]
    public void A_volume_bar_shows_its_own_channels_step_as_a_share_of_its_width_until_it_is_gone(
        AudioGlobals.AudioType channel,
        AudioGlobals.AudioType other
    )
    {
        // The step has to be stored before LoadSavedVolume reads it.
        Preferences.SetInt($"VOLUME_LEVEL_{channel}", 7);
        AudioGlobals.LoadSavedVolume();
        var owner = Scenes.Spawn("Bar");
        owner.Add<AnchoredRect>();
        var bar = owner.Add<Image>();
        // This is the full width that the bar is measured against. Step 7 of 10 gives 300 * 0.7 =
        // 210, and the height stays at 20.
        bar.Rect.SizeDelta = new Vector2(300, 20);
        bar.SceneObject.Add(new SliderViewController { barFilled = bar, typeAudioSlider = channel });
        Frames();
        Assert.Equal(new Vector2(210, 20), bar.Rect.SizeDelta);

        // A change to another channel must leave this bar alone.
        AudioGlobals.AdjustVolumeLevel(other, reduce: true);
        Assert.Equal(210, bar.Rect.SizeDelta.X);
        // Nine presses are two more than the seven steps left, so the bar has to stop at zero and
        // not go negative.
        for (var press = 0; press < 9; press++)
            AudioGlobals.AdjustVolumeLevel(channel, reduce: true);
        Assert.Equal(0, bar.Rect.SizeDelta.X);

        owner.Destroy();
        Frames();
        // A bar that still listened after its object was destroyed would grow again here.
        AudioGlobals.AdjustVolumeLevel(channel, reduce: false);
        Assert.Equal(0, bar.Rect.SizeDelta.X);
    }

    /// <summary>
    /// Runs the same two slots twice: first with no text resources set, which gives the built-in
    /// English words, then with the resources in Russian. The stage number is unlockIdx as it
    /// stands, with nothing added.
    /// </summary>
    [Fact]
    public void The_plain_conflict_panel_offers_the_files_copy_with_its_date_and_stage()
    {
        var option = Scenes.Spawn("Option").Add(new UT_Option { m_Text = Scenes.Spawn("Text").Add<Label>() });
        option.Show(new SlotData());
        Assert.Equal("EMPTY!", option.m_Text!.Text);

        var filled = new SlotData
        {
            rawData = [1],
            m_StrTimeStamp = "2031-01-02",
            m_SavePackage = new SavePackage { unlockIdx = 4 },
        };
        option.Show(filled);
        Assert.Equal("Date: 2031-01-02\nStage: 4\n", option.m_Text.Text);

        // The language is stored first, because LoadLanguage picks it up from the preferences.
        Preferences.SetInt(LanguageSystem.KEY_LANGUAGE, (int)eSupportedLanguage.RU);
        var languages = Scenes.Active.AddLanguageSystem();
        Frames();
        languages.LoadLanguage();
        option.m_LR_Empty = Texts.Menu.Conflict.Empty;
        option.m_LR_Date = Texts.Menu.Conflict.Date;
        option.m_LR_Stage = Texts.Menu.Conflict.Stage;
        option.Show(new SlotData());
        Assert.Equal("ПУСТО!", option.m_Text.Text);
        option.Show(filled);
        Assert.Equal("Дата: 2031-01-02\nУровень: 4\n", option.m_Text.Text);
    }

    /// <summary>
    /// Both managers get the same texts, and the last stage name doubles as the sandbox name. The
    /// card and the view are then filled from one slot, so a difference between them shows in a
    /// single string.
    /// </summary>
    [Fact]
    public void A_popups_slot_card_and_the_slot_menus_view_write_the_same_progress_each_with_its_own_spacing()
    {
        var languages = Scenes.Active.AddLanguageSystem();
        Frames();
        languages.LoadLanguage();
        Scenes
            .Spawn("Popups")
            .Add(
                new CPS_Manager
                {
                    m_LR_Stages = [.. Texts.StageNames],
                    m_LR_Sandbox = Texts.StageNames[^1],
                    m_LR_Melodies = Texts.Menu.Slot.Melodies,
                    m_LR_Secrets = Texts.Menu.Slot.Secrets,
                }
            );
        Scenes
            .Spawn("Slots")
            .Add(
                new VBS_Manager
                {
                    m_LR_Stages = [.. Texts.StageNames],
                    m_LR_Sandbox = Texts.StageNames[^1],
                    m_LR_Melodies = Texts.Menu.Slot.Melodies,
                    m_LR_Secrets = Texts.Menu.Slot.Secrets,
                }
            );
        var card = Scenes
            .Spawn("Card")
            .Add(
                new CPS_SaveSlot
                {
                    m_ProgressLevel = Scenes.Spawn("Stage").Add<Label>(),
                    m_ProgressOther = Scenes.Spawn("Found").Add<Label>(),
                }
            );
        var view = Scenes
            .Spawn("View")
            .Add(
                new VBS_SlotInfoView
                {
                    m_Current = Scenes.Spawn("Stage").Add<Label>(),
                    m_Secrets = Scenes.Spawn("Found").Add<Label>(),
                }
            );
        // Lets the managers and the two views have a frame before they are filled.
        Frames();
        string Shown(SlotData slot)
        {
            card.FillSlotInfo(0, slot);
            view.SetSlotData(slot, 0);
            return $"{card.m_ProgressLevel!.Text} | {card.m_ProgressOther!.Text} | {view.m_Current!.Text} | {view.m_Secrets!.Text}";
        }

        var story = new SavePackage { unlockIdx = 3 };
        // Two found secrets give "2/12" on the card and "2 / 12" in the view.
        story.secretIDs.AddRange([4, 9]);
        Assert.Equal(
            "Kelp | Secrets: 2/12 | Kelp | Secrets: 2 / 12",
            Shown(new SlotData { rawData = [1], m_SavePackage = story })
        );
        // With the sandbox unlocked the stage name gives way to "Sandbox", and the melodies are
        // shown in place of the secrets.
        var sandbox = new SavePackage
        {
            unlockIdx = 8,
            sandboxUnlocked = true,
            sandboxMelodies = 5,
        };
        Assert.Equal(
            "Sandbox | Melodies: 5 | Sandbox | Melodies: 5",
            Shown(new SlotData { rawData = [1], m_SavePackage = sandbox })
        );
    }

    /// <summary>
    /// The panel is both the one to leave and the one to open. The recorded text shows that the
    /// click event fires while the panel is still on, and the last check that the swap does not end
    /// with it switched off.
    /// </summary>
    [Fact]
    public void A_flow_menu_button_fires_before_it_acts_and_a_swap_onto_itself_leaves_the_panel_on()
    {
        var panel = Root.AddChild("Panel");
        var swap = Node(new MenuButtonNavigation { m_menuParent = panel, m_menuDestiny = panel });
        var order = new List<string>();
        swap.m_onClick.Subscribe(_ => order.Add($"click, panel {panel.Active}"));
        Start();
        swap.ButtonPress();
        Assert.Equal(["click, panel True"], order);
        Assert.True(panel.Active);
    }

    [Fact]
    public void The_loading_text_shows_a_percentage_without_needless_digits()
    {
        var progress = new Progress();
        var text = Node(new LoadingText { loadingText = Root.AddChild("Text").Add<Label>() });
        Start();
        text.m_progress = progress;
        Frames(2);
        // Zero progress leaves the number out altogether, so only the percent sign follows the
        // word.
        Assert.Equal("Loading %", text.loadingText!.Text);
        progress.progress = 0.5f;
        Frames();
        Assert.Equal("Loading 50%", text.loadingText.Text);
        progress.progress = 1;
        Frames(3);
        Assert.Equal("Loading 100%", text.loadingText.Text);
    }

    /// <summary>
    /// Start and end are fired with no frame between them, which is the quickest save possible. The
    /// sign has to fade in regardless and fade out afterwards.
    /// </summary>
    [Fact]
    public void The_saving_sign_stays_for_its_whole_show_even_when_the_save_is_quicker()
    {
        var fade = Root.Add(
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = Root.AddChild("Sign").Add<CanvasGroup>(),
                m_AnimPkgs = [Fades.Fade(0, 1, 0.5f), Fades.Fade(1, 0, 0.5f)],
            }
        );
        var animation = Root.Add(new UIAnimatableComponent { m_Animatables = [fade] });
        var sign = Node(new SaveWarning { m_AnimComponent = animation });
        var start = Lever(sign.OnSaveStart);
        var end = Lever(sign.OnSaveEnd);
        Start();

        start();
        end();
        Seconds(0.3f);
        // At 0.3 seconds the half-second fade in is past its middle, so a sign cut short by the
        // end of the save would fall below 0.4.
        Assert.InRange(fade.m_Target!.Alpha, 0.4f, 1);
        Seconds(1.5f);
        // After 1.8 seconds in all, both fades are over. The alpha is compared to one decimal.
        Assert.Equal(0f, fade.m_Target.Alpha, 1);
    }

    /// <summary>
    /// Lets the test set the progress by hand, where a real load would report it.
    /// </summary>
    private sealed class Progress : ISceneProgress
    {
        public float progress { get; set; }
    }
}
