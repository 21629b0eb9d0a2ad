using System.Diagnostics.CodeAnalysis;

namespace Sorvel.Core;

public delegate void VariableCallback(string name, IVariable variable);

/// <summary>The scene's table of global flow variables, and its message bus.</summary>
public interface IGlobalDataService : IService
{
    event VariableCallback? OnVariableAdded;

    /// <summary>Replaces a variable of the same name. Inputs that are bound to the old one keep it.</summary>
    void AddVariable(string name, IVariable variable);

    /// <summary>Removes whatever the name holds, whoever published it.</summary>
    void RemoveVariable(string name);

    bool TryGetVariable(string name, [NotNullWhen(true)] out IVariable? variable);

    void AddMessageListener(GameMessageId id, IGameMessageListener listener);
    void RemoveMessageListener(GameMessageId id, IGameMessageListener listener);

    /// <summary>Delivers at once, in registration order. A listener that throws is logged and the rest still hear it.</summary>
    void BroadcastMessage(IGameMessage? message);
}
