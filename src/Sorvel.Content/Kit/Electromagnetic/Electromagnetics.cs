using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A chain of electromagnetic nodes, in one line: <c>room.AddElectroChain([new(-4, 0), new(-2.8f, 0)], Notes.Creation)</c>.
/// Each node is a purple diamond in a socket on the floor, with rings spreading from it, waves to either side and a
/// crackle about it. The first node hears the note: struck, it turns red with a zap, and the signal runs on to each
/// neighbour in the four directions within reach, each a little weaker, until it fades; each node turns purple again
/// a little while later. Nodes further apart than the reach break the chain.
/// </summary>
public static class Electromagnetics
{
    /// <summary>Nodes this far apart pass the signal on; it reaches a little further.</summary>
    public const float Spacing = 1.2f;

    /// <summary>How far from the first node its note is heard.</summary>
    public const float EarRadius = 1.6f;

    public const float TimeToChange = 0.5f;
    public const float TimeInRed = 1;

    public static readonly Color Purple = Hues.VioletNebula.Toward(Hues.Moon, 0.35f);
    public static readonly Color Red = Hues.Wrong;

    private static readonly PerGame<Material> Tinted = new(() =>
        new Material(ElectroArt.Tinted, BlendMode.Additive) { Name = "Electromagnetic node" }
    );

    /// <param name="locals">From the room's centre, in the order of the chain.</param>
    /// <param name="note">What strikes the first node.</param>
    public static ElectroChain AddElectroChain(
        this Room room,
        IReadOnlyList<Vector2> locals,
        Note note,
        string name = "Chain"
    )
    {
        var (nodes, watches) = AddNodes(room, locals, name, redFrom: 1);
        var earObject = nodes[0].SceneObject.AddChild("Ear");
        var ear = earObject.AddEar(EarRadius);
        var judge = earObject.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);
        judge.m_onCorrectNote.Fires(nodes[0].m_changeColor);
        return new ElectroChain(nodes, watches, ear);
    }

    /// <summary>
    /// A chain that hears nothing itself: whatever fires <paramref name="struckBy"/> strikes its first node, such as a
    /// switch beside it, so that the signal is seen to run from the switch to what the chain leads to.
    /// </summary>
    /// <param name="locals">From the room's centre, in the order of the chain.</param>
    /// <param name="redFrom">
    /// The strength of a strike, weakened at each node, from which a node turns its full red: lower it for a long chain,
    /// whose far end a signal reaches faint, so that the signal is seen to arrive there.
    /// </param>
    public static ElectroChain AddElectroChain(
        this Room room,
        IReadOnlyList<Vector2> locals,
        OutputEvent struckBy,
        string name = "Chain",
        float redFrom = 1
    )
    {
        var (nodes, watches) = AddNodes(room, locals, name, redFrom);
        struckBy.Fires(nodes[0].m_changeColor);
        return new ElectroChain(nodes, watches, Ear: null);
    }

    private static (List<ElectromagneticBh>, List<ElectroNodeWatch>) AddNodes(
        Room room,
        IReadOnlyList<Vector2> locals,
        string name,
        float redFrom
    )
    {
        if (locals.Count == 0)
            throw new ArgumentException("A chain needs a node.", nameof(locals));
        var chain = room.Root.AddChild(name);
        var nodes = new List<ElectromagneticBh>();
        var watches = new List<ElectroNodeWatch>();
        for (var i = 0; i < locals.Count; i++)
        {
            var (node, watch) = AddNode(chain, room.Palette, locals[i], $"Node {i + 1}", redFrom);
            nodes.Add(node);
            watches.Add(watch);
        }
        return (nodes, watches);
    }

    private static (ElectromagneticBh, ElectroNodeWatch) AddNode(
        SceneObject chain,
        Palette palette,
        Vector2 local,
        string name,
        float redFrom
    )
    {
        var root = chain.AddChild(name, local.WithZ(0));
        // What the signal's rays meet: the ray from the node itself starts inside its own and so passes out of it.
        root.Add(new SphereCollider3D { Radius = 0.4f });

        var socket = root.AddChild("Socket");
        socket.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                SharedMaterial = Blends.Additive,
                Color = palette.Glow.Toward(Purple, 0.5f).WithAlpha(0.35f),
                SortingOrder = ElectroArt.Order - 2,
            }
        );
        socket.Transform.LocalScale = new Vector3(1.3f);

        var node = root.Add(
            new ElectromagneticBh
            {
                m_TimeToChange = TimeToChange,
                m_TimeInRed = TimeInRed,
                m_Gradient = Steep(Purple, Red, redFrom),
                m_CirclesGradient = Steep(Purple.Toward(Hues.Pearl, 0.3f), Hues.Fuse, redFrom),
            }
        );
        node.m_Rombo = Looping(
            root,
            "Diamond",
            ElectroArt.Diamond,
            new()
            {
                RateOverTime = 2.5f,
                StartLifetime = 0.8f,
                StartSize = 0.9f,
            }
        );
        node.m_Circles = Looping(
            root,
            "Circles",
            ElectroArt.Circle,
            new()
            {
                RateOverTime = 1.2f,
                StartLifetime = 1.4f,
                StartSize = 0.5f,
                SizeOverLife = Curve.Linear(0.6f, 2.4f),
            }
        );
        node.m_Ondas_Der = Looping(root, "Right waves", ElectroArt.Waves, Waves(0));
        node.m_Ondas_Izq = Looping(root, "Left waves", ElectroArt.Waves, Waves(180));
        node.m_RomboTrail = Looping(
            root,
            "Trail",
            ParticleArt.Dot,
            new()
            {
                RateOverTime = 6,
                StartLifetime = (0.5f, 0.9f),
                StartSpeed = (0.2f, 0.6f),
                StartSize = (0.08f, 0.16f),
                Shape = EmitterShape.Ring(0.5f),
            }
        );
        // Hushed while red: a few dim motes sink about it.
        node.m_Silecio = root.AddParticles(
            "Hush",
            ParticleArt.Shining(ParticleArt.Dot, ElectroArt.Order + 1),
            new()
            {
                Loop = true,
                RateOverTime = 8,
                Space = ParticleSpace.World,
                Shape = EmitterShape.Disc(0.6f),
                StartLifetime = (0.6f, 1),
                StartSpeed = (0.1f, 0.3f),
                StartSize = (0.06f, 0.12f),
                StartColor = Hues.Shade.Toward(Red, 0.3f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.5f),
            }
        );
        node.m_Electro = root.AddParticles(
            "Crackle",
            ParticleArt.Shining(ElectroArt.Spark, ElectroArt.Order + 2),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                RateOverTime = 3,
                Shape = EmitterShape.Ring(0.55f),
                StartLifetime = (0.08f, 0.16f),
                StartSize = (0.25f, 0.4f),
                StartRotation = (0, 360),
                StartColor = Purple.Toward(Hues.Pearl, 0.5f),
            }
        );
        var flash = root.AddBurst("Flash", Red.Toward(Hues.Pearl, 0.4f), 14, 2.5f, ElectroArt.Order + 2, 0.4f);

        root.Add(
            new Animator
            {
                Controller = ElectroMotions.Controller,
                Phase = MathF.Abs(local.X * 0.29f + local.Y * 0.17f) % 1,
            }
        );
        var watch = root.Add(new ElectroNodeWatch { Node = node, Flash = flash });
        var zap = root.AddChild("Zap").Add<AudioSfx>();
        zap.m_audioEvent.Is(ElectroSounds.Zap);
        zap.m_externalVolume.Is(1);
        watch.m_onStruck.Fires(zap.m_playSfx);
        return (node, watch);
    }

    private static Gradient Steep(Color from, Color to, float at) =>
        at >= 1 ? Gradient.Between(from, to) : Gradient.Of((0, from), (at, to), (1, to));

    private static ParticleSystem Waves(float heading) =>
        new()
        {
            RateOverTime = 1.5f,
            StartLifetime = 0.9f,
            StartSize = 0.6f,
            StartRotation = heading,
            Shape = EmitterShape.Cone(5, heading),
            StartSpeed = 0.9f,
            SizeOverLife = Curve.Linear(0.7f, 1.3f),
        };

    /// <summary>A steady emitter in the node's tinted light, fading in and out over each particle's life.</summary>
    private static ParticleSystem Looping(SceneObject root, string name, Artwork picture, ParticleSystem system)
    {
        system.Loop = true;
        system.PlayOnActivation = true;
        system.Prewarm = true;
        system.ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.5f);
        var renderer = ParticleArt.Shining(picture, ElectroArt.Order);
        renderer.SharedMaterial = Tinted.Value;
        return root.AddParticles(name, renderer, system);
    }
}
