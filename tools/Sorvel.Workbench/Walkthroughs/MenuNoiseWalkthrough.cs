using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.UI;
using VUR;

namespace Sorvel.Workbench;

/// <summary>
/// Twenty thousand frames of seeded random input from every device at once, counted only while a menu is up: the first
/// half in the menu scene, and the second half in a level's overlay, which is opened again whenever the noise closes it
/// or leaves for another level. Whatever the noise does (a level started, a slot
/// deleted, the game quit and started again), nothing may log an error, and afterwards the main screen comes back with
/// the pilot's own device.
/// </summary>
internal sealed class MenuNoiseWalkthrough : Walkthrough
{
    private const int FramesInEach = 10_000;

    /// <summary>Frames outside any menu, loading or playing, after which the run is taken to be lost.</summary>
    private const int FramesAway = 20_000;

    public override SceneDefinition Scene => MenuNoiseTrial.Definition;

    /// <summary>Fixed, and different for each device, so that the three runs cover three stretches of noise.</summary>
    private static int SeedFor(InputDevice device) => 20_000 + (int)device;

    protected override void Play(Pilot pilot)
    {
        var seed = SeedFor(pilot.Device);
        pilot.UntilScreen(eMenuState.Main);
        pilot.Milestone($"Random input with the seed {seed}");
        pilot.BeginNoise(seed);
        var run = new NoiseRun(pilot);

        run.Play(FramesInEach, inLevel: false);
        pilot.EndNoise();
        if (Scenes.Active.Path == Scene.Path)
        {
            ReachMain(pilot);
            pilot.Milestone("The menu's main screen, after the noise");
        }
        run.Play(FramesInEach, inLevel: true);
        pilot.EndNoise();
        ReachMain(pilot);
        pilot.Milestone(
            $"The overlay's main screen, after {2 * FramesInEach} frames of noise: {run.Games} games begun, "
                + $"{run.Quits} quits; screens: {string.Join(", ", run.Seen.Order())}; "
                + $"popups: {string.Join(", ", run.Popups.Order())}"
        );
    }

    /// <summary>Out of any popup and back, screen by screen, with the pilot's own device.</summary>
    private static void ReachMain(Pilot pilot)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            if (pilot.Popup is null && pilot.IsOnScreen(eMenuState.Main))
                return;
            if (pilot.Popup is not null)
                pilot.Answer(0, "cancel");
            else if (pilot.IsOnScreen(pilot.MenuScreen))
                pilot.Back();
            pilot.Wait(1);
        }
        pilot.UntilScreen(eMenuState.Main, within: 1);
    }

    /// <summary>The noise, and what it has brought about so far.</summary>
    private sealed class NoiseRun(Pilot pilot)
    {
        public int Quits { get; private set; }

        /// <summary>Games that the noise began from the menu scene.</summary>
        public int Games { get; private set; }
        public HashSet<eMenuState> Seen { get; } = [];
        public HashSet<CPS_Manager.ePopupType> Popups { get; } = [];

        /// <summary>
        /// Frames count only with the menu of that part on the screen. A game that the noise begins from the menu scene
        /// in the first part is closed and started again, back in the menu; in the second part the overlay is opened
        /// whenever it is not.
        /// </summary>
        public void Play(int frames, bool inLevel)
        {
            var away = 0;
            for (var counted = 0; counted < frames; )
            {
                if (Runtime.Current.IsQuitRequested)
                {
                    Quits++;
                    StartAgain();
                }
                if (Shown is { } menu && menu.m_InGame == inLevel)
                {
                    Seen.Add(menu.MenuFSM.CurrentState);
                    if (CPS_Manager.IsAlive && CPS_Manager.Instance.m_CurrentPopup != CPS_Manager.ePopupType.MAX)
                        Popups.Add(CPS_Manager.Instance.m_CurrentPopup);
                    pilot.MakeNoise();
                    counted++;
                }
                else if (++away > FramesAway)
                    throw new WalkthroughFailure($"the noise has kept away from the menus for {FramesAway} frames");
                else if (inLevel)
                    GetToOverlay();
                else if (Scenes.Active.Path != MenuNoiseTrial.Definition.Path)
                {
                    Games++;
                    StartAgain();
                }
                pilot.WaitFrames(1);
            }
        }

        private void StartAgain()
        {
            pilot.EndNoise();
            pilot.Restart(MenuNoiseTrial.Definition);
        }

        private static MenuIntermediary? Shown =>
            Scenes.FindAll<MenuIntermediary>().FirstOrDefault(menu => menu.IsActiveAndEnabled && menu.HasStarted);

        /// <summary>From the menu scene a game begins with continue; in a level at play, Esc opens the overlay.</summary>
        private void GetToOverlay()
        {
            pilot.EndNoise();
            if (Shown is { m_InGame: false } menu && pilot.IsOnScreen(menu.MenuFSM.CurrentState))
            {
                if (pilot.Popup is not null)
                    pilot.Answer(0, "cancel");
                else if (menu.MenuFSM.CurrentState == eMenuState.Main)
                    pilot.Press(bubble => bubble.m_IR_Continue, "continue");
                else
                    pilot.Back();
            }
            else if (
                Scenes.Find<GameStateManager>() is { currentStateId: GameStateId.InGame }
                && Scenes.Find<LevelMenuButton>() is { IsMenuVisible: false }
            )
                pilot.Tap(Key.Escape);
        }
    }
}
