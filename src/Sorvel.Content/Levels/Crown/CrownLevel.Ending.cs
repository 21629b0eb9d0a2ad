using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The ending, beyond the Elder's portal: the player's reward, which asks nothing more of him. He comes out of the
/// portal in a flash of white light, and the level holds him while it plays. He draws himself up to watch; from the
/// ring of the level's end, a bubble rises for each credit, bursts, and the credit glows out of the burst: the game's
/// name, the seven levels he swam through, its makers, thanks, each in a great burst of the seven levels' colours that
/// fills the sky round it, each heard as it rises and bursts. As each level's name shows, its tune comes back on its own
/// voice, and for the crown they all play together while a salvo rolls under them. While the input is held, he glides
/// aside to a watching spot below the bursts; he bounds with joy at the first credits and turns a whole circle at the
/// last.
/// Then the picture and the sound go down to black together, the sandbox is unlocked and saved, and the level is
/// completed, which records the story as finished, ends the speed run, earns the last level's achievements and opens
/// the next scene. Until then nothing is recorded, so a player who quits during the credits comes back to the Elder's
/// open portal with his run still going, and finishes both on his way through it again.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>From his arrival: the flash, then the credits, then the fade.</summary>
    public const float CreditsFrom = 0.8f;

    /// <summary>From his arrival: the finale's music, whose second bar begins as the first credit shows.</summary>
    public const float MusicFrom = 0.2f;

    public const float FadeSeconds = 1.6f;

    /// <summary>The exit room's: wide enough for the fireworks to fill the sky round the credits.</summary>
    public const float ExitRadius = 9;

    /// <summary>Where he glides to watch the credits, low to the left of the ring, clear of the bursts.</summary>
    public Vector2 WatchingSpot => Exit.At(new Vector2(-3.5f, -3.2f));

    /// <summary>The credits' show.</summary>
    public CreditShow Credits { get; private set; } = null!;

    /// <summary>The whole finale, which plays as he comes into the exit room.</summary>
    public Cutscene Finale { get; private set; } = null!;

    /// <summary>The finale's music, which begins as he comes out of the portal.</summary>
    public ThemeLayers FinaleLayers { get; private set; } = null!;

    /// <summary>Where the portal out of the Elder's room lets him out.</summary>
    public Vector2 Landing => Exit.At(270, 2.5f);

    private partial void AddEnding()
    {
        // The levels' own colours, in their order, for the bursts: each level's light at its fullest.
        Color[] colors = [.. Content.Palette.Levels.Take(LevelNumber).Select(palette => Vivid(palette.Light))];
        // The bubbles rise out of the ring of the level's end: the finale is itself his way on.
        Credits = Exit.AddCreditFireworks(
            End.Transform.Position.XY,
            width: 2,
            Texts.Credits,
            colors,
            interval: FinaleBar
        );
        var creditsEnd = CreditsFrom + CreditFireworks.Length(Credits);
        var fadeFrom = creditsEnd - 0.6f;
        var seconds = fadeFrom + FadeSeconds + 0.4f;

        var root = Exit.Root.AddChild("Finale");
        FinaleLayers = root.AddMusic(FinaleMusic);
        // Under the themes together, a salvo rolls from the crown's own burst to the last chord.
        var salvo = BellParts.AddSound(root, "Salvo", CreditFireworkSounds.Salvo);
        Finale = scene
            .AddCutscene("Finale", Exit.SaveId("finale"), seconds, Verir, Stage)
            .Camera(from: 0, until: seconds, at: Exit.At(new Vector2(0, 0.8f)), size: 2.7f * ExitRadius, blend: 0.8f)
            .SwitchOn(0, AddFlash(root))
            .Call(0, HideFollowersPrompts)
            .Call(MusicFrom, HushOtherMusic)
            .Fires(MusicFrom, FinaleLayers.Theme.m_start)
            .Fires(MusicFrom, FinaleLayers.Pulse.m_start)
            .Fires(MusicFrom, FinaleLayers.Melody.m_start)
            .Fires(MusicFrom + TogetherBar * FinaleBar, salvo.m_playSfx)
            .Fires(0.3f, Feel(root, Emotion.Endgame_focus, seconds: 3))
            .Fires(0.4f, AddGaze(root).engageTrigger)
            .SwitchOn(CreditsFrom, AddGlide())
            .SwitchOn(CreditsFrom, Credits.Show)
            .Fires(CreditsFrom + 2.2f, Feel(root, Emotion.Endgame_success, seconds: 2))
            .Fires(creditsEnd - 3.2f, Feel(root, Emotion.Endgame_finale, seconds: 3))
            .SwitchOn(fadeFrom, AddFade(root));
        Finale.PlaysOnContact(root.AddChild("Arrival").AddVerirZone(Exit.SaveId("arrival"), Exit.Radius));

        // The sandbox is his now, kept in the slot before the level's end saves it again.
        Finale.Ended.Fires(root.Add(new SaveGameOnEvent { m_unlock_Sandbox = true }).m_saveGame);
        Finale.Ended.Fires(End.m_requestLoadScene);
    }

    /// <summary>A colour brightened until its strongest channel is full, then a little whitened, to glow.</summary>
    private static Color Vivid(Color color)
    {
        var strongest = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var full = new Color(color.R / strongest, color.G / strongest, color.B / strongest);
        return Color.Lerp(full, Color.White, 0.12f);
    }

    /// <summary>
    /// The Varuva that came with him show no more the note that would make them sing: the finale asks nothing of him,
    /// and the prompt would only drift about the credits with its follower.
    /// </summary>
    private static void HideFollowersPrompts()
    {
        foreach (var follower in Scenes.FindAll<MelodyPatternVisual_Varuva>())
        {
            follower.m_MPV_Manager.CleanOrbit();
            follower.m_MPV_Manager.CleanNotes();
        }
    }

    /// <summary>The level's own music gives way to the finale's, under the flash.</summary>
    private void HushOtherMusic()
    {
        foreach (var other in Scenes.FindAll<AudioTheme>())
            if (other != FinaleLayers.Theme && other.running)
                other.SceneObject.Active = false;
    }

    /// <summary>
    /// A white flash over the whole screen as the portal lets him out, which clears to show the exit room and the ring
    /// that the bubbles will rise from.
    /// </summary>
    private static SceneObject AddFlash(SceneObject root)
    {
        var flash = root.AddChild("Flash");
        flash.Active = false;
        var canvas = flash.AddChild("Screen").AsScreenCanvas(order: 80);
        var image = canvas.AddRect("White", anchors: Anchors.Fill).Add(new Image { Color = Hues.Pearl });
        flash.Add(
            new ScreenFadeIn
            {
                m_Fade = image,
                m_InitialDelay = 0.15f,
                m_TimeToFade = 1,
            }
        );
        return flash;
    }

    /// <summary>
    /// Carries him to <see cref="WatchingSpot"/> once it is on, easing in as he nears it. The cutscene holds his body
    /// out of the physics, so the glide moves him as a transform, from a point that rides with him.
    /// </summary>
    private SceneObject AddGlide()
    {
        var glide = Verir.Transform.SceneObject.AddChild("Glide to watch");
        glide.Active = false;
        var settings = new MovementSettings
        {
            maxSpeed = 1.6f,
            acceleration = 2,
            deceleration = 4,
        };
        var toSpot = glide.Add(
            new FollowByPositionMovementInput { m_maxDistanceLimit = 1.5f, m_movementSettings = settings }
        );
        toSpot.m_followActive.Is(true);
        toSpot.m_followTarget.Is(WatchingSpot.WithZ(0));
        var mover = glide.Add(
            new TransformMovement
            {
                m_updateType = UpdateType.Update,
                updateFrequently = true,
                m_targetTransfom = Verir.Transform,
            }
        );
        mover.m_inputs.items = [toSpot];
        return glide;
    }

    private InputEvent Feel(SceneObject root, Emotion emotion, float seconds) =>
        root.AddChild(emotion.ToString())
            .Add(
                new EmotionTrigger
                {
                    target = Verir.Feelings,
                    emotion = emotion,
                    timer = seconds,
                }
            )
            .emotionTrigger;

    /// <summary>His eyes go up to where the credits burst, and stay there.</summary>
    private EyeTargetTrigger AddGaze(SceneObject root)
    {
        var sky = root.AddChild("Where the credits burst", (Exit.At(new Vector2(0, 2.5f)) - Exit.Centre).WithZ(0));
        return sky.Add(
            new EyeTargetTrigger
            {
                targetManager = Verir.Body.SceneObject.GetInChildren<EyeTargetManager>()!,
                eyeTarget = sky.Transform,
                maxDistance = 2 * Exit.Radius,
            }
        );
    }

    /// <summary>Picture and sound go down together, and stay down until the next scene.</summary>
    private static SceneObject AddFade(SceneObject root)
    {
        var fading = root.AddChild("Fade");
        fading.Active = false;
        var canvas = fading.AddChild("Screen").AsScreenCanvas(order: 80);
        var image = canvas.AddRect("Black", anchors: Anchors.Fill).Add(new Image { Color = Hues.Space });
        var screen = fading.Add(new ScreenFadeOut { m_Fade = image, m_TimeToFade = FadeSeconds });
        fading.Add(new MasterSoundFade { m_FadeOutRef = screen });
        return fading;
    }
}
