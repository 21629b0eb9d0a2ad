/*
 * Names the kinds by which GlobalSpecificParticlePool finds a pool.
 */
namespace SorvelParticleSystems;

public enum ParticleTypes
{
    Collision_Impact,
    Collision_Edge,
    Melody_CorrectNote,
}
