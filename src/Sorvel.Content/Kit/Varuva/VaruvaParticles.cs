using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The light about a Varuva: a few motes of its colour while it is a Minion, a trickle of sparks that thickens with
/// the notes it has left to sing, a burst of its colour at each step of its growth and at its fusion, and a pale puff
/// as it dies; and its spawn point's mark.
/// </summary>
internal static class VaruvaParticles
{
    private const int Order = VaruvaFigures.Order + 8;

    public static RorevParticlesManager AddTo(
        SceneObject root,
        VaruvaKind kind,
        Rorev rorev,
        RorevFusionCondition fusion
    )
    {
        var lights = root.AddChild("Lights");
        var colour = kind.Color.Toward(Color.White, 0.3f);
        var manager = lights.Add(
            new RorevParticlesManager
            {
                m_MinionIdleParticles = Motes(lights, colour),
                m_HasLives = true,
                m_LivesParticles = Lives(lights, colour),
                m_EvolutionParticles = lights.AddBurst("Growth", colour, 14, 1.4f, Order, ring: 0.15f),
                m_FusionParticles = lights.AddBurst("Fusion", colour, 22, 2, Order, ring: 0.15f),
                m_DeathParticles = lights.AddBurst("Death", Hues.Pearl.WithAlpha(0.7f), 10, 0.6f, Order, ring: 0.15f),
            }
        );
        manager.m_NoteCount.Reads(rorev.m_noteCount);
        manager.m_RorevState.Reads(rorev.m_rorevState);
        rorev.m_onStart.Fires(manager.m_RorevStart);
        rorev.m_onReset.Fires(manager.m_RorevStart);
        rorev.m_onStateChange.Fires(manager.m_OnStateChange);
        rorev.m_onNoteUseSuccess.Fires(manager.m_OnNotePlayed);
        fusion.m_onFusionStarted.Fires(manager.m_OnFusion);
        return manager;
    }

    /// <summary>
    /// The spawn point's mark: its Varuva's glyph, which rises faintly from where the egg lies, now and then, so that
    /// the place tells what comes from it while its Varuva is away. The point gives it the glyph of its Varuva's note.
    /// </summary>
    public static RorevSpawnPointParticle AddMark(SceneObject point, VaruvaKind kind)
    {
        var mark = point.AddParticles(
            "Mark",
            new ParticleRenderer { SortingOrder = VaruvaFigures.Order - 6 },
            new()
            {
                Loop = true,
                Prewarm = true,
                Space = ParticleSpace.World,
                MaxParticles = 4,
                RateOverTime = 0.7f,
                Shape = EmitterShape.Cone(8),
                StartSpeed = (0.32f, 0.4f),
                StartLifetime = 2.6f,
                StartSize = (0.75f, 0.85f),
                StartColor = kind.Color.Toward(Color.White, 0.45f).WithAlpha(0.85f),
                SizeOverLife = Curve.EaseOut(0.8f, 1.15f),
                ColorOverLife = ColorOverLife.Fade(0.25f, 0.55f),
            }
        );
        return point.Add(
            new RorevSpawnPointParticle { m_SpawnPointParticle = mark, m_SymbolParticleRenderer = mark.Renderer }
        );
    }

    private static ParticleSystem Motes(SceneObject lights, Color colour) =>
        lights.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, Order),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                MaxParticles = 8,
                RateOverTime = 2,
                Shape = EmitterShape.Ring(0.35f),
                StartSpeed = (0.05f, 0.15f),
                StartLifetime = (1, 1.8f),
                StartSize = (0.03f, 0.07f),
                StartColor = colour.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.5f),
            }
        );

    /// <summary>Its rate is set from the notes left, half a spark a second for each.</summary>
    private static ParticleSystem Lives(SceneObject lights, Color colour) =>
        lights.AddParticles(
            "Notes left",
            ParticleArt.Shining(ParticleArt.Dot, Order),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                MaxParticles = 12,
                Shape = EmitterShape.Ring(0.2f),
                StartSpeed = (0.2f, 0.4f),
                StartLifetime = (0.8f, 1.2f),
                StartSize = (0.04f, 0.08f),
                StartColor = colour.WithAlpha(0.9f),
                ColorOverLife = ColorOverLife.Fade(0.1f, 0.6f),
            }
        );
}
