/*
 * Swaps a surface between two looks, each made of a one-shot cue and a lasting loop, when its
 * parent is enabled or disabled. Both events go through the same routine with the arrays in
 * opposite order. The status check covers the start, when no event has come yet, by reading the
 * parent directly.
 */
namespace Sorvel.Visuals;

/// <summary>Keeps a surface's particles in step with whether the surface is on: a loop while it is, a haze while not.</summary>
public sealed class SurfacesVisualController : FlowBehaviour
{
    public readonly InputEvent m_OnParentEnabled = new();
    public readonly InputEvent m_OnParentDisabled = new();

    public ParticleSystem[]? m_LoopParticles;
    public ParticleSystem[]? m_DisabledParticles;
    public ParticleSystem[]? m_OnEnableParticles;
    public ParticleSystem[]? m_OnDisableParticles;
    public SceneObject? m_ParentObject;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnParentEnabled))
            Show(m_OnEnableParticles, m_LoopParticles, m_OnDisableParticles, m_DisabledParticles);
        else if (input.name == nameof(m_OnParentDisabled))
            Show(m_OnDisableParticles, m_DisabledParticles, m_OnEnableParticles, m_LoopParticles);
    }

    /// <summary>
    /// Starts only the lasting loop, with no cue and nothing cleared; a missing parent counts as
    /// disabled.
    /// </summary>
    public void CheckParentStatus() =>
        Play(m_ParentObject.Exists() && m_ParentObject.IsActiveInHierarchy ? m_LoopParticles : m_DisabledParticles);

    private static void Show(
        ParticleSystem[]? cue,
        ParticleSystem[]? loop,
        ParticleSystem[]? oldCue,
        ParticleSystem[]? oldLoop
    )
    {
        Play(cue);
        Play(loop);
        // Clearing also removes particles already in the air, so the old look vanishes at once. A
        // system listed on both sides would be cleared right after it was played.
        StopAndClear(oldCue);
        StopAndClear(oldLoop);
    }

    private static void Play(ParticleSystem[]? systems)
    {
        foreach (var system in systems ?? [])
            if (system.Exists())
                system.Play();
    }

    private static void StopAndClear(ParticleSystem[]? systems)
    {
        foreach (var system in systems ?? [])
            if (system.Exists())
                system.StopAndClear();
    }
}
