namespace VUR;

/// <summary>The sparks of the bubble's centre as it appears and fades.</summary>
public sealed class MenuVFXController : Component
{
    public ParticleSystem[] m_AppearVFX = [];
    public ParticleSystem[] m_DissapearVFX = [];

    public void TriggerAppearVFX() => Play(m_AppearVFX);

    public void TriggerDissapearVFX() => Play(m_DissapearVFX);

    private static void Play(ParticleSystem[] systems)
    {
        foreach (var system in systems)
            system.Play(withChildren: true);
    }
}
