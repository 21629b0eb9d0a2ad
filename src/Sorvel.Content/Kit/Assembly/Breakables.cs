using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A stone that bars the way until a destruction note breaks it: <c>room.AddBreakableRock(at, anchor, id)</c>. A live
/// wire of rose light ties it to an anchor; its note's icon hangs above it. The note flashes the icon away; the stone
/// shakes with a low rumble, cracks, bursts into shards that burn away from their edges, and the wire fades. Whether the
/// stone still stands is saved, at once when it has broken.
/// </summary>
public static partial class Breakables
{
    public const float Radius = 0.9f;

    private const int Order = AssemblyArt.SortingOrder;

    /// <param name="anchor">Where the wire is tied, from the room's centre; none for a stone without a wire.</param>
    /// <param name="savesAtOnce">Whether the level is saved as it breaks. A stone that only opens a way off the main
    /// one need not: kept until the next checkpoint, it is restored whole along with the way it opens, and a save in the
    /// middle of a room would make that the place where Verir comes back.</param>
    public static BreakableParts AddBreakableRock(
        this Room room,
        Vector2 local,
        Vector2? anchor,
        string saveId,
        bool savesAtOnce = true
    )
    {
        var note = Notes.Destruction;
        var root = room.Root.AddChild("Breakable rock", local.WithZ(0));
        var rock = root.AddChild("Rock");
        var shaken = rock.AddChild("Shaken");
        var core = shaken.AddChild("Core").On(GameLayers.ObstacleHard);
        // The icon lives and goes with the stone, so a stone restored broken shows none.
        var icon = LoneNoteIcon.Add(core, new Vector2(0, Radius + 0.8f));
        core.Add(new CircleCollider { Radius = Radius });
        core.AddChild("Stone")
            .Add(new SpriteRenderer { Sprite = AssemblyArt.Stone, SortingOrder = Order })
            .Transform.LocalScale = new Vector3(Radius / 0.8f);
        core.Add(new ActiveStateSave { m_id = saveId });

        // The ear breathes with the stone: once it is broken, it hears no more.
        var ear = core.AddChild("Ear");
        var listener = ear.AddEar(Radius + 0.3f);
        var judge = ear.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(listener.m_note);
        listener.m_onNoteReceived.Fires(judge.m_checkNote);

        // The broken stone shakes whole, its cracks blazing, until it bursts into the shards.
        var broken = shaken.AddChild("Broken");
        var cracked = broken.AddChild("Cracked");
        cracked
            .Add(new SpriteRenderer { Sprite = AssemblyArt.CrackedStone, SortingOrder = Order })
            .Transform.LocalScale = new Vector3(Radius / 0.8f);
        var blaze = cracked.AddGlow(2.4f * Radius);
        blaze.Color = Hues.Destruction.WithAlpha(0.45f);
        var dissolve = new Material(AssemblyArt.DissolveShader) { Name = "Rock shards" };
        var left = AddShards(broken, "Shards left", dissolve, heading: 160);
        var right = AddShards(broken, "Shards right", dissolve, heading: 20);
        var down = AddShards(broken, "Shards down", dissolve, heading: 270);
        var blast = AddBlast(broken);
        broken.Active = false;

        var dust = root.AddParticles(
            "Dust",
            ParticleArt.Shining(ParticleArt.Dot, Order - 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                MaxParticles = 20,
                RateOverTime = 3,
                Shape = EmitterShape.Ring(Radius),
                StartSpeed = (0.05f, 0.2f),
                StartLifetime = (1.5f, 2.5f),
                StartSize = (0.05f, 0.12f),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.5f),
            }
        );

        LineRenderer? wire = null;
        Transform? destiny = null;
        if (anchor is { } tie)
        {
            var knot = room.Root.AddChild("Rock anchor", tie.WithZ(0));
            knot.AddGlow(0.5f).Color = Hues.Destruction.WithAlpha(0.7f);
            destiny = knot.Transform;
            wire = rock.AddChild("Wire")
                .Add(
                    new LineRenderer
                    {
                        UsesWorldSpace = true,
                        Color = Hues.Destruction,
                        Width = 0.35f,
                        SharedMaterial = new Material(AssemblyArt.WireShader, BlendMode.Additive)
                        {
                            Name = "Rock wire",
                        },
                        SortingOrder = Order - 1,
                    }
                );
        }

        var stone = rock.Add(
            new VFX_Destructable
            {
                electricity = wire,
                destiny = destiny,
                core = core,
                exCore = broken,
                rocksContainer = shaken,
                explotionDelay = 0.9f,
                dissolveTime = 1,
                rumbleSpeed = 55,
                rubmbleIntensity = 0.07f,
                dissolveCurve = Curve.EaseIn(0.05f, 1),
                rumbleCurve = Curve.EaseIn(0.3f, 1),
                rockFragL = left,
                rockFragR = right,
                rockFragD = down,
                rocksPD = [dust],
                blastParticles = blast,
                colorSpectrum = Gradient.Of((0, Hues.Rim), (0.5f, Hues.Moon), (1, Hues.Destruction)),
            }
        );
        // The shards fly as the stone gives way, the blast a breath later.

        var controller = root.Add(
            new DestructableAnimatorController
            {
                m_Note = note,
                m_VisualNote = icon,
                m_OnNoteCorrect = AddFlash(root, note.mainColor),
            }
        );
        judge.m_onCorrectNote.Fires(controller.onEjecuteExplotion);
        // The switches sit on the rock, which stays on while its broken form comes and goes.
        var crumble = rock.Add(new DeactivateObject { m_id = saveId + "/crumbled" });
        crumble.m_target.Is(cracked);
        stone.onExploteVisuals.Fires(crumble.m_deactivate);
        var mend = rock.Add(new ActivateObject { m_id = saveId + "/mended" });
        mend.m_target.Is(cracked);
        stone.onResetVisuals.Fires(mend.m_activate);
        foreach (var burst in new[] { left, right, down, blast })
            stone.onExploteVisuals.Fires(rock.Add(new CallPlayParticleFlow { m_Particles = burst }).m_Event);
        if (savesAtOnce)
        {
            var save = root.Add(new SaveGameOnEvent());
            controller.onExploted.Fires(save.m_saveGame);
        }

        root.AddSound("Rumble sound", AssemblySounds.Rumble, judge.m_onCorrectNote);
        root.AddSound("Crack sound", AssemblySounds.Crack, stone.onExploteVisuals);
        return new BreakableParts(judge, controller, stone);
    }

    private static ParticleSystem AddShards(SceneObject broken, string name, Material dissolve, float heading)
    {
        var renderer = ParticleArt.Shining(AssemblyArt.Shard, Order + 1);
        renderer.SharedMaterial = dissolve;
        return broken.AddParticles(
            name,
            renderer,
            new()
            {
                Space = ParticleSpace.World,
                Duration = 0.2f,
                MaxParticles = 12,
                Bursts = [new ParticleBurst((7, 10))],
                Shape = EmitterShape.Cone(40, heading),
                StartSpeed = (1.2f, 3),
                StartLifetime = (1, 1.4f),
                StartSize = (0.35f, 0.7f),
                StartRotation = (0, 360),
            }
        );
    }

    /// <summary>A flash of sparks, then embers that outlast the dissolve: the explosion ends only once they are out.</summary>
    private static ParticleSystem AddBlast(SceneObject broken) =>
        broken.AddParticles(
            "Blast",
            ParticleArt.Shining(ParticleArt.Star, Order + 2),
            new()
            {
                Space = ParticleSpace.World,
                Duration = 1.1f,
                MaxParticles = 40,
                Bursts = [new ParticleBurst(24, 0.05f), new ParticleBurst(10, 1)],
                Shape = EmitterShape.Disc(0.4f),
                StartSpeed = (2, 5),
                StartLifetime = (0.3f, 0.8f),
                StartSize = (0.08f, 0.22f),
                StartColor = (Hues.Destruction, Hues.WarmStar),
                ColorOverLife = ColorOverLife.Fade(0.02f, 0.6f),
            }
        );

    private static ParticleSystem AddFlash(SceneObject root, Color color) =>
        root.AddParticles(
            "Note heard",
            ParticleArt.Shining(ParticleArt.Glow, Order + 3),
            new()
            {
                Space = ParticleSpace.World,
                Duration = 0.2f,
                MaxParticles = 1,
                Bursts = [1],
                StartLifetime = 0.5f,
                StartSize = 3.5f,
                StartColor = color.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.9f),
            }
        );
}
