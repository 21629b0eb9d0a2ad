using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What the bud shows when it will not take the bell up: it greys, with the sign on it, and trembles on the bell's crown,
/// and the grey ring of a deaf ear draws in round it; then it has its own colours again. It decides nothing.
/// </summary>
internal sealed class BudShiver : FlowBehaviour
{
    private const float Trembles = 7;

    /// <summary>Units that the bud shakes from side to side at first.</summary>
    private const float Shake = 0.08f;

    private static readonly Color Grey = Hues.ColdStar.Toward(Hues.Shade, 0.45f);

    public DeafShiver Shiver = null!;
    public SpriteRenderer Bud = null!;
    public Transform Sign = null!;
    public Color Resting;
    public DraggableObject Machine = null!;

    private Vector3 budAt;
    private Vector3 signAt;
    private (SpriteRenderer Mark, Color Own)[] marks = [];
    private bool shaking;

    protected override void OnFirstTick()
    {
        (budAt, signAt) = (Bud.Transform.LocalPosition, Sign.LocalPosition);
        var sprites = Sign.SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        marks = [.. sprites.Where(mark => mark != Bud).Select(mark => (mark, mark.Color))];
    }

    protected override void LateTick()
    {
        var left = Machine.IsDragged ? 0 : Shiver.Left;
        if (left <= 0)
        {
            if (shaking)
                Still();
            return;
        }
        shaking = true;
        var across = new Vector3(Shake * left * MathF.Sin(Trembles * MathF.Tau * left * DeafShiver.Seconds), 0, 0);
        (Bud.Transform.LocalPosition, Sign.LocalPosition) = (budAt + across, signAt + across);
        var grey = MathF.Min(1, 2 * left);
        Bud.Color = Color.Lerp(Resting, Grey, grey);
        foreach (var (mark, own) in marks)
            mark.Color = Color.Lerp(own, own * Grey, grey);
    }

    private void Still()
    {
        shaking = false;
        (Bud.Transform.LocalPosition, Sign.LocalPosition) = (budAt, signAt);
        foreach (var (mark, own) in marks)
            mark.Color = own;
        // Taken up meanwhile, the bud is the tow's to colour.
        if (!Machine.IsDragged)
            Bud.Color = Resting;
    }
}
