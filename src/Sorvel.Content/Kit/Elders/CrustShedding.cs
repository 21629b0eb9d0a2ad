using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// How a crusted Elder is seen to shed: as each melody is played, a stage of the crust cracks off and its shards fly
/// out all round, tumbling and fading, and the sun within shows through the gaps, brighter and wider at each stage
/// until the bare body blazes. A restored Elder shows the sun of the stage that it has come to.
/// </summary>
internal static class CrustShedding
{
    /// <summary>Seconds from a played melody to the crack: the transition's delay and the rousing's first moment.</summary>
    public const float CrackDelay = Elders.TransitionDelay + 0.2f;

    /// <summary>Under the plates and over the crown's rings, so that it lights the gaps that the plates leave.</summary>
    private const int SunOrder = 17;

    /// <summary>Over the body, under Verir.</summary>
    private const int ShardOrder = 26;

    /// <summary>A chip of stone, sharp at one end, for particles to tint.</summary>
    private static readonly Artwork Shard = new(
        2,
        canvas =>
        {
            var outline = Outline.Svg("M-.9 -.35L-.2 -.8L.95 -.15L.55 .5L-.35 .7Z");
            canvas.Fill(outline, Color.White.Toward(Color.Black, 0.1f));
            canvas.Rim(outline, ElderArt.Light, Color.White, 0.12f);
        }
    );

    /// <summary>
    /// The shards that fly from the body as it cracks, and the sparks of its eye with them, under
    /// <paramref name="root"/>, and what the Elder fires to crack it as each melody is played.
    /// </summary>
    public static (FlowEventTimedRelays Crack, ParticleSystem Shards) AddShedding(
        SceneObject root,
        ElderFigure figure,
        ElderLook look
    )
    {
        var holder = root.AddChild("Shedding");
        holder.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var crack = holder.Add(new FlowEventTimedRelays { delay = CrackDelay });
        var stone = look.Palette.Light.Toward(look.Palette.Mid, 0.2f);
        var shards = AddShards(holder, look, figure.Radius, stone);
        var sparks = ThreePhaseElders.AddBurst(holder.AddChild("Sparks"), look, figure.Radius);
        var flying = holder.Add(new ElderParticlesManager { m_PhaseCompleteParticle = shards });
        var flash = holder.Add(new ElderParticlesManager { m_PhaseCompleteParticle = sparks });
        crack.delayedEvent.Fires(flying.m_OnPhaseComplete, flash.m_OnPhaseComplete);
        return (crack, shards);
    }

    /// <summary>
    /// The sun within: a glow for each stage, each wider and brighter than the one before, of which the one of the
    /// stage that the crust has come to shines, from the moment that it cracks; a restored Elder shows its stage's at
    /// once.
    /// </summary>
    /// <param name="cracked">Fires as the crust cracks, with the Elder already in its new phase.</param>
    public static SceneObject[] AddSun(
        SceneObject root,
        ElderFigure figure,
        ElderLook look,
        int phases,
        Elder elder,
        OutputEvent cracked
    )
    {
        var holder = root.AddChild("Sun");
        holder.Transform.Position = figure.RingPivot.Position with { Z = 0.01f };
        var stages = new SceneObject[phases];
        for (var stage = 0; stage < phases; stage++)
        {
            var shown = stage / (float)(phases - 1);
            var glow = holder.AddChild($"Stage {stage}");
            glow.Active = stage == 0;
            AddLight(
                glow,
                "Halo",
                look.Eye.Toward(Color.White, 0.2f).WithAlpha(0.2f + 0.5f * shown),
                1.1f + 0.9f * shown
            );
            AddLight(
                glow,
                "Core",
                Color.White.Toward(look.Eye, 0.3f).WithAlpha(0.1f + 0.8f * shown),
                0.6f + 0.5f * shown
            );
            stages[stage] = glow;
        }

        var byStage = holder.Add<ElderPhasesListener>();
        byStage.m_ElderPhaseIndex.Reads(elder.m_phaseNumber);
        cracked.Fires(byStage.m_OnElderPhaseChange);
        elder.m_onResetState.Fires(byStage.m_OnElderPhaseChange);
        OutputEvent[] triggers =
        [
            byStage.m_ElderPhase0Trigger,
            byStage.m_ElderPhase1Trigger,
            byStage.m_ElderPhase2Trigger,
            byStage.m_ElderPhase3Trigger,
            byStage.m_ElderPhase4Trigger,
            byStage.m_ElderPhase5Trigger,
            byStage.m_ElderPhase6Trigger,
        ];
        for (var stage = 0; stage < phases; stage++)
        {
            var lamp = holder.Add(new ActivateDeactivateObject { m_save = false });
            lamp.m_target.Is(stages[stage]);
            for (var phase = 0; phase < Math.Min(phases, triggers.Length); phase++)
                triggers[phase].Fires(phase == stage ? lamp.m_activate : lamp.m_deactivate);
        }
        return stages;

        void AddLight(SceneObject glow, string name, Color color, float scale)
        {
            var light = glow.AddChild(name)
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = ParticleArt.Glow,
                        Color = color,
                        SharedMaterial = Blends.Additive,
                        SortingOrder = SunOrder,
                    }
                );
            light.Transform.LocalScale = new Vector3(look.Size * scale);
        }
    }

    private static ParticleSystem AddShards(SceneObject holder, ElderLook look, float radius, Color stone) =>
        holder.AddParticles(
            "Shards",
            new ParticleRenderer { Sprite = Shard, SortingOrder = ShardOrder },
            new ParticleSystem
            {
                PlayOnActivation = false,
                Space = ParticleSpace.World,
                Bursts = [28, new(14, Time: 0.15f)],
                Shape = EmitterShape.Ring(radius * 0.45f, ArcMode.BurstSpread),
                StartLifetime = (1.1f, 1.9f),
                StartSpeed = (3, 7.5f),
                StartSize = (0.32f, 0.7f),
                StartRotation = (0, 360),
                StartColor = stone,
                RotationOverLife = new() { Z = (-360, 360) },
                VelocityLimit = new() { Dampen = 0.06f },
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.45f),
                SizeOverLife = Curve.Linear(1, 0.5f),
            }
        );
}
