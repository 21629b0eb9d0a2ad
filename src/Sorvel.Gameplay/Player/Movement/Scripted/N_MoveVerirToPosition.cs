namespace Sorvel.Game;

/// <summary>Swims Verir to a target at an even pace, and puts it exactly there on arrival.</summary>
public sealed class N_MoveVerirToPosition : ScriptedSteering
{
    /// <summary>The share of Verir's top speed; more than 1 is no faster.</summary>
    public float m_speedMultiplier = 1;

    protected override Vector2 AxisFor(Vector3 offset) => offset.Normalized.XY * m_speedMultiplier;

    protected override void OnArrived(Transform verir, Transform target) => verir.Position = target.Position;
}
