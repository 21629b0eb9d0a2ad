namespace Sorvel.Content;

/// <summary>The scene's audio player, wired to the game's mixer: every scene that asks for it is given one.</summary>
public static class AudioServiceTemplate
{
    public static Resource Resource { get; } = new($"{ContainerGameScene.TemplateFolder}/Audio", Build);

    private static SceneObject Build()
    {
        var template = new SceneObject(nameof(AudioService));
        template.Add(new ServiceTemplate { interfaceTypeName = typeof(IAudioService).FullName! });
        template.Add(
            new AudioService
            {
                m_masterMixer = Mix.Mixer,
                m_ambientGroup = Mix.Ambient,
                m_sfxGroup = Mix.Sfx,
            }
        );
        return template;
    }
}
