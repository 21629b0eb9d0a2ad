/*
 * Covers an Elder that answers a melody by spawning a minion, together with its settings node and
 * its visuals. The game messages at the start of a level decide whether it listens to notes; after
 * that, m_onMinionSpawn and m_onMinionDied turn m_AllowNoteListening off and on. Elder builds the
 * node and listens to its outputs, and Heard gives them in the order they fired, not the order
 * they were listed in.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class MinionFactoryElderTests : FlowTest
{
    /// <summary>
    /// A living minion is known from m_rorevTransform being set. Both start messages refresh the
    /// visuals, but the melody is refreshed when the Elder may listen. CinematicStart is not a
    /// start of the level, so it fires nothing.
    /// </summary>
    [Theory]
    [InlineData(GameMessageId.GameFreshStart, false, true, "m_onSceneLoaded m_onRefreshVisuals m_onRefreshMelody")]
    [InlineData(GameMessageId.GameRestored, false, true, "m_onSceneLoaded m_onRefreshVisuals m_onRefreshMelody")]
    [InlineData(GameMessageId.GameRestored, true, false, "m_onSceneLoaded m_onRefreshVisuals")]
    [InlineData(GameMessageId.CinematicStart, true, false, "")]
    public void At_the_start_of_a_level_the_Elder_listens_only_if_no_minion_of_it_lives(
        GameMessageId message,
        bool minionLives,
        bool listens,
        string heard
    )
    {
        var elder = Elder();
        elder.m_rorevTransform.Is(minionLives ? Root.AddChild("Minion").Transform : null);
        Start();

        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(message, null));
        Assert.Equal((heard, listens), (Heard(), elder.m_AllowNoteListening.value));
    }

    [Fact]
    public void Its_melody_spawns_a_minion_and_it_ignores_notes_until_that_minion_dies()
    {
        var elder = Elder();
        var (note, complete, spawned, died) = (
            Lever(elder.m_onNoteReceived),
            Lever(elder.m_onMelodyComplete),
            Lever(elder.m_onMinionSpawn),
            Lever(elder.m_onMinionDied)
        );
        Start();
        // Opens the Elder to notes, since no minion lives; the outputs this fires are dropped
        // before the notes begin.
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.GameFreshStart, null));
        Heard();

        // m_onSpawn asks for a minion but does not report one: the test itself pulls
        // m_onMinionSpawn for that, after which notes are ignored.
        note();
        complete();
        Assert.Equal("m_onNoteInterception m_onSpawn", Heard());
        spawned();
        Assert.Equal(("m_onRefreshVisuals m_onRefreshSFX", false), (Heard(), elder.m_AllowNoteListening.value));
        note();
        Assert.Equal("", Heard());
        died();
        Assert.Equal(
            ("m_onRefreshVisuals m_onRefreshSFX m_onRefreshMelody", true),
            (Heard(), elder.m_AllowNoteListening.value)
        );
        note();
        Assert.Equal("m_onNoteInterception", Heard());
    }

    [Fact]
    public void The_settings_hand_out_the_one_melody_on_any_request()
    {
        var melody = new Melody { Name = "Gift" };
        var settings = Node(new MinionFactoryElderSettings { melody = melody });
        var update = Lever(settings.update);
        Listen(settings.onAllowMelody);
        Start();

        update();
        Assert.Equal(("onAllowMelody", melody), (Heard(), settings.currentMelody.value));
    }

    [Theory]
    [InlineData(true, "Closed")]
    [InlineData(false, "Open")]
    public void The_body_shows_the_bool_while_the_factory_is_not_active(bool active, string state)
    {
        var animator = Root.AddChild("Body").Add<Animator>();
        animator.Controller = new AnimatorController(controller =>
        {
            controller.State("Closed").To("Open", When.True("waiting"), blend: 0);
            controller.State("Open").To("Closed", When.False("waiting"), blend: 0);
        });
        var visuals = Node(new MinionFactoryVisuals { m_elderAnimator = animator, m_strAnimParam = "waiting" });
        // The animator bool is the opposite of m_factoryActive: an active factory sets waiting to
        // false and keeps the body Closed, an idle one sets it to true and opens it.
        visuals.m_factoryActive.Is(active);
        var refresh = Lever(visuals.m_onFactoryActive);
        Start();

        refresh();
        Frames(2);
        Assert.Equal(state, animator.GetState());
    }

    private MinionFactoryElder Elder()
    {
        var elder = Node(new MinionFactoryElder());
        Listen(
            elder.m_onSpawn,
            elder.m_onSceneLoaded,
            elder.m_onRefreshMelody,
            elder.m_onRefreshVisuals,
            elder.m_onRefreshSFX,
            elder.m_onNoteInterception
        );
        return elder;
    }
}
