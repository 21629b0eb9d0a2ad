/*
 * Pins down how GameStateManager carries out state changes: order of calls, pending requests,
 * missing states and the data table shared with its states. Each test adds Probe states under
 * Root, calls Start, requests changes and runs single manager updates. Probes, their enter and
 * exit events and the bus listener write to one log, so a single string shows how all of them
 * interleave. Log empties that list on reading, so each assertion covers only what happened since
 * the previous read.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class GameStateManagerTests : FlowTest
{
    private readonly List<string> log = [];
    private readonly GameStateManager manager;

    public GameStateManagerTests()
    {
        manager = Root.Add(new GameStateManager { m_firstState = GameStateId.LevelStart });
        // The cast holds because this listener is registered only for the enter and exit ids,
        // whose messages are GameStateMessage. Registering it for an id with another message type
        // would make the callback throw.
        var bus = new BusListener(message => log.Add($"{message.id} {((GameStateMessage)message).gameStateId}"));
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.GameStateEnter, bus);
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.GameStateExit, bus);
    }

    [Fact]
    public void A_change_leaves_the_old_state_wholly_before_the_new_one_starts_and_updates_in_the_same_call()
    {
        State(GameStateId.LevelStart);
        State(GameStateId.InGame);
        Start();
        Frames(2);
        Assert.Equal(
            "sub LevelStart enter LevelStart GameStateEnter LevelStart m_onEnter LevelStart update LevelStart",
            Log()
        );

        manager.ChangeState(GameStateId.InGame);
        Update();
        Assert.Equal(
            "unsub LevelStart exit LevelStart GameStateExit LevelStart m_onExit LevelStart "
                + "sub InGame enter InGame GameStateEnter InGame m_onEnter InGame update InGame",
            Log()
        );
    }

    [Fact]
    public void Of_several_requests_the_last_wins_and_one_for_the_running_state_changes_nothing()
    {
        State(GameStateId.LevelStart);
        State(GameStateId.PlayerDead);
        State(GameStateId.Cinematic);
        Start();
        Update();
        Log();

        // The running state is Cinematic's predecessor LevelStart, so the third request names the
        // running state and the fourth names None. Neither replaces or cancels the pending
        // Cinematic, while Cinematic does replace PlayerDead.
        manager.ChangeState(GameStateId.PlayerDead);
        manager.ChangeState(GameStateId.Cinematic);
        manager.ChangeState(GameStateId.LevelStart);
        manager.ChangeState(GameStateId.None);
        Assert.Equal(GameStateId.Cinematic, manager.nextStateId);
        Update();

        Assert.DoesNotContain("PlayerDead", Log());
        Assert.Equal((GameStateId.Cinematic, GameStateId.None), (manager.currentStateId, manager.nextStateId));
        // With nothing pending, asking for the running state must not leave and enter it again, so
        // the log holds a plain update only.
        manager.ChangeState(GameStateId.Cinematic);
        Update();
        Assert.Equal("update Cinematic", Log());
    }

    [Fact]
    public void A_request_made_while_entering_waits_for_the_next_update()
    {
        State(GameStateId.LevelStart);
        // This probe calls ChangeState from inside its own OnEnter, while the manager is still in
        // the middle of a change.
        State(GameStateId.InGame).m_requestOnEnter = GameStateId.PlayerDead;
        State(GameStateId.PlayerDead);
        Start();
        manager.ChangeState(GameStateId.InGame);
        Update();
        Assert.Equal(GameStateId.InGame, manager.currentStateId);
        // InGame still gets its update in the call that entered it. The nested request stays
        // pending until the next one, which keeps one update from running through several states.
        Assert.EndsWith("update InGame", Log());

        Update();
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);
    }

    [Fact]
    public void A_state_that_is_entered_again_sends_the_same_messages()
    {
        var sent = new List<IGameMessage>();
        var bus = new BusListener(sent.Add);
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.GameStateEnter, bus);
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.GameStateExit, bus);
        State(GameStateId.LevelStart);
        State(GameStateId.InGame);
        Start();

        foreach (var next in new[] { GameStateId.InGame, GameStateId.LevelStart, GameStateId.InGame })
        {
            manager.ChangeState(next);
            Update();
        }

        // Entered LevelStart twice, left it twice, entered InGame twice, left it once.
        Assert.Equal(7, sent.Count);
        // The order is enter LevelStart, exit LevelStart, enter InGame, exit InGame, enter
        // LevelStart, exit LevelStart, enter InGame, so matching messages lie four apart. Same
        // compares references: a state has to reuse its message object, not build an equal one.
        Assert.Same(sent[0], sent[4]);
        Assert.Same(sent[1], sent[5]);
        Assert.Same(sent[2], sent[6]);
        Assert.Equal(GameStateId.InGame, ((GameStateMessage)sent[2]).gameStateId);
    }

    [Fact]
    public void A_request_for_a_state_the_level_lacks_leaves_the_running_one_and_enters_nothing()
    {
        State(GameStateId.InGame);
        Start();
        Update();
        // The first state is LevelStart, which this test never adds, so the manager runs with no
        // current state and logs nothing.
        Assert.Equal(("", GameStateId.None), (Log(), manager.currentStateId));

        manager.ChangeState(GameStateId.InGame);
        Update();
        Log();
        manager.ChangeState(GameStateId.Cinematic);
        Update();

        // The level keeps the id of the state it left, and that state goes on being updated.
        Assert.Equal("unsub InGame exit InGame GameStateExit InGame m_onExit InGame update InGame", Log());
        // The failed request is used up as well: nextStateId is None again, so it is not retried
        // at later updates.
        Assert.Equal((GameStateId.InGame, GameStateId.None), (manager.currentStateId, manager.nextStateId));
    }

    [Fact]
    public void The_shared_table_answers_defaults_until_set_and_refuses_another_type()
    {
        var state = State(GameStateId.LevelStart);
        Start();

        // Reading a key that was never set gives the type's default, false or null, and does not
        // throw.
        Assert.False(state.Get<bool>(GameStateDataId.GameRestored));
        Assert.Null(state.Get<string>(GameStateDataId.ScenePath));
        state.Set(GameStateDataId.ScenePath, "a");
        // The manager overwrites what the state wrote and the state reads the new value, which
        // shows that both use one table.
        manager.Set(GameStateDataId.ScenePath, "b");
        Assert.Equal("b", state.Get<string>(GameStateDataId.ScenePath));
        Assert.Throws<InvalidCastException>(() => manager.Get<bool>(GameStateDataId.ScenePath));
    }

    /// <summary>The manager runs in one of the updater's three groups, so three frames hold one update.</summary>
    private void Update() => Frames(3);

    /// <summary>
    /// Adds a probe that shares the test's log. Its event entries are written apart from those of
    /// OnEnter and OnExit, so the log also shows that the events fire after the bus message.
    /// </summary>
    private Probe State(GameStateId id)
    {
        var state = Root.AddChild(id.ToString()).Add(new Probe { m_id = id, m_log = log });
        state.m_onEnter.Subscribe(_ => log.Add($"m_onEnter {id}"));
        state.m_onExit.Subscribe(_ => log.Add($"m_onExit {id}"));
        return state;
    }

    private string Log()
    {
        var text = string.Join(' ', log);
        log.Clear();
        return text;
    }

    private sealed class Probe : GameState
    {
        public GameStateId m_id;
        public GameStateId m_requestOnEnter;
        public List<string> m_log = [];

        public override GameStateId id => m_id;

        public override void OnStateUpdate(float dt) => m_log.Add($"update {id}");

        protected override void OnEnter()
        {
            m_log.Add($"enter {id}");
            // Probes that leave m_requestOnEnter unset make this call too, and the tests rely on
            // it then changing nothing.
            ChangeState(m_requestOnEnter);
        }

        protected override void OnExit() => m_log.Add($"exit {id}");

        protected override void SubscribeToGameEvents() => m_log.Add($"sub {id}");

        protected override void UnsubscribeToGameEvents() => m_log.Add($"unsub {id}");
    }
}
