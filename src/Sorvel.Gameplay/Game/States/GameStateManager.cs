using System.Collections;

namespace Sorvel.Game;

/// <summary>
/// Runs a level's flow one state at a time. A change is only asked for, and happens at the manager's next update,
/// so whatever a state does while it is being left or entered never changes the state under its own feet; of several
/// requests in between, the last one wins.
/// </summary>
public sealed class GameStateManager : UpdatedFlowBehaviour
{
    /// <summary>Entered when the manager starts.</summary>
    public GameStateId m_firstState;

    private GameStateId m_currentStateId;
    private GameStateId m_nextStateId;
    private readonly Dictionary<GameStateId, IGameState> m_states = [];

    // Values of any type, handed from one state to the next.
    private readonly Hashtable m_data = new();

    /// <summary><see cref="GameStateId.None"/> until the first state is entered.</summary>
    public GameStateId currentStateId => m_currentStateId;

    /// <summary><see cref="GameStateId.None"/> while nothing is pending.</summary>
    public GameStateId nextStateId => m_nextStateId;

    /// <summary>Ignores a request for no state, or for the one that runs; that leaves a pending request in place.</summary>
    public void ChangeState(GameStateId id)
    {
        if (id == GameStateId.None || id == m_currentStateId)
            return;
        m_nextStateId = id;
    }

    /// <summary>The type's default when nothing is stored.</summary>
    /// <exception cref="InvalidCastException">The stored value is not a <typeparamref name="T"/>.</exception>
    public T? Get<T>(GameStateDataId key) => m_data[key] is { } value ? (T)value : default;

    public void Set<T>(GameStateDataId key, T value) => m_data[key] = value;

    public override void OnUpdate(float deltaTime)
    {
        if (m_nextStateId != GameStateId.None)
        {
            // Cleared first, so that a state that fails on its way in is not tried again and again.
            var next = m_nextStateId;
            m_nextStateId = GameStateId.None;
            if (m_states.TryGetValue(m_currentStateId, out var current))
                current.OnStateExit();
            if (m_states.TryGetValue(next, out var entered))
            {
                m_currentStateId = next;
                entered.OnStateEnter();
            }
        }

        if (m_currentStateId != GameStateId.None && m_states.TryGetValue(m_currentStateId, out var running))
            running.OnStateUpdate(deltaTime);
    }

    protected override void OnFirstTick()
    {
        foreach (var state in SceneObject.GetAllInChildren<IGameState>())
        {
            state.manager = this;
            m_states[state.id] = state;
        }

        if (m_states.TryGetValue(m_firstState, out var first))
        {
            m_currentStateId = m_firstState;
            first.OnStateEnter();
        }
    }
}
