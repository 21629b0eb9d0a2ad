namespace Sorvel.Visuals;

/// <summary>Launches from anywhere in a box, in the direction that the firework template carries.</summary>
public sealed class BubbleEmitterBox : BubbleEmitter
{
    public Vector3 m_BoxSize;
    public Vector3 m_EmissionPoint;

    public override void FireBubble()
    {
        var firework = TakeFirework();
        m_EmissionPoint = PointInBox(m_BoxSize);
        firework.UseFirework(m_EmissionPoint, CurrentColor);
        Launched(firework);
        NextColor();
    }
}
