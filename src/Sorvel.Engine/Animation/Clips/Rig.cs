namespace Sorvel.Engine;

/// <summary>The live properties of one object tree that clips play on, and the place where those clips are mixed.</summary>
internal sealed class Rig
{
    // Copied with the object, or a copy made in mid-motion would take that moment for its rest pose.
    [Authored]
    private readonly Dictionary<ClipTarget, RestValue> rests = [];

    private readonly Dictionary<ClipTarget, RigChannel> channelsByTarget = [];
    private readonly Dictionary<AnimationClip, RigChannel?[]> channelsByClip = [];
    private readonly List<RigChannel> channels = [];

    // A clip keeps its channels once bound, and an animator mostly mixes the same clip frame after frame.
    private AnimationClip? lastClip;
    private RigChannel?[] lastChannels = [];

    public void Bind(AnimationClip clip, SceneObject root, Component player)
    {
        if (channelsByClip.ContainsKey(clip))
            return;

        channelsByClip[clip] = ChannelsFor(clip, root, player);
        foreach (var problem in clip.FindUnboundTargets(root))
            Log.Warning(problem, player);
    }

    /// <summary>After a time in which others may have placed the object.</summary>
    public void AdoptOutsideChanges()
    {
        foreach (var channel in channels)
            channel.AdoptOutsideChange();
    }

    /// <summary>A clip starts: its values will be written even if they are the ones that were written last.</summary>
    public void TakeUp(AnimationClip clip)
    {
        foreach (var channel in channelsByClip[clip])
            channel?.TakeUp();
    }

    /// <summary>Shows one clip by itself, leaving alone what it does not key.</summary>
    public void Show(AnimationClip clip, float time)
    {
        var bound = channelsByClip[clip];
        for (var i = 0; i < bound.Length; i++)
            bound[i]?.Write(clip.Tracks[i].ValueAt(time));
    }

    public void PutBack(AnimationClip clip)
    {
        foreach (var channel in channelsByClip[clip])
            channel?.Write(channel.Neutral);
    }

    /// <summary>Adds a clip to the layer being mixed. What its weights leave short of 1 comes from the layers below.</summary>
    public void Mix(AnimationClip clip, float time, float weight, bool isAdditive)
    {
        if (weight <= 0)
            return;

        var bound = ChannelsOf(clip);
        for (var i = 0; i < bound.Length; i++)
            bound[i]?.Mix(clip.Tracks[i].ValueAt(time), weight, isAdditive);
    }

    public void FinishLayer()
    {
        foreach (var channel in channels)
            channel.FinishLayer();
    }

    /// <summary>Whatever no clip of the mix keyed goes back to rest.</summary>
    public void WriteMix()
    {
        foreach (var channel in channels)
            channel.WriteMix();
    }

    private RigChannel?[] ChannelsOf(AnimationClip clip)
    {
        if (clip != lastClip)
            (lastClip, lastChannels) = (clip, channelsByClip[clip]);
        return lastChannels;
    }

    private RigChannel?[] ChannelsFor(AnimationClip clip, SceneObject root, Component player) =>
        [.. clip.Tracks.Select(track => ChannelFor(track.Target, root, player))];

    private RigChannel? ChannelFor(ClipTarget target, SceneObject root, Component player)
    {
        if (channelsByTarget.TryGetValue(target, out var channel) || target.FindOwner(root) is not { } owner)
            return channel;

        if (!rests.TryGetValue(target, out var rest))
        {
            rests[target] = rest = new RestValue();
            rest.TakeFrom(owner, target.Property);
        }
        channels.Add(channelsByTarget[target] = new RigChannel(target, owner, rest, player));
        return channels[^1];
    }
}
