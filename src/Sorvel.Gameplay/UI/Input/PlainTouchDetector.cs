using Sorvel.UI;

namespace VUR;

/// <summary>On a phone a touch anywhere counts as input for the intro.</summary>
public sealed class PlainTouchDetector : Component
{
    private MenuInputHandler? m_Handler;

    protected override void OnFirstTick()
    {
        if (MenuPlatform.Current != ePlayerPlatform.Phone)
        {
            SceneObject.Active = false;
            return;
        }
        m_Handler = Scenes.Find<MenuInputHandler>(includeInactive: true);
    }

    protected override void Tick()
    {
        if (Input.Touches is [{ Phase: TouchPhase.Began }, ..])
            m_Handler?.Handle_AnyInputDetected();
    }
}
