using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Shows where the Obscure's blow will fall for as long as it winds up, a ring that closes in on the spot, and says
/// when the wind-up begins. When the blow falls within its reach of Verir, it says so: that is his death, unless he sits
/// in a mini bubble, which takes the blow for him.
/// </summary>
internal sealed class ObscureMark : FlowBehaviour, IGameMessageListener
{
    public Obscure Obscure = null!;
    public SpriteRenderer Ring = null!;

    /// <summary>How near the spot the blow catches Verir; the ring closes down to it.</summary>
    public float Reach = 1.5f;

    public readonly InputTransform m_verir = new();
    public readonly InputBool m_verirSheltered = new();
    public readonly OutputEvent m_onWindUp = new();
    public readonly OutputEvent m_onHit = new();

    private const float Wide = 2.4f;
    private const float FadeSeconds = 0.25f;

    private Obscure.State shown;
    private float windingFor;
    private float alpha;

    public void OnMessage(IGameMessage message)
    {
        if (
            message is not ObscureStrikeMessage strike
            || message.source != Obscure.SceneObject
            || m_verirSheltered.value
        )
            return;
        if (m_verir.value is { } verir && verir.Exists())
        {
            var apart = (verir.Position - strike.position).XY;
            if (apart.LengthSquared() <= Reach * Reach)
                m_onHit.Trigger();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.ObscureStrike, this);
        (shown, alpha) = (Obscure.State.None, 0);
        Ring.SceneObject.Active = false;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.ObscureStrike, this);
    }

    protected override void Tick()
    {
        var state = Obscure.Exists() ? Obscure.state : Obscure.State.Death;
        if (state != shown)
        {
            if (state == Obscure.State.Striking)
            {
                Ring.Transform.Position = Obscure.strikePosition with { Z = 0 };
                windingFor = 0;
                m_onWindUp.Trigger();
            }
            shown = state;
        }

        var dt = Time.Delta;
        var winding = state == Obscure.State.Striking;
        alpha = Maths.Clamp01(alpha + (winding ? dt / 0.1f : -dt / FadeSeconds));
        Ring.SceneObject.Active = alpha > 0;
        if (alpha <= 0)
            return;
        if (winding)
            windingFor += dt;
        var share = Obscure.m_strikeDuration > 0 ? Maths.Clamp01(windingFor / Obscure.m_strikeDuration) : 1;
        // It closes in, and throbs faster as the blow comes.
        var throb = 0.8f + 0.2f * MathF.Sin(windingFor * (8 + 20 * share));
        Ring.Transform.LocalScale = new Vector3(Reach * (Wide - (Wide - 1) * share * share));
        Ring.Color = Ring.Color.WithAlpha(alpha * throb);
    }
}
