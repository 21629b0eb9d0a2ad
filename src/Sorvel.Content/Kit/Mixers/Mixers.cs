using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// A cauldron on the floor that makes a new Varuva of two others: <c>room.AddMixer(at, [Leaf, Ripple], Moon, ...)</c>.
/// Once a following Minion of each kind it takes floats over it, it draws them to its middle, they pass through all
/// and are spent, and a Minion of the kind it makes comes out of it and follows Verir. The spent ones die, so their
/// spawn points make them again; the cauldron can be used again and again.
/// </summary>
public static class Mixers
{
    /// <summary>How far from its middle a Minion is over it.</summary>
    public const float Radius = 1.8f;

    /// <summary>Seconds of game time from the moment it takes them until the new one comes out.</summary>
    public const float MixSeconds = 2.5f;

    /// <param name="local">Where it stands, from the room's centre.</param>
    /// <param name="takes">One Minion of each of these kinds; a kind listed twice wants two.</param>
    /// <param name="makes">The kind that comes out, as a Minion with so many notes.</param>
    /// <param name="name">Its save id within the room: the new Varuva is saved, so it comes back with a save.</param>
    public static MixerParts AddMixer(
        this Room room,
        Vector2 local,
        IReadOnlyList<VaruvaKind> takes,
        VaruvaKind makes,
        Melody hatch,
        Melody evolve,
        int notes = 3,
        string name = "mixer"
    )
    {
        if (takes.Count == 0)
            throw new ArgumentException("A mixer takes at least one Varuva.", nameof(takes));

        var root = room.Root.AddChild("Mixer", local.WithZ(0));
        var id = $"{room} {name}";
        var surface = root.Add(new CircleSurface { m_radius = Radius });
        surface.m_surfaceId.value = id;

        var mixer = root.Add(
            new ObjectMixer
            {
                m_objectIds = { items = [.. takes.Select(kind => Varuva.TrackerId(kind.Identifier))] },
                m_autoMix = true,
                m_infiniteUsages = true,
            }
        );
        mixer.m_surfaceId.Is(id);
        mixer.m_convergePoint.Is(root.Transform);
        mixer.m_mixDuration.value = MixSeconds;

        // What it makes lies in wait at its middle, and comes out as a grown Minion when a mix is done.
        var made = room.AddRorevSpawnPoint(
            local,
            makes.Identifier,
            hatch,
            evolve,
            State.Minion,
            notes,
            respawn: false,
            name: $"{name} makes"
        );
        made.Point.m_spawnAtStart = false;
        // A spawn point keeps its request port to its own class, so it is found by its name.
        mixer.m_onMixComplete.Fires(made.Point.inputEvents["m_spawn"]);

        var look = MixerArt.AddLook(root, room.Palette, takes, makes);
        mixer.m_onMixStart.Fires(look.m_stir);
        mixer.m_onMixComplete.Fires(look.m_settle);
        root.AddSound("Stir sound", MixerSounds.Stirs, mixer.m_onMixStart);
        root.AddSound("Made sound", MixerSounds.Makes, mixer.m_onMixComplete);
        return new MixerParts(root, mixer, made, look);
    }
}

/// <param name="Made">The spawn point of what it makes.</param>
public sealed record MixerParts(SceneObject Root, ObjectMixer Mixer, VaruvaSpawn Made, MixerLook Look)
{
    public Transform Transform => Root.Transform;

    public bool IsMixing => Mixer.m_mixing.value;
}
