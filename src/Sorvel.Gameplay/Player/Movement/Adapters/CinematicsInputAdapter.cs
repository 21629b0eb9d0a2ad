namespace Sorvel.Game;

/// <summary>Brings the player up to a destination that a cinematic names, and lets go at the minimum distance.</summary>
public sealed class CinematicsInputAdapter : PointSeekingInputAdapter
{
    /// <summary>How near to the minimum distance counts as there; the speed dies away before it is quite reached.</summary>
    public float m_aproximationTolerance = 0.1f;

    /// <summary>Never fired: to wait for an arrival, use <see cref="MoveVerirToPosition"/>.</summary>
    public readonly OutputEvent m_arrivedToDestination = new();
    public Transform? destination;

    private Vector2 m_caclVectorDistance;

    public Vector2 destinationPosition { get; private set; }

    /// <param name="newDestination">None ends the steering.</param>
    public void SetNextPosition(Transform? newDestination)
    {
        m_inputActive = newDestination.Exists();
        if (m_inputActive)
            destination = newDestination;
    }

    public override void ProcessInput()
    {
        m_calcInputActive = false;
        if (!m_inputActive)
            return;

        var player = m_playerTransform.value;
        if (!destination.Exists() || !player.Exists())
        {
            m_calcDirection = Vector2.Zero;
            return;
        }

        destinationPosition = destination.Position.XY;
        m_caclVectorDistance = destinationPosition - player.Position.XY;
        Seek(m_caclVectorDistance);
        if (MathF.Abs(m_calcDistance - m_minDistance) < m_aproximationTolerance)
            m_inputActive = false;
    }

    public override bool IsSprinting() => false;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_inputActive = true;
        m_calcDirection = Vector2.Zero;
    }
}
