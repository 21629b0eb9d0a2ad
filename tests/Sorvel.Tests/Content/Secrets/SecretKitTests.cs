/*
 * Follows a secret from its id, through a Varuva that hatches and grows, into the save slot and
 * out again to the level's panel and the menu's counter. Load builds the one-room scene, fills
 * spawn and panel and marks the level as last played. Calling it again replaces both fields but
 * keeps the slot, which is how the first test shows that a found secret stays away. The other
 * tests start the second level or the menu, or question Secrets alone. SaveSystem.Instance is
 * shared with the running scenes, so the tests touch it only after waiting for the scene they
 * need.
 */
using Sorvel.Content;
using Sorvel.Save;
using Sorvel.UI;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>
/// A secret Varuva of the second level in a room of its own, with the level's secrets panel, over a loaded slot; and
/// the menu's count of the same secrets.
/// </summary>
public sealed class SecretKitTests : GameTest
{
    private const int Level = 2;

    private VaruvaSpawn spawn = null!;
    private SecretsPanel panel = null!;

    public SecretKitTests()
        : base(SorvelGame.Definition) { }

    private void Load()
    {
        var scene = KitScenes.Hollow(
            "Secrets",
            radius: 8,
            verirAt: new Vector2(0, -4),
            hollow =>
            {
                var tune = KitScenes.Tune;
                spawn = hollow.Room.AddSecretVaruva(new Vector2(0, 2), Level, index: 0, tune, tune);
                panel = hollow.Scene.AddSecretsPanel();
            },
            stage: 2
        );
        Scenes.Load(StandAlone.Before(scene));
        // Another scene comes first, so this waits for the path to change. It gives up quietly
        // after 600 frames and leaves it to later steps to fail.
        for (var frame = 0; frame < 600 && Scenes.Active.Path != scene.Path; frame++)
            Frames();
        // As the menu would have, opening the level.
        SaveSystem.Instance.SetLastStagePlayed(Level);
        Frames(3);
    }

    [Fact]
    public void A_grown_secret_goes_home_found_in_the_slot_at_once_counted_by_the_panel_and_never_comes_again()
    {
        Load();
        var id = Secrets.Id(Level, 0);
        // Kept in a local, because spawn.Current is null once the secret has gone home.
        var copy = spawn.Current!;
        Assert.Equal(State.Egg, copy.State);
        Assert.False(panel.IsShowing);

        // Driven as its melodies' judges would: it hatches, grows, and becomes a Minion.
        copy.Hatching.m_onComplete.Trigger();
        Seconds(3);
        copy.Growing.m_onComplete.Trigger();
        // The loop ends either on the Minion state or after 900 frames; the assert after it tells
        // the two apart.
        for (var frame = 0; frame < 900 && copy.State != State.Minion; frame++)
            Frames();
        Assert.Equal(State.Minion, copy.State);
        Assert.False(SaveSystem.Instance.IsRorevDiscovered(id), "it lingers as a Minion before it goes");

        for (var frame = 0; frame < 900 && !SaveSystem.Instance.IsRorevDiscovered(id); frame++)
            Frames();
        Assert.True(SaveSystem.Instance.IsRorevDiscovered(id));
        // Written at once: the slot's file has it.
        Assert.Equal(1, SaveSystem.Instance.GetLocalSlotData(SaveSystem.Instance.CurrentSlotIdx).SecretsFound);

        var (here, elsewhere) = (panel.SlotOf(Level), panel.SlotOf(Level + 1));
        // Waits out the delay and the panel's first phase, then half a second more, by when the
        // counter must have reached full alpha.
        Seconds(SecretVaruva.PanelDelay + SecretsPanels.Seconds[0] + 0.5f);
        Assert.True(panel.IsShowing);
        Assert.Equal(("1/2", 1f), (here.m_Text!.Text, here.m_Counter!.Alpha));
        Assert.Equal((here.m_Icon_Size_On, here.m_Icon_On), (here.m_IconRect!.SizeDelta, here.m_Icon!.Sprite));
        Assert.True(here.m_Glow!.Alpha > 0, "this level's counter glows");
        Assert.Equal((elsewhere.m_Icon_Size_Off, 0f), (elsewhere.m_IconRect!.SizeDelta, elsewhere.m_Counter!.Alpha));
        Assert.Null(spawn.Current);

        // The whole sum again, although the first phase and half a second are already spent, so
        // the wait outlasts the rest of the show.
        Seconds(SecretsPanels.Seconds.Sum());
        Assert.False(panel.IsShowing, "the panel has faded");

        // A fresh scene over the same slot: the id is already discovered there, so the spawn must
        // offer nothing.
        Load();
        Seconds(1);
        Assert.Null(spawn.Current);
    }

    [Fact]
    public void The_second_level_started_by_itself_is_the_last_played_so_that_its_panel_lights_its_own_counter()
    {
        Scenes.Load(StandAlone.Before(KelpLevel.Definition));
        for (var frame = 0; frame < 600 && Scenes.Active.Path != ScenePaths.SecondLevel; frame++)
            Frames();
        Frames(3);
        var level = (KelpLevel)Scenes.Active.Layout!;
        Assert.Equal(KelpLevel.LevelNumber, SaveSystem.Instance.GetLastStagePlayed());

        SOC_Manager.Instance.StartAnimation();
        Frames(2);
        var here = level.SecretsPanel.SlotOf(KelpLevel.LevelNumber);
        Assert.Equal((here.m_Icon_On, "0/2"), (here.m_Icon!.Sprite, here.m_Text!.Text));
    }

    [Fact]
    public void Every_level_from_the_second_hides_two_secrets_of_their_own_whose_ids_choose_their_kinds()
    {
        var ids = Secrets.Levels.SelectMany(Secrets.Ids).ToList();
        // Two ids for each of the levels 2 to 7 make 12, and Distinct would shrink the count if
        // two levels shared one.
        Assert.Equal(12, ids.Distinct().Count());
        Assert.All(ids, each => Assert.True(each > VaruvaKinds.Spiral.Identifier));
        Assert.Equal([VaruvaKinds.Leaf, VaruvaKinds.Ripple], Secrets.Ids(Level).Select(VaruvaKinds.Of));
        // Levels 1 and 8 lie just outside the range, as do indexes -1 and 2 on a level that is
        // valid.
        foreach (var (level, index) in new[] { (1, 0), (8, 0), (2, -1), (2, 2) })
            Assert.Throws<ArgumentOutOfRangeException>(() => Secrets.Id(level, index));
    }

    [Fact]
    public void The_menu_counts_a_levels_secrets_from_the_slot_and_opens_the_second_level()
    {
        Scenes.Load(StandAlone.Before(MenuScene.Definition));
        for (var frame = 0; frame < 600 && Scenes.Active.Path != ScenePaths.Menu; frame++)
            Frames();
        Frames(2);
        // Only the second of the level's two secrets is found, and RefreshData then has the
        // counter take it up: 1 of 2 here, still 0 of 2 for the next level.
        SaveSystem.Instance.DiscoverRorev(Secrets.Id(Level, 1));
        var counter = SOC_MenuCounter.Instance;
        counter.RefreshData();

        Assert.Equal(Secrets.Levels, counter.secretsList!.Select(record => record.level));
        Assert.Equal((1, 2), counter.GetSecretsByLevel(Level));
        Assert.Equal((0, 2), counter.GetSecretsByLevel(Level + 1));

        var menu = ((MenuTemplate.Built)Scenes.Active.Layout!).Menu;
        menu.LoadLevel(Level);
        // Stops at the loading scene, where the intermediary still holds the path it is to open;
        // the level itself is not awaited.
        for (var frame = 0; frame < 300 && Scenes.Active.Path != ScenePaths.Loading; frame++)
            Frames();
        Assert.Equal(ScenePaths.SecondLevel, LoadIntermediary.LoadIntermediarySystem.Instance.SceneToLoad);
    }
}
