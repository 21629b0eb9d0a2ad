namespace Sorvel.Game;

/// <summary>
/// Gathers the Minions that have fallen far behind: whatever enters its box, every Minion that may teleport and is
/// farther than the threshold from what entered is set down here.
/// </summary>
public sealed class RorevTeleporter : Component, ITriggerListener
{
    public float m_DistanceThreshold;

    /// <summary>Works once, then its box is switched off.</summary>
    public bool m_DeactivateAfterUse;

    public void OnTriggerEnter(Collider other)
    {
        var arrival = other.Transform.Position;
        foreach (var rorev in Scenes.FindAll<Rorev>())
        {
            if (
                rorev.IsActiveAndEnabled
                && rorev.canTeleport
                && rorev.rorevState == Logic.Rorev.State.Minion
                && rorev.SceneObject.Parent is { } body
                && Vector3.Distance(body.Transform.Position, arrival) > m_DistanceThreshold
            )
                body.Transform.Position = Transform.Position;
        }
        if (m_DeactivateAfterUse && SceneObject.Get<BoxCollider>() is { } box)
            box.Enabled = false;
    }
}
