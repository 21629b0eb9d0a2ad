using Sorvel.Game;

namespace Sorvel.Presentation;

/// <summary>
/// What a span of Verir's track holds while it plays: the scripted steering that a cutscene may drive him with. Each
/// span gets its own copy of its clip's template. A frame of it does no more than pass.
/// </summary>
public class VerirTimelineBehaviours
{
    public CinematicsInputAdapter? m_cinematicsInputAdapter;

    /// <param name="time">Seconds into the span.</param>
    public virtual void ProcessFrame(float time) { }

    public VerirTimelineBehaviours Copy() => (VerirTimelineBehaviours)MemberwiseClone();
}
