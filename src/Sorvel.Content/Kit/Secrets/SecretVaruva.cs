using Sorvel.Game;
using Sorvel.UI;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A secret Varuva of a story level, <c>room.AddSecretVaruva(at, level, index, hatch, evolve)</c>: an egg that wears a
/// halo, hatched and grown as any other. Once it has become a Minion it looks about for a moment and goes home to the
/// lobby: it shrinks into a portal of its own where it swims, which finds the secret and writes the slot at once, the
/// level's secrets panel slides in to count it, and the copy is gone. A found secret never comes again in that slot.
/// </summary>
public static class SecretVaruva
{
    /// <summary>Seconds from the end of its growing until it leaves, time for the player to see what he has found.</summary>
    public const float LingerSeconds = 1.2f;

    /// <summary>Seconds that it takes to shrink into its portal.</summary>
    public const float HomeSeconds = 0.85f;

    /// <summary>Seconds from its going in until the panel comes, so that the eye leaves the creature first.</summary>
    public const float PanelDelay = 0.4f;

    /// <summary>
    /// The <paramref name="index"/>th secret Varuva of the story level, under its id in <see cref="Secrets"/>; its kind
    /// follows from that id.
    /// </summary>
    /// <param name="local">Where its egg lies, from the room's centre.</param>
    public static VaruvaSpawn AddSecretVaruva(
        this Room room,
        Vector2 local,
        int level,
        int index,
        Melody hatch,
        Melody evolve,
        string name = "secret varuva"
    )
    {
        var spawn = room.AddSecretRorevSpawnPoint(local, Secrets.Id(level, index), hatch, evolve, name: name);
        GoesHome(spawn.Template);
        return spawn;
    }

    /// <summary>
    /// What a secret's copy does once grown: it waits, shrinks into its portal, which marks it found and calls the
    /// panel, and is taken from the scene once small.
    /// </summary>
    private static void GoesHome(SceneObject root)
    {
        var settings = root.Require<RorevSettings>();
        var visuals = root.GetInChildren<RorevVisuals>()!;
        // The portal shrinks what is seen of it, its figure, its ring and its lights, not its body or its ear.
        PortalTravel.AddTo(
            root,
            isVerir: false,
            Under(root, visuals.SceneObject),
            Under(root, root.GetInChildren<MelodyPatternVisual_Varuva>()!.SceneObject),
            root.FindChild("Lights")!
        );

        var home = root.AddChild("Home");
        var linger = home.Add(new FlowEventTimedRelays { delay = LingerSeconds });
        visuals.m_evolveAnimationComplete.Fires(linger.triggerEvent);

        // On the root, where the portal's animation looks for it.
        var secret = root.Add(new RorevSecret { m_delay = HomeSeconds });
        secret.m_rorevId.Reads(settings.identifier);
        var portal = home.Add(
            new SimpleTeleportAnimation
            {
                transitionTime = HomeSeconds,
                inPortalCurve = PortalTravel.InCurve,
                outPortalCurve = PortalTravel.OutCurve,
            }
        );
        portal.objectToAnimate.Is(root.Transform);
        linger.delayedEvent.Fires(portal.GoIntoPortalEvent);

        var panel = home.Add(new SOC_Caller { m_Delay = PanelDelay });
        secret.m_onDiscoverComplete.Fires(panel.m_SecretRorevDiscovered);
        var sound = home.AddChild("Going home sound").Add<AudioSfx>();
        sound.m_audioEvent.Is(ElderPortalSounds.Entry);
        sound.m_externalVolume.Is(1);
        secret.m_onDiscoverComplete.Fires(sound.m_playSfx);

        var gone = home.Add(new DestroySceneObject { m_toDestroy = root });
        secret.m_onDiscoverDelayed.Fires(gone.m_doDestroy);
    }

    /// <summary>The child of the root that holds the object.</summary>
    private static SceneObject Under(SceneObject root, SceneObject part)
    {
        while (part.Parent != root)
            part = part.Parent!;
        return part;
    }
}
