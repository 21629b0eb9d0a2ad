using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Bells that ring to one note: <c>scene.AddBell(at, Notes.Conservation)</c>. A gold bell in a soft aura, with three
/// clappers of light that hang under its mouth and drift each by itself. Its note brings lines of light in, a boom,
/// every clapper swinging back and striking, the aura swelling warm, and a chime; then all settles back. It judges
/// with a trigger of its own and shows what the trigger thinks; nothing of it is saved.
/// </summary>
public static class Bells
{
    /// <summary>How far from the bell's middle it hears a note.</summary>
    public const float Radius = 1;

    private const int Order = BellArt.SortingOrder;

    /// <summary>The aura's look: its "_ColorInfluence" warms it toward gold and brightens it while it swells.</summary>
    private static readonly Shader AuraShader = new(
        "Bell aura",
        """
        uniform float _ColorInfluence = 0.0;
        uniform vec3 _Warm = vec3(1.0, 0.85, 0.63);
        vec4 shade()
        {
            vec4 c = art();
            float k = clamp(_ColorInfluence, 0.0, 1.0);
            return vec4(mix(c.rgb, _Warm * c.a, 0.7 * k) * (1.0 + 0.8 * k), 0.0);
        }
        """
    );

    /// <summary>Where the clappers rest, under the mouth, and which way each strikes up into the bell.</summary>
    private static readonly (Vector2 Hang, Vector2 Bow)[] Clappers =
    [
        (new(-0.4f, -0.92f), new(0.08f, 0.42f)),
        (new(0, -1.02f), new(0, 0.44f)),
        (new(0.4f, -0.92f), new(-0.08f, 0.42f)),
    ];

    public static Bell AddBell(this Scene scene, Vector2 at, Note note)
    {
        var root = scene.Add($"{note} bell", at.WithZ(0));
        var ear = root.AddEar(Radius);
        var judge = root.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);

        // A dark pool sits behind the bell and the aura breathes behind that, so that the gold reads against any room.
        var pool = root.AddChild("Pool", new Vector3(0, -0.1f, 0)).AddSprite(ParticleArt.Glow, Order - 3);
        (pool.Color, pool.Transform.LocalScale) = (Hues.Foreground.WithAlpha(0.55f), new Vector3(1.5f, 1.3f, 1));
        var aura = AddAura(root, note.mainColor);
        var idle = AddMotes(root, note.mainColor);
        // The cord that it hangs from fades up into the water, so that the bell reads as hung and not adrift.
        root.AddChild("Cord")
            .Add(
                new LineRenderer
                {
                    Points = [new(0, 1.24f, 0), new(0, 5, 0)],
                    Width = 0.04f,
                    Gradient = Gradient.Between(BellArt.Gold.WithAlpha(0.75f), BellArt.Gold.WithAlpha(0)),
                    SharedMaterial = Blends.Additive,
                    SortingOrder = Order - 1,
                }
            );
        var body = root.AddChild("Body");
        body.AddSprite(BellArt.BodyFor(note), Order);

        var clappers = Clappers.Select(place => AddClapper(root, place.Hang, place.Bow)).ToList();
        var ringing = root.Add(
            new VFX_ConsVaruva_Bell_Sync
            {
                auraPS = aura,
                idlePS = idle,
                Lines_In = AddLinesIn(root, note.mainColor),
                Lines_Out = AddLinesOut(root),
                boomPS = AddBoom(root, note.mainColor),
                glowPS = AddFlash(root, "Glow", BellArt.Gold, size: 4.5f, at: Vector2.Zero),
                coreGlow = AddFlash(root, "Core glow", Color.White, size: 1.6f, at: new Vector2(0, 0.17f)),
                myClamppers = clappers,
                auraActiveScale = new Vector3(1.45f),
                auraScaleCurve = Curve.EaseOut(),
                fadeTime = 0.5f,
            }
        );

        var ringer = root.Add(new BellRinger { Bell = ringing });
        judge.m_onCorrectNote.Fires(ringer.Ring);
        var chime = root.AddChild("Chime").Add<AudioSfx>();
        chime.m_audioEvent.Is(BellSounds.Strike(note));
        chime.m_externalVolume.Is(1);
        judge.m_onCorrectNote.Fires(chime.m_playSfx);
        return new Bell(ear, judge, ringing, body.Transform, chime);
    }

    private static VFX_Bells_Clampper AddClapper(SceneObject bell, Vector2 rest, Vector2 bow)
    {
        var place = bell.AddChild("Rest", rest.WithZ(0));
        place.AddChild("Bow", bow.WithZ(0));
        var bead = place.AddChild("Clapper");
        bead.AddSprite(BellArt.Clapper, Order + 1);
        var halo = bead.AddChild("Halo").AddSprite(ParticleArt.Glow, Order + 1);
        (halo.SharedMaterial, halo.Color) = (Blends.Additive, BellArt.Gold.WithAlpha(0.45f));
        halo.Transform.LocalScale = new Vector3(0.45f);
        bead.AddParticles(
            "Glow",
            ParticleArt.Shining(ParticleArt.Glow, Order + 2),
            new ParticleSystem
            {
                Duration = 0.9f,
                Space = ParticleSpace.World,
                RateOverDistance = 25,
                RateOverTime = 8,
                StartLifetime = 0.5f,
                StartSize = (0.2f, 0.32f),
                StartColor = BellArt.Gold.WithAlpha(0.7f),

                // The clapper sets the life anew at each strike, so the tail thins and fades early in any life.
                SizeOverLife = Curve.EaseOut(1, 0),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.85f),
            }
        );
        return bead.Add(
            new VFX_Bells_Clampper
            {
                idleRadius = 0.3f,
                bowPos = place.Transform.Children[0],
                chargeCurve = Curve.EaseOut(0, -0.7f),
                hitCurve = Curve.EaseIn(0, 1.15f),
                restartCurve = Curve.EaseInOut(0, 0.5f),
                idleSpeedCurve = Curve.EaseInOut(),
            }
        );
    }

    /// <summary>A slow shimmer behind the bell that the ringing swells.</summary>
    private static ParticleSystem AddAura(SceneObject bell, Color color)
    {
        var renderer = ParticleArt.Shining(ParticleArt.Glow, Order - 2);
        renderer.SharedMaterial = new Material(AuraShader, BlendMode.Additive);
        return bell.AddParticles(
            "Aura",
            renderer,
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 4,
                StartLifetime = 1.6f,
                StartSize = (3.6f, 4.2f),
                StartColor = BellArt.Gold.Toward(color, 0.3f).WithAlpha(0.6f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.4f, @out: 0.5f),
            }
        );
    }

    /// <summary>Motes of the note's light that rise about the bell while it waits.</summary>
    private static ParticleSystem AddMotes(SceneObject bell, Color color) =>
        bell.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, Order + 2),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 7,
                Shape = EmitterShape.Disc(1.2f),
                StartLifetime = (1.5f, 2.5f),
                StartSpeed = (0.1f, 0.3f),
                StartSize = (0.14f, 0.24f),
                StartColor = color.WithAlpha(0.9f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
            }
        );

    /// <summary>Streaks that gather in from a ring to the bell, as if the note were drawn into it.</summary>
    private static ParticleSystem AddLinesIn(SceneObject bell, Color color)
    {
        var streaks = ParticleArt.Shining(ParticleArt.Streak, Order + 2);
        (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2, 0.08f);
        return bell.AddParticles(
            "Lines in",
            streaks,
            new ParticleSystem
            {
                Duration = 0.5f,
                Bursts = [18],
                RateOverTime = 30,
                Shape = EmitterShape.Ring(2.4f),
                StartLifetime = 0.45f,
                StartSpeed = -4.5f,
                StartSize = (0.08f, 0.14f),
                StartColor = color,
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.3f),
            }
        );
    }

    /// <summary>Rays that fly out as the clappers strike.</summary>
    private static ParticleSystem AddLinesOut(SceneObject bell)
    {
        var streaks = ParticleArt.Shining(ParticleArt.Streak, Order + 2);
        (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2, 0.06f);
        return bell.AddParticles(
            "Lines out",
            streaks,
            new ParticleSystem
            {
                Bursts = [28],
                Shape = EmitterShape.Ring(1, ArcMode.BurstSpread),
                StartLifetime = (0.4f, 0.7f),
                StartSpeed = (3, 5),
                StartSize = (0.08f, 0.14f),
                StartColor = BellArt.Gold,
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );
    }

    /// <summary>A ring of the note's light that spreads from the bell.</summary>
    private static ParticleSystem AddBoom(SceneObject bell, Color color) =>
        bell.AddParticles(
            "Boom",
            ParticleArt.Shining(ParticleArt.Wave, Order - 1),
            new ParticleSystem
            {
                Bursts = [1, new(1, Time: 0.15f)],
                StartLifetime = 0.8f,
                StartSize = 5,
                StartColor = color,
                SizeOverLife = Curve.EaseOut(0.3f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
            }
        );

    private static ParticleSystem AddFlash(SceneObject bell, string name, Color color, float size, Vector2 at)
    {
        var flash = bell.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Glow, Order + 3),
            new ParticleSystem
            {
                Bursts = [1],
                StartLifetime = 0.6f,
                StartSize = size,
                StartColor = color.WithAlpha(0.6f),
                SizeOverLife = Curve.EaseOut(0.6f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.8f),
            }
        );
        flash.Transform.LocalPosition = at.WithZ(0);
        return flash;
    }
}
