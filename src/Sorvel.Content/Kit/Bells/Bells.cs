using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Bells that ring to one note and then give out a note of their own: <c>scene.AddBell(at, Notes.Conservation,
/// emits: Notes.Creation)</c>. A gold bell in a soft aura, the emitted note's sign on its boss and motes of that sign
/// about it, with three clappers of light that hang under its mouth and drift each by itself; the icon of the note
/// that rings it hangs above, crowned. Its note brings lines of light in, a boom, every clapper swinging back and
/// striking, the core flashing in the emitted note's light and the aura swelling, then the chime and the emitted note
/// as the clappers land; then all settles back. A wrong note cracks the icon with a dull knock. It judges with a
/// trigger of its own and shows what the trigger thinks; nothing of it is saved.
/// </summary>
public static class Bells
{
    /// <summary>How far from the bell's middle it hears a note.</summary>
    public const float Radius = 1;

    private const int Order = BellArt.SortingOrder;

    /// <summary>Where the clappers rest, under the mouth, and which way each strikes up into the bell.</summary>
    private static readonly (Vector2 Hang, Vector2 Bow)[] Clappers =
    [
        (new(-0.4f, -0.92f), new(0.08f, 0.42f)),
        (new(0, -1.02f), new(0, 0.44f)),
        (new(0.4f, -0.92f), new(-0.08f, 0.42f)),
    ];

    /// <param name="emits">The note that it gives out when it rings; its own, when none is given.</param>
    /// <param name="deafTo">A note that neither rings it nor knocks it, kept for something else that it carries.</param>
    public static Bell AddBell(this Scene scene, Vector2 at, Note note, Note? emits = null, Note? deafTo = null)
    {
        emits ??= note;
        var root = scene.Add($"{note} bell", at.WithZ(0));
        var (ear, judge) = BellParts.AddJudge(root, note, Radius, deafTo);
        var (icon, pivot) = BellParts.AddIcon(root, BellParts.IconHeight);

        // A dark pool sits behind the bell and the aura breathes behind that, so that the gold reads against any room.
        var pool = root.AddChild("Pool", new Vector3(0, -0.1f, 0)).AddSprite(ParticleArt.Glow, Order - 3);
        (pool.Color, pool.Transform.LocalScale) = (Hues.Foreground.WithAlpha(0.55f), new Vector3(1.5f, 1.3f, 1));
        var aura = AddAura(root, emits.mainColor);
        var idle = AddMotes(root, emits.mainColor);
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
        var body = BellArt.AddLit(root, "Body", BellArt.Square, Order);
        var sign = BellParts.AddSign(body.SceneObject, emits, Order);

        var clappers = Clappers.Select(place => AddClapper(root, place.Hang, place.Bow)).ToArray();
        var effect = new MelodyObjectVisual_NewBell
        {
            m_Note = icon,
            m_NotePivot = pivot,
            m_BellNoteRenderers = [sign],
            m_BellBody = body,
            m_BellChimes = [.. clappers.Select(clapper => clapper.bellPropIll)],
            m_IlluminationData_Body = BellLooks.NewBody,
            m_IlluminationData_Chimes = BellLooks.Chimes,
            auraPS = aura,
            idlePS = idle,
            myClamppers = clappers,
            fadeTime = 0.5f,
        };
        AddRinging(
            root,
            note.mainColor,
            out effect.Lines_In,
            out effect.Lines_Out,
            out effect.boomPS,
            out effect.glowPS,
            out effect.coreGlow
        );
        (effect.auraActiveScale, effect.auraScaleCurve) = AuraSwell();
        var ringing = root.Add(BellParts.Judged(effect, judge, note, emits));

        // The bell sounds and gives out its note as the first clapper can land, a moment after the burst of light.
        var struck = BellParts.Later(root, "Strike", clappers[0].ReturnMinHitTime(), ringing.OnBellSound);
        var voice = root.AddEmitter(ringing.m_NoteForEmit);
        struck.Fires(voice.Play);
        var chime = BellParts.AddSound(root, "Chime", BellSounds.Strike(note), struck);
        BellParts.AddSound(root, "Taken", RingSounds.Taken, judge.m_onCorrectNote);
        BellParts.AddSound(root, "Knock", BellSounds.Knock, judge.m_onWrongNote);
        return new Bell(ear, judge, ringing, body.Transform, chime, voice);
    }

    /// <summary>
    /// A small bell with no icon of its own, such as a Varuva carries, rung through its plain ringing effect: its
    /// clappers strike and its aura swells each time it hears its note, and it neither sounds nor gives a note out.
    /// </summary>
    public static (VFX_ConsVaruva_Bell_Sync Ringing, SingleNoteTrigger Judge) AddCarriedBell(
        this Scene scene,
        Vector2 at,
        Note note
    )
    {
        var root = scene.Add($"{note} carried bell", at.WithZ(0));
        var (_, judge) = BellParts.AddJudge(root, note, Radius);
        var body = BellArt.AddLit(root, "Body", BellArt.Square, Order);
        body.m_Data = BellLooks.NewBody;
        BellParts.AddSign(body.SceneObject, note, Order).Sprite = note.melodyPattern_symbolOn;
        var clappers = Clappers.Select(place => AddClapper(root, place.Hang, place.Bow)).ToList();
        foreach (var clapper in clappers)
            clapper.bellPropIll!.m_Data = BellLooks.Chimes;
        var ringing = new VFX_ConsVaruva_Bell_Sync
        {
            auraPS = AddAura(root, note.mainColor),
            idlePS = AddMotes(root, note.mainColor),
            myClamppers = clappers,
        };
        AddRinging(
            root,
            note.mainColor,
            out ringing.Lines_In,
            out ringing.Lines_Out,
            out ringing.boomPS,
            out ringing.glowPS,
            out ringing.coreGlow
        );
        (ringing.auraActiveScale, ringing.auraScaleCurve) = AuraSwell();
        root.Add(ringing);
        ringing.glowPS!.Renderer.SharedMaterial = note.symbolMaterial;
        judge.m_onCorrectNote.Fires(root.Add(new RingsWhenTold { Ringing = ringing }).m_ring);
        return (ringing, judge);
    }

    /// <summary>Rings the carried bell's effect each time the flow graph tells it to.</summary>
    private sealed class RingsWhenTold : FlowBehaviour
    {
        public VFX_ConsVaruva_Bell_Sync Ringing = null!;
        public readonly InputEvent m_ring = new();

        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => Ringing.CallActivationAnim();
    }

    private static VFX_Bells_Clampper AddClapper(SceneObject bell, Vector2 rest, Vector2 bow)
    {
        var place = bell.AddChild("Rest", rest.WithZ(0));
        place.AddChild("Bow", bow.WithZ(0));
        var bead = place.AddChild("Clapper");
        var lit = BellArt.AddLit(bead, "Bead", BellArt.BeadSquare, Order + 1);
        var halo = bead.AddChild("Halo").AddSprite(BellArt.BeadHalo, Order + 1);
        (halo.SharedMaterial, halo.Color) = (Blends.Additive, BellArt.Gold.WithAlpha(0.6f));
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
                bellPropIll = lit,
            }
        );
    }

    /// <summary>A slow shimmer behind the bell that the ringing swells, warmed by the emitted note's light.</summary>
    private static ParticleSystem AddAura(SceneObject bell, Color color) =>
        bell.AddParticles(
            "Aura",
            ParticleArt.Shining(ParticleArt.Glow, Order - 2),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 4,
                StartLifetime = 1.6f,
                StartSize = (3.6f, 4.2f),
                StartColor = BellArt.Gold.Toward(color, 0.3f).WithAlpha(0.3f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.4f, @out: 0.5f),
            }
        );

    /// <summary>
    /// Small signs of the emitted note that rise about the bell while it waits; the bell picks their row and frame of
    /// the sheet of signs.
    /// </summary>
    private static ParticleSystem AddMotes(SceneObject bell, Color color)
    {
        var renderer = ParticleArt.Shining(ParticleArt.Dot, Order + 2);
        renderer.SharedMaterial = new Material(blend: BlendMode.Additive) { MainTexture = Glyphs.Sheet };
        return bell.AddParticles(
            "Motes",
            renderer,
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 5,
                Shape = EmitterShape.Disc(1.3f),
                StartLifetime = (1.8f, 2.8f),
                StartSpeed = (0.1f, 0.3f),
                StartSize = (0.16f, 0.26f),
                StartColor = color.WithAlpha(0.9f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
                Sheet = new()
                {
                    Enabled = true,
                    Mode = SheetMode.Grid,
                    TilesX = Glyphs.SheetColumns,
                    TilesY = Glyphs.SheetRows,
                    Range = SheetRange.SingleRow,
                    FrameOverTime = 0,
                },
            }
        );
    }

    /// <summary>
    /// What a ringing plays beyond the aura and the motes, in this order: streaks of the ringing note that gather in,
    /// rays that fly out, the boom, the emitted note's sign flashed over the bell and the glow at its core.
    /// </summary>
    private static void AddRinging(
        SceneObject bell,
        Color color,
        out ParticleSystem linesIn,
        out ParticleSystem linesOut,
        out ParticleSystem boom,
        out ParticleSystem signFlash,
        out ParticleSystem coreGlow
    )
    {
        linesIn = AddLinesIn(bell, color);
        linesOut = AddLinesOut(bell);
        boom = AddBoom(bell, color);
        signFlash = AddSignFlash(bell);
        coreGlow = AddFlash(bell, "Core glow", size: 1.6f, at: BellArt.Boss);
    }

    /// <summary>How large the aura swells as the bell rings, and how it eases there.</summary>
    private static (Vector3 Scale, Curve Ease) AuraSwell() => (new Vector3(1.45f), Curve.EaseOut());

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

    /// <summary>The emitted note's sign, flashed large over the bell; the bell gives it the sign's own material.</summary>
    private static ParticleSystem AddSignFlash(SceneObject bell)
    {
        var flash = bell.AddParticles(
            "Glow",
            new ParticleRenderer { SortingOrder = Order + 3 },
            new ParticleSystem
            {
                Bursts = [1],
                StartLifetime = 0.9f,
                StartSize = 1.4f,
                SizeOverLife = Curve.EaseOut(0.5f, 1.2f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.1f, @out: 0.7f),
            }
        );
        flash.Transform.LocalPosition = BellArt.Boss.WithZ(0);
        return flash;
    }

    /// <summary>A flash at the boss as the clappers land; the bell colours it with the emitted note.</summary>
    private static ParticleSystem AddFlash(SceneObject bell, string name, float size, Vector2 at)
    {
        var flash = bell.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Glow, Order + 3),
            new ParticleSystem
            {
                Bursts = [1],
                StartLifetime = 0.6f,
                StartSize = size,
                StartColor = Color.White.WithAlpha(0.6f),
                SizeOverLife = Curve.EaseOut(0.6f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.8f),
            }
        );
        flash.Transform.LocalPosition = at.WithZ(0);
        return flash;
    }
}
