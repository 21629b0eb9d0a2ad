namespace Sorvel.Visuals;

/// <summary>Launches one firework for each credit picture, in order, and then falls quiet.</summary>
public sealed class BubbleEmitterCredits : BubbleEmitter
{
    public Vector3 m_BoxSize;
    public Sprite[] m_Credits = [];
    public Vector3 m_EmissionPoint;
    public int m_CurrentCreditIndex;

    public override void FireBubble()
    {
        if (m_CurrentCreditIndex >= m_Credits.Length)
            return;
        var firework = TakeFirework();
        (firework as BubbleFireworkCredits)?.SetCreditImage(m_Credits[m_CurrentCreditIndex]);
        m_CurrentCreditIndex++;
        m_EmissionPoint = PointInBox(m_BoxSize);

        // The colour steps on here as well as after the launch: with a list in order, every other colour is used.
        var color = CurrentColor;
        m_CurrentColorIndex++;
        firework.UseFirework(m_EmissionPoint, color);
        Launched(firework);
        NextColor();
    }
}
