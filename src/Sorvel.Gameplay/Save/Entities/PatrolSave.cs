namespace Sorvel.Game.Save;

/// <summary>
/// Saves whether a creature's patrol is running. A reset puts the creature back where it stood at the start, and
/// the patrol goes on from the waypoint nearest to it; a restore does the same, then switches the patrol on or off
/// as it was.
/// </summary>
public sealed class PatrolSave : StaticEntitySaveWithIdComponent
{
    /// <summary>A scene may leave it unset, and then the entity writes and reads nothing.</summary>
    public PatrolTarget? patrol;

    /// <summary>Unknown until the first tick, and a reset before it leaves the creature where it is.</summary>
    private Vector3? m_initialPosition;

    public override void ResetToInitialState()
    {
        if (patrol is null || m_initialPosition is not { } start)
            return;
        Transform.Position = start;
        patrol.SetClosestAsTarget();
    }

    protected override void OnFirstTick() => m_initialPosition = Transform.Position;

    protected override void OnSerialize(BinaryWriter writer)
    {
        if (patrol is not null)
            writer.Write(patrol.active);
    }

    /// <summary>A patrol already in the saved state is left to run as it is.</summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        if (patrol is null)
            return;
        ResetToInitialState();
        var active = reader.ReadBoolean();
        if (active == patrol.active)
            return;
        if (active)
            patrol.Activate();
        else
            patrol.Deactivate();
    }
}
