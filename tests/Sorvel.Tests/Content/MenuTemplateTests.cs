using Sorvel.Content;
using Sorvel.Game;
using VUR;

namespace Sorvel.Tests;

/// <summary>
/// The menu as the game builds it, in its own scene and over the first level, worked with the mouse and the keys as a
/// player works it.
/// </summary>
public sealed class MenuTemplateTests : GameTest
{
    public MenuTemplateTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void The_menu_scene_goes_to_the_settings_and_the_audio_where_a_step_sets_the_volume_and_back_returns()
    {
        var menu = Start<MenuTemplate.Built>(MenuScene.Definition).Menu;
        Settle(menu, eMenuState.Main);
        // The lights on the bubble's lines have started with the first screen, and go with its frame.
        var lines = menu.m_BubbleController.m_ParticlesOnLines!.m_Particles;
        Assert.NotEmpty(lines);
        Assert.All(lines, particles => Assert.True(particles.IsPlaying && particles.Renderer.Enabled));

        Click(menu, 3);
        Settle(menu, eMenuState.Settings);
        Click(menu, 3);
        Settle(menu, eMenuState.Audio);
        Assert.All(lines, particles => Assert.False(particles.Renderer.Enabled, "the audio screen hides the bubble"));
        var master = AudioGlobals.GetVolumenLevel(AudioGlobals.AudioType.MASTER);
        Click(menu, 1);
        Frames(2);
        Assert.Equal(master - 1, AudioGlobals.GetVolumenLevel(AudioGlobals.AudioType.MASTER));

        // Back is the destruction note's key, and the button in the corner.
        Press(Key.L);
        Settle(menu, eMenuState.Settings);
        Click(menu, 0);
        Settle(menu, eMenuState.Main);
    }

    [Fact]
    public void Escape_opens_the_overlay_over_the_paused_first_level_on_its_main_screen_and_continue_gives_the_level_back()
    {
        var level = Start<DawnLevel>(DawnLevel.Definition);
        var flow = level.Flow;
        // The stage's controls take the round button away with them in the level's cinematics.
        Assert.Same(flow.Menu.Button, Scenes.Find<VirtualControls>(includeInactive: true)!.m_leaveLevelButton);
        // Through the opening, and a key to wake Verir.
        var woken = false;
        level.Woken.Subscribe(_ => woken = true);
        for (var frame = 0; frame < 240 && flow.Manager.currentStateId != GameStateId.Cinematic; frame++)
            Frames();
        for (var frame = 0; frame < 600 && !(woken && flow.Manager.currentStateId == GameStateId.InGame); frame++)
            Press(Key.D);
        Assert.Equal(GameStateId.InGame, flow.Manager.currentStateId);
        Seconds(0.5f);

        Press(Key.Escape);
        var overlay = flow.Menu.Menu.Menu;
        Assert.True(flow.Menu.Root.Active);
        Settle(overlay, eMenuState.Main);
        Assert.Equal((0f, GameStateId.Cinematic), (Time.Scale, flow.Manager.currentStateId));
        Assert.False(CpsOpen(), "the escape that opened the overlay asked nothing inside it");

        Click(overlay, 3);
        Settle(overlay, eMenuState.Settings);
        Press(Key.L);
        Settle(overlay, eMenuState.Main);

        Click(overlay, 0);
        Frames(6);
        Assert.False(flow.Menu.Root.Active);
        Assert.Equal((1f, GameStateId.InGame), (Time.Scale, flow.Manager.currentStateId));

        // It opens again on its main screen, after the first opening's settings, with the lights on its lines.
        Press(Key.Escape);
        Settle(overlay, eMenuState.Main);
        Assert.All(
            overlay.m_BubbleController.m_ParticlesOnLines!.m_Particles,
            particles => Assert.True(particles.IsPlaying && particles.IsAlive, particles.SceneObject.Name)
        );
    }

    /// <summary>The overlay stands over a paused world, where anything timed by game time would never move.</summary>
    [Fact]
    public void Every_animation_and_light_of_the_overlay_runs_on_real_time_and_every_pass_has_its_curve_and_one_cycle()
    {
        Scenes.Load(new SceneDefinition("overlay", built => MenuTemplate.AddTo(built.Add("Overlay"), inGame: true)));
        Frames();
        var root = ((MenuTemplate.Built)Scenes.Active.Layout!).Root;

        var animations = root.GetAllInChildren<UIAnimatableComponent>(includeInactive: true);
        Assert.NotEmpty(animations);
        Assert.All(animations, animation => Assert.True(animation.m_AnimateOnPause, animation.SceneObject.Name));
        var particles = root.GetAllInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(particles);
        Assert.All(particles, system => Assert.True(system.UseUnscaledTime, system.SceneObject.Name));
        var passes = root.GetAllInChildren<UIAnimation>(includeInactive: true)
            .SelectMany(tween =>
                tween.GetType().GetField("m_AnimPkgs")!.GetValue(tween) as IEnumerable<UIAnimPackage> ?? []
            );
        Assert.All(
            passes,
            pass =>
                Assert.Equal(
                    (true, 1),
                    (pass.m_AnimCurve_Loop.m_Curve.Keys.Length > 0, pass.m_AnimCurve_Loop.m_LoopCycles)
                )
        );
    }

    [Fact]
    public void With_the_keys_a_new_game_in_an_empty_slot_starts_on_the_second_press_of_enter()
    {
        var menu = Start<MenuTemplate.Built>(MenuScene.Definition).Menu;
        Settle(menu, eMenuState.Main);
        Click(menu, 2);
        Settle(menu, eMenuState.Slots);

        Hover(menu, 2);
        Assert.Equal(2, menu.m_ButtonManager.m_LastFocusIdx);
        Press(Key.Enter);
        Frames(30);
        Assert.Equal((2, eMenuState.Slots), (Sorvel.Save.SaveSystem.Instance.CurrentSlot, menu.MenuFSM.CurrentState));
        Assert.Equal(2, menu.m_ButtonManager.m_LastFocusIdx);
        Press(Key.Enter);
        Frames(5);
        Assert.True(menu.IsLoading);
        Assert.Equal(1, Sorvel.Save.SaveSystem.Instance.GetLastStagePlayed());
    }

    private static bool CpsOpen() => Sorvel.UI.CPS_PopupSystem.Instance.DisplayingPopup;

    private T Start<T>(SceneDefinition scene)
    {
        Scenes.Load(StandAlone.Before(scene));
        for (var frame = 0; frame < 600 && Scenes.Active.Path != scene.Path; frame++)
            Frames();
        Frames(2);
        return (T)Scenes.Active.Layout!;
    }

    /// <summary>Until the screen is up and takes input, ten seconds at most.</summary>
    private void Settle(MenuIntermediary menu, eMenuState screen)
    {
        bool Settled() =>
            menu.HasStarted
            && menu.MenuFSM.CurrentState == screen
            && !menu.IsStateMachineBusy()
            && !menu.m_ButtonManager.InputBlocked();
        for (var frame = 0; frame < 300 && !Settled(); frame++)
            Frames();
        Assert.True(Settled(), $"The menu did not settle on {screen}, but is on {menu.MenuFSM.CurrentState}.");
    }

    private void Hover(MenuIntermediary menu, int button)
    {
        var at = menu.m_BubbleController.m_ButtonAligner.m_BubbleButtons[button].Transform.Position;
        Input.Send(DeviceEvent.MouseMove(Camera.Main!.WorldToScreen(at).XY));
        Frames();
    }

    /// <summary>Moves the mouse over a button of the pool, where the menu's camera shows it, and clicks.</summary>
    private void Click(MenuIntermediary menu, int button)
    {
        var at = menu.m_BubbleController.m_ButtonAligner.m_BubbleButtons[button].Transform.Position;
        var pixel = Camera.Main!.WorldToScreen(at).XY;
        Input.Send(DeviceEvent.MouseMove(pixel));
        Frames();
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: true));
        Frames();
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: false));
        Frames();
    }
}
