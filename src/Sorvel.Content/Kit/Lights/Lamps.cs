using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A lamp that floats in the dark, in one line: <c>scene.AddLamp(at, reach: 3, swollen: 7)</c>. The dark's creatures
/// keep out of its light, whose edge shows as a glowing line over a faint wash. When it hears its note, its light swells
/// out to the larger reach for a few seconds, with a bloom of sound and a puff of sparks, and then sinks back.
/// </summary>
public static class Lamps
{
    /// <summary>How far from the buoy a note is heard: a little wider than the glass.</summary>
    public const float EarRadius = 0.8f;

    /// <param name="at">In the world: a lamp usually stands between rooms.</param>
    /// <param name="reach">The light's reach at rest.</param>
    /// <param name="swollen">Its reach while it swells; at rest, no larger than it is.</param>
    /// <param name="note">What makes it swell.</param>
    public static Lamp AddLamp(
        this Scene scene,
        Vector2 at,
        float reach,
        float swollen,
        Note? note = null,
        string name = "Lamp"
    )
    {
        var root = scene.Add(name, at.WithZ(0));
        var light = AddLight(root, reach, LightSourceTag.Static, LampArt.Warm);

        var buoy = root.AddChild("Buoy");
        buoy.Add(new SpriteRenderer { Sprite = LampArt.Buoy, SortingOrder = LampArt.Order });
        var heart = root.AddChild("Heart", new Vector3(0, 0.05f, 0))
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = LampArt.Warm.Toward(Hues.Pearl, 0.4f).WithAlpha(0.9f),
                    SortingOrder = LampArt.Order + 1,
                }
            );
        heart.Transform.LocalScale = new Vector3(0.55f);
        AddMotes(root, reach);

        var animator = root.Add(
            new Animator { Controller = LampMotions.For(reach, MathF.Max(reach, swollen)), Phase = (at.X * 0.31f) % 1 }
        );
        var ear = root.AddEar(EarRadius);
        var judge = root.Add<SingleNoteTrigger>();
        judge.m_note.Is(note ?? Notes.Creation);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);

        var swell = root.Add(new LampSwell { Animator = animator });
        var sparks = root.AddBurst(
            "Sparks",
            LampArt.Warm.Toward(Hues.Pearl, 0.5f),
            24,
            3.5f,
            LampArt.Order + 2,
            ring: 0.6f
        );
        var answer = root.Add(new BounceParticles { m_BounceParticle = sparks });
        var bloom = root.AddChild("Bloom").Add<AudioSfx>();
        bloom.m_audioEvent.Is(LampSounds.Swell);
        bloom.m_externalVolume.Is(1);
        judge.m_onCorrectNote.Fires(swell.m_swell, answer.m_BounceEvent, bloom.m_playSfx);
        return new Lamp(root, light, judge);
    }

    /// <summary>
    /// The light that creatures feel, on the root, with what shows it: the light it sheds a little beyond its reach, a
    /// faint wash, and the glowing line of its edge ("Wash" and "Reach", at the reach's size).
    /// </summary>
    internal static LightSource AddLight(SceneObject root, float reach, LightSourceTag tag, Color colour)
    {
        var light = root.Add(new LightSource { m_lightSourceTag = tag });
        light.m_radius.Is(reach);

        var shed = root.Add(new PointLight { Color = colour.WithAlpha(0.6f), Range = reach });
        var follow = root.Add(
            new JellyfishLightModulator { m_VisibleLightSource = shed, m_LogicToVisualRangeMultiplier = 1.3f }
        );
        follow.m_LogicLightRadius.Reads(light.m_outRadius);

        var wash = root.AddChild("Wash")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = colour.WithAlpha(0.16f),
                    SortingOrder = LampArt.ReachOrder,
                }
            );
        wash.Transform.LocalScale = new Vector3(1.15f * reach);
        var edge = root.AddChild("Reach")
            .Add(
                new SpriteRenderer
                {
                    Sprite = LampArt.Reach,
                    SharedMaterial = Blends.Additive,
                    Color = colour.WithAlpha(0.55f),
                    SortingOrder = LampArt.ReachOrder + 1,
                }
            );
        edge.Transform.LocalScale = new Vector3(reach);
        return light;
    }

    /// <summary>Slow motes of light that drift about within its reach, so that the light looks alive.</summary>
    internal static void AddMotes(SceneObject root, float reach) =>
        root.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, LampArt.Order - 1),
            new()
            {
                Loop = true,
                Prewarm = true,
                PlayOnActivation = true,
                Space = ParticleSpace.Local,
                Shape = EmitterShape.Disc(0.8f * reach),
                RateOverTime = 2.5f * reach,
                StartLifetime = (2.5f, 4.5f),
                StartSpeed = (0.05f, 0.3f),
                StartSize = (0.05f, 0.12f),
                StartColor = LampArt.Warm.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
            }
        );
}
