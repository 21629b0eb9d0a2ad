using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>
/// A spawn point for a secret Rorev with a campaign flag of its own. A found secret of a story level just does not
/// appear. Its base keeps its requests and reports private, so this one spawns only at the start and after a death.
/// </summary>
public sealed class SecretRorevSpawnPoint : RorevSpawnPoint
{
    public bool m_IsInCampaign;

    public override void Spawn(Logic.Rorev.State overrideState, bool force)
    {
        var discovered = SaveSystem.Instance.IsRorevDiscovered(rorevIdentifier);
        if (m_IsInCampaign)
        {
            m_spawnAfterDeath = false;
            if (discovered)
                return;
        }
        else if (!discovered)
            return;
        base.Spawn(overrideState, force);
    }
}
