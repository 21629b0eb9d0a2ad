namespace Sorvel.Engine;

/// <summary>Sounds that share a level in an <see cref="AudioMixer"/>. The levels of the groups above it add to its own.</summary>
public sealed class AudioGroup(string parameter, AudioGroup? parent = null) : Asset
{
    /// <summary>The name under which the mixer exposes this group's level.</summary>
    public string Parameter { get; } = parameter;

    public AudioGroup? Parent { get; } = parent;
}
