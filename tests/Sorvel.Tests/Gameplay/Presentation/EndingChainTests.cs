/*
 * Follows the ending from the last melody to the start screen, and the start screen's own fade-out
 * and reload. In the chain, events start stub directors that write their names into the shared
 * played list, and the length of one director decides when the next step comes. Times are
 * bracketed by a check shortly before and one shortly after. The reload test runs on a game of its
 * own with two scenes, since it needs a real scene load.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class EndingChainTests : FlowTest
{
    /// <summary>
    /// Names of the directors in the order they started; the chain test clears it between stages.
    /// </summary>
    private readonly List<string> played = [];

    /// <summary>The fade-in lasts three seconds: more anticipation than that brings the start screen with it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_last_melody_leads_through_the_final_zoom_and_fade_in_to_the_start_screen(float anticipation)
    {
        var canvas = Off("Canvas");
        var (sprite, button) = (Off("Sprite"), Off("Button"));
        var screen = Node(
            new StartScreenHandler
            {
                splashCanvas = canvas,
                reloadButtonSprite = sprite,
                reloadButton = button,
                fadeIn = AnimationClip.Once(0.5f, _ => { }),
            }
        );
        var chain = Node(
            new Scene_Level0_Cinematic_ActivationTest
            {
                zoomOutDirector = Director("zoom", 1),
                elderzoomOutDirector = Director("elder", 1),
                zoomOutFinishAudioDirector = Director("music", 1),
                zoomOutFinishDirector = Director("finish", 2),
                fadeInDirector = Director("fade", 3),
                startScreen = screen,
                startScreenAnticipation = anticipation,
            }
        );
        var (elder, phase, sunGod) = (
            Lever(chain.elderComplete),
            Lever(chain.phaseComplete),
            Lever(chain.sunGodComplete)
        );
        Start();

        // These two events belong to the earlier stage, and their entries are cleared before the
        // final event so that they cannot pass for part of the last sequence.
        elder();
        phase();
        Frames(2);
        Assert.Equal(["zoom", "elder"], played);

        played.Clear();
        sunGod();
        Frames(2);
        Assert.Equal(["music", "finish"], played);
        Seconds(1.9f);
        // Music and finish start together, and nothing follows until finish has run its two
        // seconds. Fade then starts at about 2.0.
        Assert.Equal(2, played.Count);
        Seconds(0.2f);
        Assert.Equal("fade", played[^1]);

        // The screen is due at the fade's length minus the anticipation, but not before the fade
        // starts. With 1 that is two seconds into the fade, at about 4.0, between the checks at
        // 3.85 and 4.05. With 5 the difference is negative, so the canvas is already on here.
        Assert.Equal(anticipation >= 3, canvas.Active);
        if (!canvas.Active)
        {
            Seconds(1.75f);
            Assert.False(canvas.Active);
            Seconds(0.2f);
            Assert.True(canvas.Active);
        }

        // The button follows the screen's own fade-in and wait.
        Seconds(2.3f);
        // Counted from the canvas coming on, the button takes about 2.5 seconds: half a second of
        // fade-in clip and then the wait. Both rows reach this point roughly 2.4 seconds after the
        // canvas.
        Assert.False(button.Active || sprite.Active);
        Seconds(0.2f);
        Assert.True(button.Active && sprite.Active);
    }

    [Fact]
    public void The_start_screen_goes_away_after_its_fade_out()
    {
        var canvas = Root.AddChild("Canvas");
        var screen = Node(new StartScreenHandler { splashCanvas = canvas, fadeOut = AnimationClip.Once(1, _ => { }) });
        Start();

        screen.PlayFadeOut();
        // The fade-out clip lasts one second, and the canvas has to stay on until it is over, or
        // the fade would be cut off.
        Seconds(0.9f);
        Assert.True(canvas.Active);
        Seconds(0.2f);
        Assert.False(canvas.Active);
    }

    /// <summary>
    /// The director logs its name as it starts; the empty call at the end stretches the sequence to
    /// the given duration, which the chain waits for.
    /// </summary>
    private SequencePlayer Director(string name, float duration) =>
        Node(
            new SequencePlayer { Sequence = new Sequence().Call(0, () => played.Add(name)).Call(duration, () => { }) }
        );

    private SceneObject Off(string name)
    {
        var thing = Root.AddChild(name);
        thing.Active = false;
        return thing;
    }
}

/// <summary>
/// Reloads the start screen's scene in a small game. The scene is second in the list, so a reload
/// that went to the first one would fail the path check, and comparing the two handlers shows that
/// the scene was built anew.
/// </summary>
public sealed class StartScreenReloadTests()
    : GameTest(
        new GameDefinition
        {
            Scenes =
            [
                new SceneDefinition("Scenes/Other", _ => null),
                new SceneDefinition(
                    "Scenes/Ending",
                    scene =>
                    {
                        var screen = scene.Add("Start screen");
                        screen.Add(
                            new StartScreenHandler { cinematicSource = scene.Add("Music").Add(new AudioSource()) }
                        );
                        return null;
                    }
                ),
            ],
        }
    )
{
    [Fact]
    public void The_reload_button_loads_the_same_scene_afresh()
    {
        Scenes.Load(1);
        // The load is given frames to finish before the handler is looked up.
        Frames(3);
        var first = Scenes.Find<StartScreenHandler>()!;

        first.ReloadScene();
        Frames(3);
        var second = Scenes.Find<StartScreenHandler>();
        Assert.Equal("Scenes/Ending", Scenes.Active.Path);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }
}
