namespace Sorvel.Game;

/// <summary>How something that is steered gathers and loses speed, in units and seconds.</summary>
public sealed class MovementSettings
{
    /// <summary>Holds only while there is input.</summary>
    public float minSpeed;
    public float maxSpeed = 8;
    public float acceleration = 8;
    public float deceleration = 16;
}

public sealed class InputMovementSettings : InputVariable<MovementSettings?>;

public sealed class OutputMovementSettings : OutputVariable<MovementSettings?>;
