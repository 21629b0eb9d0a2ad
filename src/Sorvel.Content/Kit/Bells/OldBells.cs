using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The old copper bells, simpler than the new: <c>scene.AddOldBell(at, Notes.Destruction)</c>. One hangs drooping and
/// dim from its cord, the emitted note's sign faint on its boss, until Verir comes near: then it lifts, rights itself
/// and sways, its sign and halo lit. Its note swings it hard with a deep toll and the emitted note; a wrong note cracks
/// its crowned icon with a dull knock. It judges with a trigger of its own; nothing of it is saved.
/// </summary>
public static class OldBells
{
    /// <summary>How far from the bell's middle it hears a note.</summary>
    public const float Radius = 1;

    /// <summary>How near Verir must come for it to wake.</summary>
    public const float WakeRadius = 3.5f;

    /// <summary>Where it hangs from: the hoop, above its middle; it droops and swings about it.</summary>
    private const float Hoop = 1.15f;

    private const int Order = BellArt.SortingOrder;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <param name="emits">The note that it gives out when it rings; its own, when none is given.</param>
    public static OldBell AddOldBell(this Scene scene, Vector2 at, Note note, Note? emits = null)
    {
        emits ??= note;
        var root = scene.Add($"Old {note} bell", at.WithZ(0));
        var (ear, judge) = BellParts.AddJudge(root, note, Radius);
        var (icon, pivot) = BellParts.AddIcon(root, BellParts.IconHeight + 0.2f);

        var pool = root.AddChild("Pool", new Vector3(0, -0.1f, 0)).AddSprite(ParticleArt.Glow, Order - 3);
        (pool.Color, pool.Transform.LocalScale) = (Hues.Foreground.WithAlpha(0.6f), new Vector3(1.4f, 1.4f, 1));
        root.AddChild("Cord")
            .Add(
                new LineRenderer
                {
                    Points = [new(0, Hoop + 0.1f, 0), new(0, 5, 0)],
                    Width = 0.04f,
                    Gradient = Gradient.Between(BellArt.Copper.WithAlpha(0.6f), BellArt.Copper.WithAlpha(0)),
                    SharedMaterial = Blends.Additive,
                    SortingOrder = Order - 1,
                }
            );

        var hanger = root.AddChild("Hanger", new Vector3(0, Hoop, 0));
        var bell = hanger.AddChild("Bell");
        var halo = bell.AddChild("Halo", new Vector3(0, -Hoop, 0)).AddSprite(ParticleArt.Glow, Order - 2);
        (halo.SharedMaterial, halo.Color) = (
            Blends.Additive,
            BellArt.Copper.Toward(emits.mainColor, 0.5f).WithAlpha(0)
        );
        halo.Transform.LocalScale = new Vector3(1.9f);
        var body = BellArt.AddLit(bell, "Body", BellArt.Square, Order, at: new Vector2(0, -Hoop));
        var sign = BellParts.AddSign(body.SceneObject, emits, Order);

        // On the bell's own object, so that Verir's distance is measured from its middle.
        root.Add(new Animator { Controller = Poses(), Phase = 0.3f });
        var waker = root.Add(new BellInteract { detectionRadius = WakeRadius });
        waker.verirTransform.Reads(Player);

        var visual = root.Add(
            BellParts.Judged(
                new MelodyObjectVisual_Bell
                {
                    m_Bell = waker,
                    m_Note = icon,
                    m_NotePivot = pivot,
                    m_BellNoteRenderers = [sign],
                    m_BellBody = body,
                    m_IlluminationData_Body = BellLooks.OldBody,
                },
                judge,
                note,
                emits
            )
        );

        // It tolls and gives out its note at the height of its first swing.
        var swung = BellParts.Later(root, "Swing", 0.25f, judge.m_onCorrectNote);
        var voice = root.AddEmitter(emits);
        swung.Fires(voice.Play);
        var toll = BellParts.AddSound(root, "Toll", BellSounds.Toll(note), swung);
        BellParts.AddSound(root, "Taken", RingSounds.Taken, judge.m_onCorrectNote);
        BellParts.AddSound(root, "Knock", BellSounds.Knock, judge.m_onWrongNote);
        return new OldBell(ear, judge, visual, waker, toll, voice);
    }

    /// <summary>
    /// Asleep it droops to one side, low and dim, and barely stirs; awake it hangs upright, a little higher, its sign
    /// and halo lit, swaying gently. Being rung swings it hard over either pose and lets it come to rest.
    /// </summary>
    private static AnimatorController Poses() =>
        new(set =>
        {
            set.State(
                    "Asleep",
                    AnimationClip.Loop(
                        5,
                        clip =>
                            clip.On("Hanger/Bell")
                                .Turn((0, 13), (2.5f, 16), (5, 13))
                                .MoveY(-0.12f)
                                .On("Hanger/Bell/Halo")
                                .Fade(0)
                                .On("Hanger/Bell/Body/Sign")
                                .Fade(0.35f)
                                .On("Hanger/Bell/Body/Boss ring")
                                .Fade(0.2f)
                    )
                )
                .To("Awake", When.True("awake"), blend: 0.5f);
            set.State(
                    "Awake",
                    AnimationClip.Loop(
                        3,
                        clip =>
                            clip.On("Hanger/Bell")
                                .Turn((0, -2.5f), (1.5f, 2.5f), (3, -2.5f))
                                .MoveY(0)
                                .On("Hanger/Bell/Halo")
                                .Fade((0, 0.55f), (1.5f, 0.75f), (3, 0.55f))
                                .On("Hanger/Bell/Body/Sign")
                                .Fade(1)
                                .On("Hanger/Bell/Body/Boss ring")
                                .Fade(1)
                    )
                )
                .To("Asleep", When.False("awake"), blend: 0.9f);

            set.Layer(additive: true);
            set.Reaction(
                "interact",
                AnimationClip.Once(
                    1.8f,
                    clip => clip.On("Hanger/Bell").Wobble(34, cycles: 4).On("Hanger/Bell/Halo").Pulse(0.3f, 2)
                ),
                blend: 0.04f
            );
        });
}
