using Sorvel.Visuals;

namespace Sorvel.Content;

/// <param name="Carried">A note has set out along it; twice, if the note runs both ways.</param>
/// <param name="Carrier">Its object is the one to turn, about the string's middle.</param>
public sealed record NoteString(OutputEvent Carried, OutputBool HasNotes, Core.String Carrier);

public static class Strings
{
    /// <summary>Units a second: slow enough to follow with the eye, and quicker than a wave.</summary>
    public const float Speed = 6;

    /// <summary>Over the walls that a string crosses.</summary>
    internal const int SortingOrder = 4;

    /// <summary>Much wider than the cord, so that whatever seems to touch it does.</summary>
    private const float Width = 0.5f;

    private const string EffectsName = "Cord effects";

    /// <summary>What a scene needs once if it has strings: a second call finds it there and adds nothing.</summary>
    public static void AddStringEffects(this Scene scene)
    {
        if (scene.Roots.Any(root => root.Name == EffectsName))
            return;

        var pool = scene.Add(EffectsName);
        pool.Add(
            new StringVisualObjectPool
            {
                m_PoolTransform = pool.Transform,
                m_StringVisualObjectMaster = StringEffects.Spark(),
                m_StringTouchedFXObjectMaster = StringEffects.Touch(),
            }
        );
    }

    /// <summary>
    /// Strung between two points of an unscaled parent. Three that all cross each other pass a note round for ever.
    /// </summary>
    public static NoteString AddString(this SceneObject parent, Vector2 from, Vector2 to, float speed = Speed)
    {
        var root = parent.AddChild(ColliderNames.String, ((from + to) / 2).WithZ(0));
        root.Transform.LocalRotation = Quaternion.AboutZ((to - from).Heading);
        root.Layer = GameLayers.Table.IndexOf(GameLayers.ObstacleSoft);
        var box = root.Add(new BoxCollider { Size = new(Vector2.Distance(from, to), Width), IsTrigger = true });
        root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.ObstacleSoft });

        var detector = root.Add(new CollisionDetector { updateEveryFrame = true });
        var carrier = root.Add(new Core.String { m_speedPropagation = speed, updateEveryFrame = true });
        detector.m_onSoftCollisionEnter.Fires(carrier.m_onTriggerEnter);
        detector.m_onSoftCollisionExit.Fires(carrier.m_onTriggerExit);
        carrier.m_collisionData.Reads(detector.m_collisionData);

        AddLook(carrier, box);
        return new NoteString(carrier.m_onPropagatedNote, carrier.m_hasNotes, carrier);
    }

    private static void AddLook(Core.String carrier, BoxCollider box)
    {
        var root = carrier.SceneObject;
        var drawn = root.AddChild("Cord");
        var look = root.Add(
            new StringVisualManager
            {
                m_Transform = root.Transform,
                m_VisualStringsTransform = drawn.Transform,
                m_StringCollider = box,
                m_ColorA_NoNotes = Hues.Pearl,
                m_ColorB_NoNotes = StringArt.Silver.WithAlpha(0.8f),
                m_DefaultNoteColor = Hues.Pearl,
                m_StringColorForParticle = StringArt.Silver,
            }
        );
        var cord = drawn.Add(
            new Cord
            {
                Length = box.Size.X,
                NearAnchor = AddAnchor(root, -box.Size.X / 2, facing: 0),
                FarAnchor = AddAnchor(root, box.Size.X / 2, facing: 180),
            }
        );
        drawn.Add(
            new CordRenderer
            {
                Cord = cord,
                SharedMaterial = StringArt.Cord,
                SortingOrder = SortingOrder,
            }
        );

        root.Add(new GameMessageListener { m_messageId = GameMessageId.AudioThemeBeat })
            .m_onMessageReceived.Fires(look.m_Metronome);
        carrier.m_onPropagatedNote.Fires(look.m_OnPropagatedNote, cord.Carry);
        carrier.m_onStringTouched.Fires(look.m_OnStringTouched, cord.Pluck);
        look.m_StringPropagationData.Reads(carrier.m_outputStringPropagation);
        look.m_StringTouchData.Reads(carrier.m_outputStringTouched);
        cord.Front.Reads(carrier.m_outputStringPropagation);
        cord.IdleColor.Reads(look.m_StringColor);
    }

    private static Cord.Anchor AddAnchor(SceneObject root, float x, float facing)
    {
        var anchor = root.AddChild("Anchor", new Vector3(x, 0, 0));
        anchor.Transform.LocalRotation = Quaternion.AboutZ(facing);
        anchor.AddSprite(StringArt.Anchor, SortingOrder + 1);

        var gem = anchor.AddChild("Gem");
        gem.Transform.LocalRotation = Quaternion.AboutZ(-facing);
        var halo = anchor.AddChild("Halo").AddSprite(ParticleArt.Glow, SortingOrder + 2);
        halo.Transform.LocalScale = new Vector3(1.3f);
        halo.SharedMaterial = Blends.Additive;
        return new Cord.Anchor(gem.AddSprite(StringArt.Gem, SortingOrder + 1), halo);
    }
}
