namespace Sorvel.Game;

/// <summary>
/// Fires once at each start of a sprint, as its segmented updates see it: a sprint shorter than three frames may pass
/// unnoticed.
/// </summary>
public abstract class VerirSprintDetector : UpdatedFlowBehaviour
{
    public readonly InputBool m_VerirSprint = new();
    public readonly OutputEvent m_VerirHasSprinted = new();

    protected bool m_HasSprinted;

    public override void OnUpdate(float deltaTime)
    {
        if (!m_VerirSprint.value)
            m_HasSprinted = false;
        else if (!m_HasSprinted)
        {
            m_VerirHasSprinted.Trigger();
            m_HasSprinted = true;
        }
    }
}

/// <summary>The start of a sprint, for the sounds of Verir's movement.</summary>
public sealed class VerirMovementSFXManager : VerirSprintDetector;

/// <summary>The start of a sprint, for the sprint's own sound.</summary>
public sealed class VerirSprintSFXManager : VerirSprintDetector;
