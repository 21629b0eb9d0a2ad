namespace Sorvel.Game;

/// <summary>One kind of device, as the player's contributor sees it. Its events only store what the next tick reads.</summary>
public abstract class InputAdapter : FlowBehaviour
{
    /// <summary>Whether "up" on the device is this object's up rather than the world's.</summary>
    public bool m_relativeInput;

    [Injectable]
    protected IInputService m_inputService = null!;

    public bool relativeInput => m_relativeInput;

    /// <summary>Once a tick, before any of the questions below.</summary>
    public abstract void ProcessInput();

    public abstract bool IsInputActive();

    public abstract bool IsSprinting();

    /// <summary>Of unit length, or zero.</summary>
    public abstract Vector2 GetDirection();

    public abstract Vector2 GetRawInput();

    /// <summary>The share of the top speed that is asked for, from 0 to 1.</summary>
    public abstract float GetMaxSpeedRatio();
}

public sealed class InputAdapterList : ReorderableList<InputAdapter>;
