/*
 * Builds a surface of light under a room's root: a filler mesh, a glowing rim, four particle
 * systems and two sounds, all driven by one TriggerSurfaceVisual. The visual publishes the
 * filler's colour, which a ChangeMeshColor reads to tint the mesh, and its activate and deactivate
 * triggers play the sounds. Everything is drawn just over the room's plates, in the order filler,
 * rim, motes, bursts. Switches.Flips later wires a switch to the returned surface.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

public static partial class Switches
{
    /// <summary>A round surface of light on the floor: dim with a few motes while off, bright and sparkling while on.</summary>
    public static TriggerSurface AddTriggerSurface(
        this Room room,
        Vector2 local,
        float radius,
        string id,
        Color light,
        bool startActive = false
    )
    {
        var root = room.Root.AddChild($"Surface {id}", local.WithZ(0));
        // The art's side equals the region's, so the mesh shows the whole pool texture at any
        // size: with radius 1.5 the corner (-1.5, -1.5) / 3 + 0.5 gives UV (0, 0), and the
        // opposite corner gives (1, 1).
        var filler = root.AddChild("Filler")
            .Add(
                new MeshRenderer
                {
                    SharedMesh = SwitchArt.Cut(
                        "Surface",
                        new Rect(new(-radius, -radius), new(radius, radius)),
                        2 * radius
                    ),
                    SharedMaterial = new Material(blend: BlendMode.Additive) { MainTexture = SwitchArt.Pool },
                    SortingOrder = Rooms.PlateOrder + 1,
                }
            );
        var rim = root.AddChild("Rim");
        rim.AddGlowingLine(Figures.Circle(radius, 48), light.WithAlpha(0.55f), loop: true, core: 0.03f).SortingOrder =
            Rooms.PlateOrder + 2;

        // The save id's "surface" prefix keeps it apart from a switch of the same name in the
        // room. The particle systems are made as children of the root while this initializer runs,
        // before the visual is added. At 14 a second and at most 2.2 seconds of life, about 31
        // sparks are alive at once, under the cap of 40 in Motes; a higher rate would need a
        // higher cap. The inward burst starts on the rim with negative speed, the outward one at
        // 0.3 of the radius.
        var visual = root.Add(
            new TriggerSurfaceVisual
            {
                m_id = room.SaveId($"surface {id}"),
                m_StartActive = startActive,
                m_FillerOnActive = light.Toward(Color.White, 0.2f).WithAlpha(0.85f),
                m_FillerOnInactive = light.Toward(room.Palette.Mid, 0.6f).WithAlpha(0.16f),
                m_OutlineShapeColor = light,
                m_Particle_OffState = Motes(
                    root,
                    "Resting motes",
                    radius,
                    light.WithAlpha(0.35f),
                    rate: 2,
                    rise: 0.15f
                ),
                m_Particle_OnState = Motes(
                    root,
                    "Rising sparks",
                    radius,
                    light.Toward(Color.White, 0.3f),
                    rate: 14,
                    rise: 0.7f
                ),
                m_Particle_ToOn = Burst(root, "Lights", radius, light, 28, outward: true),
                m_Particle_ToOff = Burst(root, "Dims", radius, light.WithAlpha(0.5f), 14, outward: false),
            }
        );
        // Cut gives the mesh white vertex colours, so the colour read here decides the tint of the
        // pool's art.
        root.AddChild("Filler colour")
            .Add(new ChangeMeshColor { m_MeshFilter = filler, updateFrequently = true })
            .m_InputColor.Reads(visual.m_FillerColor);
        // The sounds follow the visual's own triggers, not the m_OnActivate and m_OnDeactivate
        // events that Flips fires to ask for a change.
        root.AddSound("On sound", SwitchSounds.SurfaceOn, visual.m_OnActivateTrigger);
        root.AddSound("Off sound", SwitchSounds.SurfaceOff, visual.m_OnDeactivateTrigger);
        // Flips needs the radius to end its thread at the rim: a centre 5 away with radius 1.5
        // gives a reach of 3.5.
        return new TriggerSurface(root, visual, radius);
    }

    /// <summary>The particles of a surface at rest: motes that drift up from all over it.</summary>
    private static ParticleSystem Motes(
        SceneObject root,
        string name,
        float radius,
        Color color,
        float rate,
        float rise
    ) =>
        root.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Sparkle, Rooms.PlateOrder + 3),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                MaxParticles = 40,
                RateOverTime = rate,
                Shape = EmitterShape.Disc(radius * 0.9f),
                StartSpeed = (0.05f * rise, rise),
                StartLifetime = (1.2f, 2.2f),
                StartSize = (0.14f, 0.32f),
                StartColor = color,
                ColorOverLife = ColorOverLife.Fade(0.25f, 0.5f),
            }
        );

    /// <summary>A ring of sparks as the surface turns: outward as it lights, inward as it dims.</summary>
    private static ParticleSystem Burst(
        SceneObject root,
        string name,
        float radius,
        Color color,
        int count,
        bool outward
    ) =>
        root.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Star, Rooms.PlateOrder + 4),
            new()
            {
                Space = ParticleSpace.World,
                Duration = 0.3f,
                MaxParticles = count + 4,
                Bursts = [count],
                Shape = EmitterShape.Ring(outward ? radius * 0.3f : radius),
                StartSpeed = outward ? (1.5f, 3f) : (-1.2f, -0.6f),
                StartLifetime = (0.4f, 0.8f),
                StartSize = (0.12f, 0.3f),
                StartColor = color,
                ColorOverLife = ColorOverLife.Fade(0.02f, 0.6f),
            }
        );
}
