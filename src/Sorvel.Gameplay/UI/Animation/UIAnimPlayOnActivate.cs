/*
 * Plays animation m_AnimIdx each time this component is activated, if its animatable component
 * exists.
 */
namespace VUR;

public sealed class UIAnimPlayOnActivate : Component
{
    public UIAnimatableComponent? m_AnimComponent;
    public byte m_AnimIdx;

    protected override void OnActivated()
    {
        if (m_AnimComponent.Exists())
            m_AnimComponent.PlayAnimation(m_AnimIdx);
    }
}
