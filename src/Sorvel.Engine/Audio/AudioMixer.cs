namespace Sorvel.Engine;

/// <summary>
/// A tree of groups whose levels are set by name, in decibels. The levels start at 0, outlast scenes and belong to the
/// running game, so games can share the asset.
/// </summary>
public sealed class AudioMixer(params IReadOnlyList<AudioGroup> groups) : Asset
{
    /// <summary>At this level or below, a group is not just quiet but off.</summary>
    public const float Silence = -80;

    public float GetLevel(string parameter) => Audio.Levels.GetValueOrDefault(Find(parameter));

    public void SetLevel(string parameter, float decibels) => Audio.Levels[Find(parameter)] = decibels;

    private AudioGroup Find(string parameter)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i].Parameter == parameter)
                return groups[i];
        }
        throw new ArgumentException($"{this} exposes no parameter '{parameter}'.", nameof(parameter));
    }
}
