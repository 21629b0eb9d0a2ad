namespace Sorvel.Content;

/// <summary>A pearl that flares when its melody is played, then stays lit and breathes.</summary>
internal sealed class AwakePearl : FlowBehaviour
{
    private const float Flare = 0.35f;

    public readonly InputEvent Wake = new();
    public SpriteRenderer Halo = null!;

    /// <summary>The halo's radius when the pearl is lit.</summary>
    public float Reach = 2;
    public Transform Body = null!;

    private float flare;
    private float awake;
    private bool isAwake;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => (isAwake, flare) = (true, 1);

    protected override void LateTick()
    {
        awake = Maths.MoveTowards(awake, isAwake ? 1 : 0, Time.Delta / 0.8f);
        flare = Maths.MoveTowards(flare, 0, Time.Delta / Flare);
        var breath = 0.5f + 0.5f * MathF.Sin(2.4f * Time.Now);
        Halo.Color = Hues.WarmStar.WithAlpha(0.9f * flare + awake * (0.5f + 0.15f * breath));
        Halo.Transform.LocalScale = new Vector3(Reach * (0.8f + 0.5f * flare + 0.08f * awake * breath));
        Body.LocalScale = new Vector3(1.3f * (1 + 0.18f * MathF.Sin(MathF.PI * flare)));
    }
}
