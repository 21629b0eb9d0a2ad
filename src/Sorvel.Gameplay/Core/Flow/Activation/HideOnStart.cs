namespace Sorvel.Core.Flow;

/// <summary>Lets an object live through its first frames, so that it can note its starting state, and then hides it.</summary>
public sealed class HideOnStart : Component
{
    public int m_FramesToHide;

    protected override void OnFirstTick() => StartRoutine(Hide());

    private IEnumerable<Wait> Hide()
    {
        for (var frame = 0; frame < m_FramesToHide; frame++)
            yield return Wait.Frame;
        SceneObject.Active = false;
    }
}
