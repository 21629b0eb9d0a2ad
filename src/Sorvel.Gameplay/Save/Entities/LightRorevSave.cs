using Sorvel.Core.Movement;

namespace Sorvel.Game.Save;

/// <summary>
/// Saves a Rorev that lights the way along a designed route: its life, whether its route is running, whether it
/// follows Verir, and where it is. A reset gives it back the life it started the level with and sets it off on its
/// route from the start.
/// </summary>
public sealed class LightRorevSave : StaticEntitySaveWithIdComponent
{
    public Rorev? rorev;
    public RorevVisuals? rorevVisuals;
    public MovementPattern? movement;

    /// <summary>Unknown until the first tick, and a reset before it leaves the Rorev alone.</summary>
    private Logic.Rorev.State? m_originalState;

    private Vector3 m_originalPosition;

    private Rorev Creature => rorev ?? throw new InvalidOperationException($"{SceneObject.Path} has no Rorev.");

    private RorevVisuals Visuals =>
        rorevVisuals ?? throw new InvalidOperationException($"{SceneObject.Path} has no Rorev visuals.");

    private MovementPattern Movement =>
        movement ?? throw new InvalidOperationException($"{SceneObject.Path} has no movement pattern.");

    /// <summary>
    /// The route's object is switched on before its pattern is reset: one that has never been active has not been
    /// given its services yet, and could not reset.
    /// </summary>
    public override void ResetToInitialState()
    {
        if (m_originalState is not { } state)
            return;
        Creature.ResetLogic(state);
        Visuals.ResetState(state);
        Movement.SceneObject.Active = true;
        Movement.ResetPattern();
        Transform.Position = m_originalPosition;
    }

    /// <summary>
    /// The Rorev lies below this object and has its own first tick after this one, so it may not have built its life
    /// yet: then the life it is about to start with is the one to go back to.
    /// </summary>
    protected override void OnFirstTick()
    {
        var creature = Creature;
        m_originalState = creature.logicRorev?.state ?? creature.m_initialState.value;
        m_originalPosition = Transform.Position;
    }

    protected override void OnSerialize(BinaryWriter writer)
    {
        writer.Write((int)Creature.rorevState);
        writer.Write(Movement.SceneObject.Active);
        writer.Write(Creature.IsFollowingVerir());
        var position = Transform.Position;
        writer.Write(position.X);
        writer.Write(position.Y);
        writer.Write(position.Z);
    }

    /// <summary>
    /// The whole record is read before any of it is applied: a life that a Rorev cannot have, or a position that is
    /// not finite, is damage, and the record is passed over as a whole. A route that was stopped stays where it was.
    /// </summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var state = (Logic.Rorev.State)reader.ReadInt32();
        var moving = reader.ReadBoolean();
        var following = reader.ReadBoolean();
        var position = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        if (
            !Enum.IsDefined(state)
            || !float.IsFinite(position.X)
            || !float.IsFinite(position.Y)
            || !float.IsFinite(position.Z)
        )
            return;

        Creature.ResetLogic(state);
        Visuals.ResetState(state);
        Movement.SceneObject.Active = moving;
        if (moving)
            Movement.ResetPattern();
        Creature.FollowVerir(following);
        Transform.Position = position;
    }
}
