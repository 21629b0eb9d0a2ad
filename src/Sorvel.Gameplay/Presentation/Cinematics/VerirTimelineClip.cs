namespace Sorvel.Presentation;

/// <summary>A span of Verir's track: it blends with its neighbours, and plays a copy of its template.</summary>
public sealed class VerirTimelineClip
{
    /// <summary>The clip may blend into the next one on its track.</summary>
    public const int Blending = 16;

    public VerirTimelineBehaviours template = new();

    public int clipCaps => Blending;

    public VerirTimelineBehaviours CreatePlayable() => template.Copy();
}
