using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A shard of one of Verir's note lanes, adrift where he can swim into it: <c>room.AddLaneMend(at, lane, verir)</c>. It
/// hangs turning slowly in a halo of its light, its note's sign inside it, shedding sparks. Swimming into it takes it at
/// once, without a stop: it bursts into light with a note that rises from choked into tune, and the lane is whole.
/// </summary>
/// <remarks>
/// Whether the shard has been taken is saved, at once; whether his lanes are broken is not, and a lane mended during his note's
/// breath stays broken. So from the moment the shard is taken, in this level or in one restored later, the lane is
/// mended again and again until it is whole.
/// </remarks>
public static class LaneMends
{
    /// <summary>How near his middle must come to the shard's to take it.</summary>
    public const float Reach = 1.1f;

    private const int Order = VerirFigure.Order - 14;

    /// <param name="local">From the room's centre.</param>
    /// <param name="lane">0 creation, 1 conservation, 2 destruction.</param>
    public static LaneMend AddLaneMend(this Room room, Vector2 local, int lane, Verir verir)
    {
        var note = Notes.All[lane];
        var name = $"{note.Name} mend";
        var saveId = room.SaveId(name);
        var root = room.Root.AddChild(name, local.WithZ(0));

        var shard = root.AddChild("Shard");
        var halo = shard.AddChild("Halo").AddSprite(ParticleArt.Glow, Order);
        (halo.SharedMaterial, halo.Color) = (Blends.Additive, note.mainColor.WithAlpha(0.3f));
        halo.Transform.LocalScale = new Vector3(1.8f);
        shard.AddChild("Crystal").AddSprite(LaneMendArt.Shards[lane], Order + 1);
        shard.Add(new Animator { Controller = Hovering(), Phase = (local.X * 0.37f) % 1 });
        shard.AddParticles(
            "Sparks",
            ParticleArt.Shining(ParticleArt.Sparkle, Order + 2),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 5,
                Shape = EmitterShape.Disc(0.5f),
                StartLifetime = (0.8f, 1.4f),
                StartSpeed = (0.1f, 0.35f),
                StartSize = (0.06f, 0.14f),
                StartColor = note.mainColor,
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.5f),
            }
        );
        var touched = shard.AddVerirZone(saveId, Reach);

        // The switch is the saved part: once the shard is out, it stays out.
        var take = root.Add(new DeactivateObject { m_id = saveId });
        take.m_target.Is(shard);
        touched.Fires(take.m_deactivate);
        var burst = root.AddBurst("Burst", note.mainColor, 36, 5, Order + 3, 0.3f);
        take.m_onDeactivate.Fires(root.Add(new CallPlayParticleFlow { m_Particles = burst }).m_Event);
        BellParts.AddSound(root, "Mended sound", LaneMendSounds.Mended[lane], take.m_onDeactivate);
        take.m_onDeactivate.Fires(root.Add(new SaveGameOnEvent()).m_saveGame);

        var mender = root.Add(
            new LaneMender
            {
                Notes = verir.Notes,
                Lane = lane,
                Shard = shard,
            }
        );
        mender.m_repair.Fires(RepairOf(verir.Notes, lane));
        return new LaneMend(root, shard, lane, verir.Notes, take.m_onDeactivate);
    }

    private static InputEvent RepairOf(PlayerNotes notes, int lane) =>
        lane switch
        {
            PlayerNotes.CREATION_LANE_INDEX => notes.m_enableCreationNote,
            PlayerNotes.CONSERVATION_LANE_INDEX => notes.m_enableConservationNote,
            PlayerNotes.DESTRUCTION_LANE_INDEX => notes.m_enableDestructionNote,
            _ => throw new ArgumentOutOfRangeException(nameof(lane)),
        };

    private static AnimatorController Hovering() =>
        new(controller =>
            controller.State(
                "Hover",
                AnimationClip.Loop(4, clip => clip.Bob(0.12f).Sway(9).On("Halo").Pulse(0.1f, cycles: 2))
            )
        );

    /// <summary>Asks for the repair while the shard is taken and the lane still broken, each time it is updated.</summary>
    internal sealed class LaneMender : UpdatedFlowBehaviour
    {
        public PlayerNotes Notes = null!;
        public int Lane;
        public SceneObject Shard = null!;

        public readonly OutputEvent m_repair = new();

        public override void OnUpdate(float deltaTime)
        {
            if (!Shard.Active && Notes.IsLaneBroken(Lane))
                m_repair.Trigger();
        }
    }
}

/// <summary>A lane's shard as a room or a walkthrough needs it.</summary>
/// <param name="Taken">Fires as Verir swims into the shard.</param>
public sealed record LaneMend(SceneObject Root, SceneObject Shard, int Lane, PlayerNotes Notes, OutputEvent Taken)
{
    public Vector2 Position => Root.Transform.Position.XY;

    public bool IsTaken => !Shard.Active;

    /// <summary>Whether his lane is whole now.</summary>
    public bool IsMended => !Notes.IsLaneBroken(Lane);
}
