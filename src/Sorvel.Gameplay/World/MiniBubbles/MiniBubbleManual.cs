namespace Sorvel.Game;

/// <summary>A mini bubble that glides onto Verir once he is inside it, and from then on sticks to him.</summary>
public sealed class MiniBubbleManual : AbstractMiniBubble
{
    /// <summary>How far along its glide it is: the share of the way left that each update covers, growing to 1.</summary>
    public float t;

    public readonly InputEvent m_ManualKillBubble = new();
    public readonly InputEvent m_InitEndLevelAnimation = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        base.OnInputEventTriggered(input);
        if (input.name == nameof(m_ManualKillBubble))
            KillBubble();
        else if (input.name == nameof(m_InitEndLevelAnimation))
        {
            m_canBeDamaged = false;
            Log.Info("[SafeDead] Init end Animation, can't dead verir");
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (m_bubbleDied.value || !IsVerirInside() || Player is not { } player)
            return;
        var root = Root.Transform;
        if (t <= 1)
        {
            root.Position = Vector3.Lerp(root.Position, player.Position, Maths.Clamp01(t));
            t += 2 * deltaTime;
        }
        else
            root.Position = player.Position;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        t = 0;
    }
}
