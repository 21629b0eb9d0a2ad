using Sorvel.UI;

namespace VUR;

/// <summary>On the desktop a plain click anywhere counts as input for the intro, even where no button lies.</summary>
public sealed class PlainClickDetector : Component
{
    private MenuInputHandler? m_Handler;

    protected override void OnFirstTick()
    {
        if (!MenuPlatform.Current.IsDesktopPlayer())
        {
            SceneObject.Active = false;
            return;
        }
        m_Handler = Scenes.Find<MenuInputHandler>(includeInactive: true);
    }

    protected override void Tick()
    {
        if (Input.WentDown(MouseButton.Left))
            m_Handler?.Handle_AnyInputDetected();
    }
}
