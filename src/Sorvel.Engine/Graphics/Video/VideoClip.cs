namespace Sorvel.Engine;

/// <summary>A short film, such as a splash. It never changes, so games can share it.</summary>
public abstract class VideoClip : Asset
{
    private protected VideoClip() { }

    /// <summary>Played beside the pictures, from their start.</summary>
    public AudioClip? Sound { get; init; }

    /// <summary>Throws if the clip cannot be read.</summary>
    internal abstract IVideoReader Open();
}

/// <summary>One showing of a clip, from its start onward.</summary>
internal interface IVideoReader : IDisposable
{
    WritableTexture Picture { get; }
    double Seconds { get; }

    /// <summary>Brings the picture up to a time that is no earlier than the last. Throws if it cannot.</summary>
    void AdvanceTo(double time);
}
