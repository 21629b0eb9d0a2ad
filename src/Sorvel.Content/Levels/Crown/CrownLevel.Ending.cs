using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The ending, beyond the Elder's portal: the player's reward, which asks nothing more of him. He comes out of the
/// portal in a flash of white light, and the level holds him while it plays. He draws himself up to watch; from the
/// ring of the level's end, a bubble rises for each credit, bursts, and the credit glows out of the burst: the game's
/// name, the seven levels he swam through, its makers, thanks. As each level's name shows, its tune comes back on its
/// own voice, and for the crown they all play together. He bounds with joy at the first credits and turns a whole
/// circle at the last.
/// The run ends as he arrives, so the speed run does not count the credits that he cannot hurry. Then the picture and
/// the sound go down to black together, the sandbox is unlocked and saved, and the level is completed, which records
/// the story as finished and opens the next scene.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>From his arrival: the flash, then the credits, then the fade.</summary>
    public const float CreditsFrom = 0.8f;

    /// <summary>From his arrival: the finale's music, whose second bar begins as the first credit shows.</summary>
    public const float MusicFrom = 0.2f;

    public const float FadeSeconds = 1.6f;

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
        // The levels' own lights, in their order, for the bursts.
        Color[] colors = [.. Content.Palette.Levels.Take(LevelNumber).Select(palette => palette.Glow)];
        // The bubbles rise out of the ring of the level's end: the finale is itself his way on.
        Credits = Exit.AddCreditFireworks(
            End.Transform.Position.XY,
            width: 1,
            Texts.Credits,
            colors,
            interval: FinaleBar
        );
        var creditsEnd = CreditsFrom + CreditFireworks.Length(Credits);
        var fadeFrom = creditsEnd - 0.6f;
        var seconds = fadeFrom + FadeSeconds + 0.4f;

        var root = Exit.Root.AddChild("Finale");
        FinaleLayers = root.AddMusic(FinaleMusic);
        Finale = scene
            .AddCutscene("Finale", Exit.SaveId("finale"), seconds, Verir, Stage)
            .Camera(from: 0, until: seconds, at: Exit.At(new Vector2(0, 0.6f)), size: 12, blend: 0.8f)
            .SwitchOn(0, AddFlash(root))
            .SwitchOn(0, AddRunsEnd(root))
            .Call(MusicFrom, HushOtherMusic)
            .Fires(MusicFrom, FinaleLayers.Theme.m_start)
            .Fires(MusicFrom, FinaleLayers.Pulse.m_start)
            .Fires(MusicFrom, FinaleLayers.Melody.m_start)
            .Fires(0.3f, Feel(root, Emotion.Endgame_focus, seconds: 3))
            .Fires(0.4f, AddGaze(root).engageTrigger)
            .SwitchOn(CreditsFrom, Credits.Show)
            .Fires(CreditsFrom + 2.2f, Feel(root, Emotion.Endgame_success, seconds: 2))
            .Fires(creditsEnd - 3.2f, Feel(root, Emotion.Endgame_finale, seconds: 3))
            .SwitchOn(fadeFrom, AddFade(root));
        Finale.PlaysOnContact(root.AddChild("Arrival").AddVerirZone(Exit.SaveId("arrival"), Exit.Radius));

        // The sandbox is his now, kept in the slot before the level's end saves it again.
        Finale.Ended.Fires(root.Add(new SaveGameOnEvent { m_unlock_Sandbox = true }).m_saveGame);
        Finale.Ended.Fires(End.m_requestLoadScene);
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

    /// <summary>The run ends here, as the Elder lets him go: what follows is the game's, not the player's, time.</summary>
    private static SceneObject AddRunsEnd(SceneObject root)
    {
        var end = root.AddChild("Run's end");
        end.Active = false;
        end.Add<SpeedRunCompletionAuxiliar>();
        return end;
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
