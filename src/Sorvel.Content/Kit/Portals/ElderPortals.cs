using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public static class ElderPortals
{
    /// <summary>Of what takes Verir in: well inside the ring that is seen, so that he is in it before he is taken.</summary>
    public const float Radius = 1.1f;

    /// <summary>Verir shrinks into it over his own transition, and jumps once he is gone.</summary>
    public const float StartDelay = 1.1f;

    /// <summary>He grows out at the landing; he swims again a little after.</summary>
    public const float FinishDelay = 0.3f;

    /// <summary>Units a second of the updater's grouped clock, so about a third of that in real time.</summary>
    private const float PullSpeed = 5;

    /// <summary>Followers this near go through with him.</summary>
    private const float TakesAlong = 5;

    /// <summary>A unit a second of the grouped clock: the ring opens in about three seconds.</summary>
    private const float OpensPerSecond = 1;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <summary>
    /// The level's way out, which the Elder opens once it is content. A pale link runs from the Elder to where the
    /// portal will open, and takes the Elder's glow then; the level is saved at once, so that a death on the way out does
    /// not ask for the melodies again.
    /// </summary>
    /// <param name="at">In the world, within the Elder's room.</param>
    public static ElderGateway AddExitPortal(this ElderParts elder, Room room, Vector2 at, Vector2 to) =>
        elder.AddExitPortal(elder.Settings.melodies.Length, room, at, to);

    /// <inheritdoc cref="AddExitPortal(ElderParts, Room, Vector2, Vector2)"/>
    /// <param name="melodies">How many melodies the Elder asks for before it is content.</param>
    public static ElderGateway AddExitPortal(this AnyElderParts elder, int melodies, Room room, Vector2 at, Vector2 to)
    {
        var portal = room.AddElderPortal(at, to);
        elder.Completed.Fires(portal.Open);

        var (from, mouth) = (elder.Transform.Position.XY, portal.Centre);
        var link = room.Root.Scene!.AddPuzzleLink(
            "Elder to its portal",
            from + (mouth - from).Normalized * 3,
            mouth,
            room.Palette.Glow
        );
        LinkerStates waiting = new() { isVisible = true };
        LinkerStates[] states = [.. Enumerable.Repeat(waiting, melodies), new() { isVisible = true, isSolved = true }];
        link.FollowsPhase(elder.Elder.m_phaseNumber, states);
        elder.Completed.Fires(room.Root.AddChild("Saved once content").Add(new SaveGameOnEvent()).m_saveGame);
        return portal;
    }

    /// <summary>A portal that carries Verir and his followers to a point in the world.</summary>
    /// <param name="at">In the world, within the room.</param>
    public static ElderGateway AddElderPortal(this Room room, Vector2 at, Vector2 to)
    {
        var landing = room.Root.AddChild("Elder portal landing", (to - room.Centre).WithZ(0));
        return room.AddElderPortal(at, landing.Transform);
    }

    /// <summary>
    /// A portal, closed and unseen until it is opened: Verir swims in, is drawn to its centre and shrinks away, and
    /// comes out at <paramref name="to"/> with his followers after him. Whether it was opened is kept in the level's
    /// save.
    /// </summary>
    /// <param name="at">In the world, within the room.</param>
    /// <param name="to">Where it leads, such as a point in another room.</param>
    public static ElderGateway AddElderPortal(this Room room, Vector2 at, Transform to)
    {
        if (!room.Holds(at))
            throw new ArgumentOutOfRangeException(nameof(at), $"{at} is not in {room}.");

        var root = room.Root.AddChild("Elder portal", (at - room.Centre).WithZ(0));
        var mouth = root.AddChild("Mouth").On(GameLayers.VerirOnly);
        mouth.Active = false;
        var opener = root.Add(new ActivateObject { m_id = room.SaveId("elder portal") });
        opener.m_target.Is(mouth);

        mouth.Add(new CircleCollider { Radius = Radius, IsTrigger = true });
        var portal = mouth.Add(
            new ElderPortal
            {
                m_teleportStartDelay = StartDelay,
                m_teleportFinishDelay = FinishDelay,
                m_speedCenterAlign = PullSpeed,
            }
        );
        portal.m_target.Is(to);
        portal.m_verirTransform.Reads(Player);

        var material = ElderPortalArt.FaceMaterial(room.Palette);
        ElderPortalArt.AddGlow(mouth, room.Palette);
        ElderPortalArt.AddFace(mouth, material);
        ElderPortalArt.AddMotes(mouth, room.Palette);
        mouth.Add(
            new TeleportManipulatorAuxiliar
            {
                m_TeleportMaterialReference = material,
                m_TimeMultiplier = OpensPerSecond,
            }
        );
        mouth.Add(
            new TeleportUVDisplacement
            {
                m_Material = material,
                m_HorzSpeed = -0.12f,
                m_VertSpeed = -0.3f,
            }
        );

        var animation = mouth.Add(
            new PortalAnimationManager
            {
                inPortal_center = mouth.Transform,
                tempOutPortalCenter = to,
                distanceCheck = TakesAlong,
            }
        );
        animation.verirTransform.Reads(Player);
        portal.m_onTeleportStart.Fires(animation.m_OnTeleportStart);
        portal.m_onTeleport.Fires(animation.m_OnTeleport);
        portal.m_onTeleportFinish.Fires(animation.m_OnTeleportFinish);

        var arrival = ElderPortalArt.AddArrival(to.SceneObject, room.Palette);
        var play = mouth.Add(new CallPlayParticleFlow { m_Particles = arrival });
        portal.m_onTeleport.Fires(play.m_Event);

        var opening = AddSound(mouth, "Opening sound", ElderPortalSounds.Opening);
        // Last in the mouth, so that the sound is listening by the time that it is told.
        mouth.AddChild("Opened").Add<EventOnObjectActivation>().m_OnObjectEnabled.Fires(opening.m_playSfx);
        portal.m_onTeleport.Fires(AddSound(to.SceneObject, "Arrival sound", ElderPortalSounds.Arrival).m_playSfx);
        return new ElderGateway(mouth, portal, animation, opener, to, arrival);
    }

    private static AudioSfx AddSound(SceneObject owner, string name, AudioEvent sound)
    {
        var player = owner.AddChild(name).Add<AudioSfx>();
        player.m_audioEvent.Is(sound);
        player.m_externalVolume.Is(1);
        return player;
    }
}
