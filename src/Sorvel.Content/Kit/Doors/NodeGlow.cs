namespace Sorvel.Content;

/// <summary>A door node's halo, which eases in and out as the node's own renderer comes and goes.</summary>
internal sealed class NodeGlow : Component
{
    private const float Seconds = 0.2f;

    public Renderer Node = null!;
    public SpriteRenderer Glow = null!;
    public float Strength = 1;

    private float shown;

    protected override void OnActivated() => shown = Node.Enabled ? 1 : 0;

    protected override void Tick()
    {
        var target = Node.Enabled ? 1 : 0;
        shown = Maths.MoveTowards(shown, target, Time.Delta / Seconds);
        Glow.Enabled = shown > 0;
        Glow.Color = Glow.Color.WithAlpha(Strength * shown);
    }
}
