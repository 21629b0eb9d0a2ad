using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>Fades the melody tracker's strip in while Verir is in the Elder's room and the Elder still asks.</summary>
public sealed class TrackerReveal : FlowBehaviour
{
    private const float FadePerSecond = 3;

    public CanvasGroup Group = null!;
    public Transform Verir = null!;
    public Vector2 Centre;
    public float Radius;
    public Elder Elder = null!;

    protected override void LateTick()
    {
        var inside = Vector2.Distance(Verir.Position.XY, Centre) < Radius;
        var asking = !Elder.m_isCompleted.value;
        Group.Alpha = Maths.MoveTowards(Group.Alpha, inside && asking ? 1 : 0, FadePerSecond * Time.Delta);
    }
}
