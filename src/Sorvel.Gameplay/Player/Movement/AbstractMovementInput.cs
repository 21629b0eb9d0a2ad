namespace Sorvel.Game;

/// <summary>One contributor in a mover's chain. It sees what those before it wrote, and may overrule them.</summary>
public abstract class AbstractMovementInput : FlowBehaviour
{
    /// <summary>Set by the mover at its first tick, before it asks for any velocity.</summary>
    public Movement applyTo { get; internal set; } = null!;

    /// <summary>Changes the record in place and hands it back. The step is 0 on a paused frame.</summary>
    public abstract MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep);
}

public sealed class MovementInputList : ReorderableList<AbstractMovementInput>;
