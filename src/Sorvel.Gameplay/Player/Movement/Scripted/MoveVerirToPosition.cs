namespace Sorvel.Game;

/// <summary>Swims Verir to a target at full speed, easing off over the last unit.</summary>
public sealed class MoveVerirToPosition : ScriptedSteering
{
    protected override bool UpdatesEachFrame => true;

    protected override Vector2 AxisFor(Vector3 offset) => offset.XY;
}
