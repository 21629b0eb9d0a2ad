using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Fades the beads at a link's two ends with its comets, so that a link that is hidden leaves no trace of where it
/// will run.
/// </summary>
public sealed class LinkMounts : Component
{
    public MoveObjectThroughPath Link = null!;
    public SpriteRenderer[] Beads = [];

    private float[] alphas = [];

    /// <summary>How much of its light the link shows: that of its comets, once they are made.</summary>
    public float Shown =>
        Link.m_AllLinkObjects is [var first, ..] ? first.m_ETA_AlphaTransition
        : Link.m_StartVisible ? 1
        : 0;

    protected override void OnActivated()
    {
        if (alphas.Length != Beads.Length)
            alphas = [.. Beads.Select(bead => bead.Color.A)];
    }

    protected override void Tick()
    {
        var shown = Shown;
        for (var i = 0; i < Beads.Length; i++)
            Beads[i].Color = Beads[i].Color.WithAlpha(alphas[i] * shown);
    }
}
