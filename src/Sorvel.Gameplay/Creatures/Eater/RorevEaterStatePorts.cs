/*
 * Closes the generic input and output variables over RorevEater.State, adding no members.
 */
namespace Sorvel.Game;

public sealed class InputRorevEaterState : InputVariable<RorevEater.State>;

public sealed class OutputRorevEaterState : OutputVariable<RorevEater.State>;
