namespace Sorvel.Game;

/// <summary>What tells one Rorev from another. It sits on the Rorev's root, and is authored as outputs for its nodes to read.</summary>
public sealed class RorevSettings : FlowBehaviour
{
    public readonly OutputInt identifier = new();
}

public sealed class InputRorevState : InputVariable<Logic.Rorev.State>;

public sealed class OutputRorevState : OutputVariable<Logic.Rorev.State>;
