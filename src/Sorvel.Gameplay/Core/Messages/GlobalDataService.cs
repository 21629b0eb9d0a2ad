using System.Buffers;
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;

namespace Sorvel.Core;

public sealed class GlobalDataService : Component, IGlobalDataService
{
    private readonly Dictionary<string, IVariable> m_variables = [];

    // Immutable, so that a broadcast keeps the list that it started with and has nothing to copy.
    private readonly Dictionary<GameMessageId, ImmutableArray<IGameMessageListener>> m_messageListeners = [];

    /// <summary>For reading in a debugger.</summary>
    private readonly SortedSet<string> m_storedVariables = new(StringComparer.Ordinal);

    /// <summary>
    /// Every flow component of the scene listens, and each leaves when it is switched off. A list, unlike a combined
    /// delegate, lets one go without copying all of the others.
    /// </summary>
    private readonly List<VariableCallback> m_onVariableAdded = [];

    public event VariableCallback? OnVariableAdded
    {
        add
        {
            if (value is not null)
                m_onVariableAdded.Add(value);
        }
        remove
        {
            // As with a combined delegate, the last subscription of that handler goes.
            if (value is not null && m_onVariableAdded.LastIndexOf(value) is var index and >= 0)
                m_onVariableAdded.RemoveAt(index);
        }
    }

    public event VariableCallback? OnVariableRemoved;

    public void OnStart() { }

    public void AddVariable(string name, IVariable variable)
    {
        m_variables[name] = variable;
        NotifyAdded(name, variable);
        m_storedVariables.Add(Describe(name, variable));
    }

    /// <summary>Tells those that listened when the variable came, even if one of them makes another leave or join.</summary>
    private void NotifyAdded(string name, IVariable variable)
    {
        var count = m_onVariableAdded.Count;
        if (count == 0)
            return;
        var listeners = ArrayPool<VariableCallback>.Shared.Rent(count);
        m_onVariableAdded.CopyTo(listeners);
        try
        {
            for (var i = 0; i < count; i++)
                listeners[i](name, variable);
        }
        finally
        {
            ArrayPool<VariableCallback>.Shared.Return(listeners, clearArray: true);
        }
    }

    public void RemoveVariable(string name)
    {
        if (!m_variables.Remove(name, out var variable))
            return;
        OnVariableRemoved?.Invoke(name, variable);
        m_storedVariables.Remove(Describe(name, variable));
    }

    public bool TryGetVariable(string name, [NotNullWhen(true)] out IVariable? variable) =>
        m_variables.TryGetValue(name, out variable);

    public void AddMessageListener(GameMessageId id, IGameMessageListener listener) =>
        m_messageListeners[id] = ListenersOf(id).Add(listener);

    public void RemoveMessageListener(GameMessageId id, IGameMessageListener listener) =>
        m_messageListeners[id] = ListenersOf(id).Remove(listener);

    public void BroadcastMessage(IGameMessage? message)
    {
        if (message is null)
            return;

        foreach (var listener in ListenersOf(message.id))
        {
            try
            {
                // An earlier listener may have removed this one.
                if (ListenersOf(message.id).Contains(listener))
                    listener.OnMessage(message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener as Component);
            }
        }
    }

    private ImmutableArray<IGameMessageListener> ListenersOf(GameMessageId id) =>
        m_messageListeners.GetValueOrDefault(id, []);

    private static string Describe(string name, IVariable variable) => $"{name} ({variable.type.Name})";
}
