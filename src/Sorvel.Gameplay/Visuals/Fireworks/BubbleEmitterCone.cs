namespace Sorvel.Visuals;

/// <summary>Launches from its own point into a cone, each firework in a direction of its own.</summary>
public sealed class BubbleEmitterCone : BubbleEmitter
{
    /// <summary>How far forward (along x) the cone reaches before it widens.</summary>
    public float m_ConeOffset;

    public float m_ConeRadius;
    public float m_ConeHeightScale = 1;

    /// <summary>Degrees about the vertical axis.</summary>
    public float m_ConeRotationY;

    public override void FireBubble()
    {
        var firework = TakeFirework(m_ConeRotationY);
        firework.UseFirework(m_EmitterTransform.Position, CurrentColor, m_ConeOffset, m_ConeRadius, m_ConeHeightScale);
        Launched(firework);
        NextColor();
    }
}
