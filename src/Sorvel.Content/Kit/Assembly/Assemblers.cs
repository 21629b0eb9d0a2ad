using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A cloud of nine glassy boxes that drift in the water until their note comes: <c>room.AddAssembler(at, note, id)</c>.
/// The note's icon hangs over the cloud; the right note flashes it away, the boxes snap one after the other into a
/// block and turn gold, and a golden block that Verir can push stands in their place with a flower on its face; shoved
/// against the membrane, it drifts back home. The animator saves whether it is built and where the block was pushed, at once when it stands.
/// </summary>
public static class Assemblers
{
    /// <summary>The assembled block's size, in units.</summary>
    public const float BlockSize = 1.2f;

    /// <summary>
    /// How far the drifting cloud spreads, in units. At twice the block's size the boxes, each a third of the block,
    /// close up edge to edge when they assemble.
    /// </summary>
    public const float Spread = 2 * BlockSize;

    private const int Order = AssemblyArt.SortingOrder;

    public static AssemblerParts AddAssembler(this Room room, Vector2 local, Note note, string saveId)
    {
        var root = room.Root.AddChild($"{note} assembler", local.WithZ(0));

        var ear = root.AddChild("Ear");
        var listener = ear.AddEar(0.5f * Spread);
        var judge = ear.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(listener.m_note);
        listener.m_onNoteReceived.Fires(judge.m_checkNote);

        var cloud = root.AddChild("Boxes");
        var movers = Enumerable.Range(0, Assembler.BoxCount).Select(i => AddBox(cloud, i)).ToArray();
        var icon = LoneNoteIcon.Add(root, new Vector2(0, 0.85f * Spread));
        icon.SetVisuals(note);

        var pushable = AddBlock(root);
        pushable.Add(
            new BlockHome
            {
                Home = room.Centre + local,
                Centre = room.Centre,
                Wall = room.Radius - MembraneLook.Band - BlockSize,
            }
        );
        var flower = pushable.Transform.Children[0].SceneObject.Get<SpriteRenderer>()!;

        var scaleAway = root.Add(
            new SequencePlayer
            {
                Sequence = new Sequence().Animate(
                    0,
                    cloud,
                    AnimationClip.Once(0.45f, clip => clip.Scale((0, 1), (0.12f, 1.12f, Ease.Out), (0.45f, 0, Ease.In)))
                ),
            }
        );

        var assembler = root.Add(
            new Assembler
            {
                m_Movers = movers,
                m_MinMaxMoveTime = new Vector2(1, 3),
                m_BoxSize = BlockSize,
                m_BoxExtension = Spread,
                m_ParticleCubes = AddCloudMotes(
                    root,
                    "Cubes",
                    AssemblyArt.Box,
                    0.12f,
                    2.5f,
                    new Color(0.4f, 0.9f, 0.5f, 0.5f)
                ),
                m_ParticlesQuads = AddCloudMotes(
                    root,
                    "Quads",
                    ParticleArt.Sparkle,
                    0.16f,
                    1.5f,
                    Hues.Leaf.WithAlpha(0.5f)
                ),
                m_ParticlesNientes = AddCloudMotes(root, "Motes", ParticleArt.Dot, 0.08f, 4, Hues.Rim.WithAlpha(0.35f)),
                m_ParticleExp = AddBurst(
                    root,
                    "Snap",
                    ParticleArt.Star,
                    18,
                    Hues.Creation,
                    speed: (2, 4),
                    size: (0.1f, 0.25f)
                ),
                m_AnimationScaleCubes = scaleAway,
                m_NientesPushable = AddBurst(
                    pushable,
                    "Glints",
                    ParticleArt.Sparkle,
                    24,
                    Hues.WarmStar,
                    speed: (1, 2.5f),
                    size: (0.08f, 0.2f)
                ),
                m_PushObject = pushable,
                m_Note = icon,
                m_OnNoteReceived = AddBurst(
                    root,
                    "Note heard",
                    ParticleArt.Glow,
                    1,
                    note.mainColor,
                    speed: (0, 0),
                    size: (4, 4)
                ),
                m_Flor = flower,
                m_FlorColor = Hues.Pearl,
            }
        );
        var animator = root.Add(
            new AssemblerAnimatorController
            {
                m_id = saveId,
                m_assembler = assembler,
                m_delay = 2.1f,
            }
        );
        judge.m_onCorrectNote.Fires(animator.m_starAnimationEvent);

        // A built block hears nothing more; its switch saves that, and a reset brings the ear back with the cloud.
        var deafen = root.Add(new DeactivateObject { m_id = saveId + "/ear" });
        deafen.m_target.Is(ear);
        assembler.m_OnAssembleStart.Fires(deafen.m_deactivate);
        var save = root.Add(new SaveGameOnEvent());
        animator.transitionAnimEnd.Fires(save.m_saveGame);

        root.AddSound("Build sound", AssemblySounds.Stands, assembler.m_OnAssembleStart);
        var landings = root.Add(new BoxLandings { Movers = movers });
        root.AddSound("Box sound", AssemblySounds.Click, landings.BoxLanded);
        return new AssemblerParts(judge, animator, assembler);
    }

    private static BoxMover AddBox(SceneObject cloud, int index)
    {
        var pivot = cloud.AddChild($"Box {index}");
        var visual = pivot.AddChild("Glass");
        var glass = visual.Add(
            new SpriteRenderer
            {
                Sprite = AssemblyArt.Box,
                SharedMaterial = new Material(AssemblyArt.BoxShader) { Name = "Assembler box" },
                SortingOrder = Order + (index % 3),
            }
        );
        // A faint light of its own, so that each box reads as glass lit from within against the dark water.
        var light = visual.AddGlow(0.9f);
        light.Color = Hues.Leaf.WithAlpha(0.22f);
        return pivot.Add(
            new BoxMover
            {
                m_OriginalPivot = pivot.Transform,
                m_Visual = visual.Transform,
                m_Renderer = glass,
                m_IdleColor = new Color(0.35f, 0.85f, 0.62f, 1),
            }
        );
    }

    /// <summary>The golden block, hidden until the cloud is built; it floats, and Verir shoves it about.</summary>
    private static SceneObject AddBlock(SceneObject root)
    {
        var block = root.AddChild("Block").On(GameLayers.Pushable);
        var flower = block.AddChild("Flower", new Vector3(0, 0, 0));
        flower.Add(
            new SpriteRenderer
            {
                Sprite = AssemblyArt.Flower,
                SortingOrder = Order + 4,
                Color = Color.Clear,
            }
        );
        var halo = block.AddGlow(1.8f * BlockSize);
        halo.Color = Hues.Creation.WithAlpha(0.35f);
        block.AddChild("Face").Add(new SpriteRenderer { Sprite = AssemblyArt.Block, SortingOrder = Order + 3 });
        block.Add(
            new RigidBody
            {
                Kind = BodyKind.Dynamic,
                Mass = 2,
                Drag = 3,
            }
        );
        block.Add(new BoxCollider { Size = new Vector2(BlockSize) });
        // Heavy enough for a plate that Verir himself is too light for.
        block.Add(new AreaTracker { m_trackerTag = TrackerTag.PushObject, m_trackerId = "Block" });
        block.Active = false;
        return block;
    }

    private static ParticleSystem AddCloudMotes(
        SceneObject root,
        string name,
        Artwork picture,
        float size,
        float rate,
        Color color
    ) =>
        root.AddParticles(
            name,
            ParticleArt.Shining(picture, Order - 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                Space = ParticleSpace.World,
                MaxParticles = 40,
                RateOverTime = rate,
                Shape = EmitterShape.Disc(0.45f * Spread),
                StartSpeed = (0.05f, 0.2f),
                StartLifetime = (2, 3.5f),
                StartSize = (0.6f * size, size),
                StartRotation = (0, 360),
                StartColor = (color, color.WithAlpha(color.A * 0.5f)),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.5f),
            }
        );

    private static ParticleSystem AddBurst(
        SceneObject parent,
        string name,
        Artwork picture,
        int count,
        Color color,
        (float, float) speed,
        (float, float) size
    ) =>
        parent.AddParticles(
            name,
            ParticleArt.Shining(picture, Order + 5),
            new()
            {
                Space = ParticleSpace.World,
                Duration = 0.3f,
                MaxParticles = Math.Max(count, 1),
                Bursts = [count],
                Shape = EmitterShape.Disc(0.3f),
                StartSpeed = speed,
                StartLifetime = (0.4f, 0.9f),
                StartSize = size,
                StartColor = (color, color.WithAlpha(0.6f)),
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.6f),
            }
        );
}
