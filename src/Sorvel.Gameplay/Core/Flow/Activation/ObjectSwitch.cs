using Sorvel.Game.Save;

namespace Sorvel.Core.Flow;

/// <summary>
/// A node that switches an object and saves whether it is on. A reset or a restore sets the object quietly: no event
/// fires and the bus hears nothing.
/// </summary>
public abstract class ObjectSwitch : StaticEntitySaveWithIdComponent
{
    public readonly InputSceneObject m_target = new();

    /// <summary>Unknown until the first tick.</summary>
    private bool? m_initialState;

    private bool IsTargetActive => m_target.value is var target && target.Exists() && target.Active;

    public override void ResetToInitialState()
    {
        if (m_initialState is { } active)
            SetTarget(active);
    }

    protected override void OnFirstTick() => m_initialState = IsTargetActive;

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(IsTargetActive);

    protected override void OnDeserialize(BinaryReader reader) => SetTarget(reader.ReadBoolean());

    /// <summary>Announces the switch even if the target was that way already, but not if there is no target.</summary>
    protected void Switch(bool active, OutputEvent switched, IGameMessage? message)
    {
        if (!SetTarget(active))
            return;
        switched.Trigger();
        m_globalDataService.BroadcastMessage(message);
    }

    private bool SetTarget(bool active)
    {
        var target = m_target.value;
        if (!target.Exists())
            return false;
        target.Active = active;
        return true;
    }
}
