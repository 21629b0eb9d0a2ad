namespace Sorvel.Presentation;

/// <summary>Lets a clip play particles on its events.</summary>
public sealed class PlayParticlesScript : Component
{
    public ParticleSystem? particles;
    public ParticleSystem? phaseChangeParticles;

    public void PlayParticles() => particles?.Play();

    public void PlayPhaseChangeParticles() => phaseChangeParticles?.Play();
}
