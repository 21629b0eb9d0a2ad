using Sorvel.Game.UI;
using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

/// <summary>
/// The menu, authored once: the menu scene shows it over the backdrop, and every level keeps a copy, switched off, as
/// the overlay that escape opens. It stands at the world's origin in front of a camera of its own, on a layer that no
/// level camera draws, and is laid out in the units of a 1280 by 720 canvas: the logo at the top left, the bubble right
/// of the middle, and round it the pool of eight buttons, which the menu places for each screen.
/// </summary>
public static partial class MenuTemplate
{
    /// <summary>The menu and what a scene or a test reaches into.</summary>
    public sealed record Built(SceneObject Root, MenuIntermediary Menu, Camera Camera, SceneObject Screen);

    public const int PoolSize = 8;

    /// <summary>The layout's height in world units: a canvas unit is a hundredth of a world unit.</summary>
    private const float WorldHeight = 7.2f;

    private static readonly Vector2 CanvasSize = new(1280, 720);

    /// <summary>
    /// The bubble's middle on the canvas: right of the middle, where the backdrop leaves the night open for it, and high
    /// enough that the name under the bottom button, pushed out as the top one is, keeps as far from the screen's edge.
    /// </summary>
    private static readonly Vector2 BubbleAt = new(295, 0);

    /// <summary>The circle of buttons round the bubble, in world units, on the orbit drawn for it.</summary>
    private const float ButtonCircle = 2.55f;

    /// <summary>
    /// A label's anchor stays on its button, and the text hangs below it by <see cref="LabelDrop"/> canvas units: under
    /// each button, never sideways into the logo or Verir.
    /// </summary>
    private const float LabelGap = 0;

    private const float LabelDrop = 63;

    /// <summary>
    /// How much a chosen button swells, over its gold disc's own larger size: little enough that its ring and sparkles
    /// keep clear of its name.
    /// </summary>
    private const float ChosenSwell = 1.06f;

    /// <summary>The bubble at the size of its art: its frame clears the circle of buttons.</summary>
    private const float BubbleScale = 1;

    /// <summary>The back button's place, from the canvas's top left corner: low on the left, clear of the logo.</summary>
    private static readonly Vector2 BackButtonFromTopLeft = new(80, -620);

    /// <summary>
    /// A name wider than this is set smaller: the names either side of the bubble then keep clear of its frame in every
    /// language.
    /// </summary>
    private static readonly Vector2 LabelSize = new(130, 44);

    private const float LabelFontSize = 26;

    // Drawing order: the canvas, the lights on the bubble's lines, the panels, then the slots' bubbles, the buttons
    // above them, the popups, and the black.
    private const int ScreenOrder = 10;
    private const int LineLightOrder = 11;
    private const int PanelOrder = 12;
    private const int SlotOrder = 20;
    private const int SlotTextOrder = 22;
    private const int ButtonOrder = 30;
    private const int PopupOrder = 40;
    private const int BlackOrder = 90;

    /// <summary>
    /// The menu under <paramref name="parent"/>, which must stand at the world's origin. In a level it is the overlay:
    /// it pauses nothing itself, plays no intro, dims the level behind it in place of the backdrop, and leaves the
    /// level's music alone.
    /// </summary>
    public static Built AddTo(SceneObject parent, bool inGame, LevelMenuButton? levelButton = null)
    {
        var root = parent.AddChild("Menu");
        var layer = GameLayers.Table.IndexOf(GameLayers.Menu);

        var camera = root.AddChild("Camera", new Vector3(0, 0, -10))
            .Add(
                new Camera
                {
                    IsOrthographic = true,
                    OrthographicSize = WorldHeight / 2,
                    Near = 0.1f,
                    Far = 100,
                    // In a level only the menu's layer; the menu scene also draws its backdrop.
                    CullingMask = inGame ? 1 << layer : ~0,
                    Background = inGame ? null : Hues.Space,
                    // Main in a level too, while the level's own camera is off for the menu.
                    IsMain = true,
                    IsAboveEffects = inGame,
                    Depth = inGame ? 50 : 0,
                }
            );
        camera.SceneObject.Add(new MenuTemplateCameraFit { m_Camera = camera });

        var screen = root.AddChild("Screen").On(GameLayers.Menu).AsWorldCanvas(CanvasSize, ScreenOrder);
        if (inGame)
            AddVeil(screen);

        var logic = root.AddChild("Logic");
        var menu = logic.Add(
            new MenuIntermediary
            {
                m_Scene_Levels =
                [
                    ScenePaths.FirstLevel,
                    ScenePaths.SecondLevel,
                    ScenePaths.ThirdLevel,
                    ScenePaths.FourthLevel,
                    ScenePaths.FifthLevel,
                    ScenePaths.SixthLevel,
                    ScenePaths.SeventhLevel,
                ],
                m_Scene_Default = ScenePaths.FirstLevel,
                m_LobbyPath = ScenePaths.Lobby,
                m_InGame = inGame,
                m_leavelLevelButton = levelButton,
            }
        );
        logic.Add<MenuStateMachine>();
        var states = logic.Add(new MenuStateManager { m_Intermediary = menu });
        var buttons = logic.Add<MenuButtonManager>();
        var callbacks = logic.Add(new MenuCallbackContainer { m_Intermediary = menu });
        logic.Add<MenuVFXController>();
        var input = logic.Add<MenuInputHandler>();
        var actions = logic.Add<ActionInputController>();
        logic.Add(new SOC_MenuCounter { secretsList = Secrets.ForMenu() });
        logic.Add(new MainMenuInitialization());
        logic.AddChild("Clicks").Add<PlainClickDetector>();
        logic.AddChild("Touches").Add<PlainTouchDetector>();

        var logo = AddImage(screen, "Logo", MenuArt.Logo, LogoAt);
        var loader = AddLoader(root, screen, logic, logo, inGame);
        var pool = AddPool(root, screen);
        var bubble = AddBubble(screen, logic, pool);

        // The menu finds its parts itself as it starts; set here, a scene's check sees that every one is there.
        (menu.m_StateManager, menu.m_ButtonManager, menu.m_CallbackContainer) = (states, buttons, callbacks);
        (menu.m_InputHandler, menu.m_InputController, menu.m_BubbleController) = (input, actions, bubble.Controller);
        (loader.m_Intermediary, bubble.Controller.m_Intermediary) = (menu, menu);
        menu.m_ColorForCortex.Is(Hues.Rim);
        AddSelection(logic, screen, pool);
        AddSlots(root, logic, bubble);
        var popupSounds = AddPopups(root, logic, inGame);
        AddPanels(screen, logic);
        AddCounters(screen, bubble.Controller);
        AddSounds(logic, popupSounds, inGame);
        // Last, so that everything built before it keeps its place.
        AddLobbyControl(screen, logic, menu);

        return new Built(root, menu, camera, screen);
    }

    /// <summary>
    /// The night drawn over a level under its overlay: the rooms still show through it, but its bright prompts no
    /// longer read through the logo and the buttons.
    /// </summary>
    private static void AddVeil(SceneObject screen) =>
        AddCover(screen, "Veil").Add(new Image { Color = Hues.Space.WithAlpha(0.9f) });

    /// <summary>
    /// A rectangle over the whole screen, wider than any window, since the canvas keeps its size and a wide window
    /// shows beyond it.
    /// </summary>
    private static SceneObject AddCover(SceneObject parent, string name) =>
        parent.AddRect(name, new Vector2(CanvasSize.X * 4, CanvasSize.Y * 2));

    private static readonly Vector2 LogoAt = new(-303, 160);

    /// <summary>
    /// The intro's pieces, which the loader shows and hides: a black over everything that fades away as the menu
    /// opens, the logo, which stands larger while the intro plays, and below it the prompt to press a key or tap, close
    /// under the logo's line of marks, where Verir's feelers below it never cross the words.
    /// </summary>
    private static MenuLoader AddLoader(
        SceneObject root,
        SceneObject screen,
        SceneObject logic,
        Image logo,
        bool inGame
    )
    {
        var blackCanvas = root.AddChild("Black").On(GameLayers.Menu).AsWorldCanvas(CanvasSize, BlackOrder);
        var black = AddCover(blackCanvas, "Black");
        black.Add(new Image { Color = Color.Black });
        var blackGroup = black.Add<CanvasGroup>();
        blackGroup.Alpha = 1;
        blackGroup.BlocksPointers = false;
        var fade = Animated(
            black,
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = blackGroup,
                // Shown, gone, and the overlay's fade from black when it opens on another screen than the main one.
                m_AnimPkgs = [Fades.Fade(0, 1, 0.4f), Fades.Fade(1, 0, 0.6f), Fades.Fade(1, 0, 0.35f)],
            }
        );

        var intro = screen.AddRect("Intro", CanvasSize);
        var logoSize = Animated(
            logo.SceneObject,
            new UIAnimation_TransformScale
            {
                m_Target = logo.Transform,
                m_AnimPkgs = [Scale(1, 1.12f, 0.8f, Overshoot), Scale(1.12f, 1, 0.5f)],
            }
        );
        var prompt = intro.AddRect("Prompt").Add<CanvasGroup>();
        prompt.Alpha = 0;
        var phone = MenuPlatform.Current == ePlayerPlatform.Phone;
        AddText(
            prompt.SceneObject,
            "Text",
            phone ? Texts.Menu.TapTheScreen : Texts.Menu.PressAnyKey,
            new Vector2(540, 60),
            LogoAt + new Vector2(0, -112),
            34,
            TitleColor
        );

        return logic.Add(
            new MenuLoader
            {
                m_Anim_FadeToBlack = fade,
                m_Anim_Logo_Intro = inGame ? null : logoSize,
                m_Anim_Start_Intro = inGame ? null : Fade(prompt.SceneObject, prompt, 0.5f),
            }
        );
    }

    /// <summary>
    /// The bubble: its frame, and inside it the picture of a level or black, whose opacity the menu eases. It grows a
    /// little as each screen opens and shrinks as it closes.
    /// </summary>
    private sealed record BubbleParts(
        MenuBubbleController Controller,
        Image Picture,
        Image FadingPicture,
        Canvas Frame
    );

    /// <summary>
    /// Motes of light that drift round the glass ring and along the thread of the buttons. They start the first time the
    /// menu opens, already spread round the lines, and from then on keep going on real time, so they never stop while
    /// the game is paused under the menu; they come and go with the frame.
    /// </summary>
    private static MenuParticlesOnLines AddParticlesOnLines(SceneObject frame)
    {
        const float Ring = MenuArt.CoreSize / 2 + 12;
        ParticleSystem Motes(string name, Artwork picture, float radius, ParticleSystem motes)
        {
            motes.Loop = motes.Prewarm = motes.UseUnscaledTime = true;
            motes.Space = ParticleSpace.Local;
            motes.Shape = EmitterShape.Ring(radius);
            motes.ColorOverLife = ColorOverLife.Fade(0.3f, 0.4f);
            return frame.AddParticles(name, ParticleArt.Shining(picture, LineLightOrder), motes);
        }

        var ring = Motes(
            "Ring motes",
            ParticleArt.Dot,
            Ring + 4,
            new()
            {
                MaxParticles = 80,
                RateOverTime = 12,
                StartLifetime = (3, 6),
                StartSize = (4, 10),
                StartColor = (Color.Hex(0xE8D0FF), Color.Hex(0xFF9AD0).WithAlpha(0.7f)),
                VelocityOverLife = new() { Orbital = new(Z: new(-9, 9)) },
            }
        );
        var thread = Motes(
            "Thread sparks",
            ParticleArt.Sparkle,
            ButtonCircle * Image.UnitsPerWorldUnit,
            new()
            {
                MaxParticles = 30,
                RateOverTime = 4,
                StartLifetime = (4, 7),
                StartSize = (6, 14),
                StartColor = (Hues.ColdStar, Hues.WarmStar.WithAlpha(0.7f)),
                VelocityOverLife = new() { Orbital = new(Z: new(-5, 5)) },
            }
        );
        return frame.Add(new MenuParticlesOnLines { m_Particles = [ring, thread] });
    }

    private static BubbleParts AddBubble(SceneObject screen, SceneObject logic, Pool pool)
    {
        var bubble = screen.AddRect("Bubble", at: BubbleAt);
        bubble.Transform.LocalScale = new Vector3(BubbleScale);
        var cortex = bubble.AddRect("Cortex");
        var cortexAnimation = Animated(
            cortex,
            new UIAnimation_TransformScale
            {
                m_Target = cortex.Transform,
                // Show, hide, and the larger pair of the credits and audio screens, which hide the bubble altogether.
                m_AnimPkgs =
                [
                    Scale(0.94f, 1, 0.4f, Overshoot),
                    Scale(1, 0.94f, 0.25f),
                    Scale(0.94f, 1.04f, 0.4f),
                    Scale(1.04f, 0.94f, 0.25f),
                ],
            }
        );

        var coreMaterial = new Material(CoreShader) { Name = "Menu core" };
        var core = cortex.AddRect("Core", new Vector2(MenuArt.CoreSize));
        var picture = core.AddRect("Picture", anchors: Anchors.Fill)
            .Add(new Image { Sprite = MenuArt.LevelPicture(0), Material = coreMaterial });
        var fadeOwner = core.AddRect("Fading picture", anchors: Anchors.Fill);
        var fading = fadeOwner.Add(new Image { Sprite = MenuArt.LevelPicture(0), Material = coreMaterial });
        var fadingGroup = fadeOwner.Add<CanvasGroup>();
        var coreFade = Animated(
            fadeOwner,
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = fadingGroup,
                m_AnimPkgs = [Fades.Fade(1, 1, 0.05f), Fades.Fade(1, 0, 0.45f)],
            }
        );
        var bubbleCore = core.Add(
            new UIItem_BubbleCore
            {
                m_ARP_Levels = LevelPictures,
                m_PreviewImage = picture,
                m_PreviewImage_Fade = fading,
                m_AnimComponent_Fade = coreFade,
            }
        );

        var frameOwner = cortex.AddRect("Frame");
        var frame = frameOwner.Add(new Canvas());
        // The thread that the circle of buttons stands on; it comes and goes with the frame.
        AddImage(frameOwner, "Orbit", MenuArt.Orbit(ButtonCircle * Image.UnitsPerWorldUnit));
        AddImage(frameOwner, "Ring", MenuArt.Frame);
        var lines = AddParticlesOnLines(frameOwner);

        var buttonsScale = Animated(
            pool.Pivots,
            new UIAnimation_TransformScale
            {
                m_Target = pool.Pivots.Transform,
                m_AnimPkgs =
                [
                    Scale(0.9f, 1, 0.35f, Overshoot),
                    Scale(1, 0.9f, 0.2f),
                    Scale(0.9f, 1, 0.35f, Overshoot),
                    Scale(1, 0.9f, 0.2f),
                ],
            }
        );

        var resources = Resources.Build();
        var controller = logic.Add(
            new MenuBubbleController
            {
                m_IR_Continue = resources.Continue,
                m_IR_Confirmation = resources.Confirm,
                m_IR_Back = resources.Back,
                m_IR_Settings = resources.Settings,
                m_IR_LevelSelector = resources.Levels,
                m_IR_Instructions = resources.Instructions,
                m_IR_Sound_On = resources.Sound,
                m_IR_Master_Plus = resources.Louder,
                m_IR_Master_Less = resources.Quieter,
                m_IR_Music_Plus = resources.Louder,
                m_IR_Music_Less = resources.Quieter,
                m_IR_SoundFX_Plus = resources.Louder,
                m_IR_SoundFX_Less = resources.Quieter,
                m_IR_Credits = resources.Credits,
                m_IR_Reboot = resources.Restart,
                m_IR_Language = resources.Language,
                // The upper button goes on to the next language, the lower one back.
                m_IR_SelectUp = resources.Next,
                m_IR_SelectDown = resources.Previous,
                m_IR_Slots = resources.Slots,
                m_IR_SlotSelection = resources.SlotChoice,
                m_IR_DeleteSlot = resources.SlotDelete,
                m_IR_Facebook = resources.Website,
                m_IR_Discord = resources.Community,
                m_IR_FullScreen = resources.FullScreen,
                m_IR_WindowScreen = resources.Window,
                m_IR_Levels = resources.LevelButtons,
                m_IR_Exit = resources.Exit,
                m_IR_Cancel = resources.Cancel,
                m_IR_Lobby_Locked = resources.LobbyLocked,
                m_IR_Lobby_Unlocked = resources.Lobby,
                m_CoreMaterial = coreMaterial,
                m_BubbleCore = bubbleCore,
                m_ButtonAligner = pool.Aligner,
                m_Renderers = [frame, .. lines.m_Particles.Select(particles => particles.Renderer)],
                m_ParticlesOnLines = lines,
                m_CortexAnimComponent = cortexAnimation,
                m_ButtonsScalerAnimComponent = buttonsScale,
            }
        );
        return new BubbleParts(controller, picture, fading, frame);
    }

    /// <summary>Sprite i is level i's picture, 0 the black of no level.</summary>
    private static UIInputResource LevelPictures =>
        new() { m_Sprites = [.. Enumerable.Range(0, 8).Select(level => (Sprite)MenuArt.LevelPicture(level))] };
}
