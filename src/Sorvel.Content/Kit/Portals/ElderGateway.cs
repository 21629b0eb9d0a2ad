using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>An Elder's portal as a room sees it: closed and unseen until <see cref="Open"/> fires.</summary>
/// <param name="Mouth">The part that shows and takes Verir in; it is switched on as the portal opens.</param>
/// <param name="Landing">Where the portal leads.</param>
public sealed record ElderGateway(
    SceneObject Mouth,
    ElderPortal Portal,
    PortalAnimationManager Animation,
    ActivateObject Opener,
    Transform Landing,
    ParticleSystem Arrival
)
{
    public InputEvent Open => Opener.m_activate;

    /// <summary>Verir has swum in, and is drawn to the centre.</summary>
    public OutputEvent TeleportStart => Portal.m_onTeleportStart;

    /// <summary>Verir, his anchors and his followers are at the landing.</summary>
    public OutputEvent Teleport => Portal.m_onTeleport;

    /// <summary>Verir may swim again.</summary>
    public OutputEvent TeleportFinish => Portal.m_onTeleportFinish;

    public bool IsOpen => Mouth.IsActiveInHierarchy;

    public Vector2 Centre => Mouth.Transform.Position.XY;
}
