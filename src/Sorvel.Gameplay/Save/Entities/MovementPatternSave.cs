using Sorvel.Core.Movement;

namespace Sorvel.Game.Save;

/// <summary>
/// Puts a creature on a designed route back where it stood at the start, with its route from the beginning. It
/// keeps nothing in the record: a restore starts the route over just as a reset does.
/// </summary>
public sealed class MovementPatternSave : StaticEntitySaveWithIdComponent
{
    /// <summary>A scene may leave it unset, and then the entity does nothing.</summary>
    public MovementPattern? pattern;

    /// <summary>Unknown until the first tick, and a reset before it leaves the creature where it is.</summary>
    private Vector3? m_initialPosition;

    public override void ResetToInitialState()
    {
        if (pattern is null || m_initialPosition is not { } start)
            return;
        Transform.Position = start;
        pattern.ResetPattern();
    }

    protected override void OnFirstTick() => m_initialPosition = Transform.Position;

    protected override void OnSerialize(BinaryWriter writer) { }

    protected override void OnDeserialize(BinaryReader reader) => ResetToInitialState();
}
