/*
 * Finds the SpeedrunSystem on the first tick, then redraws only when one of its two events fires,
 * until removal unsubscribes.
 */
namespace Sorvel.Game;

/// <summary>Shows the run's time while counting is paused, so a player who opens the menu sees where the run stands.</summary>
public sealed class SpeedRunView : Component
{
    public Image? m_Icon;
    public Label? m_Timer;

    private SpeedrunSystem? speedRunSystem;

    protected override void OnFirstTick()
    {
        Log.Info("[SPEEDRUN] SpeedRunView Start");
        if (m_Timer is not null)
            m_Timer.Text = "";
        // Inactive ones count too, so that the view can subscribe before the system is switched
        // on.
        speedRunSystem = Scenes.Find<SpeedrunSystem>(includeInactive: true);
        if (speedRunSystem is null)
            return;
        speedRunSystem.OnTickViewChanged += Refresh;
        speedRunSystem.OnSlotStateChanged += Refresh;
    }

    protected override void OnRemoved()
    {
        if (!speedRunSystem.Exists())
            return;
        speedRunSystem.OnTickViewChanged -= Refresh;
        speedRunSystem.OnSlotStateChanged -= Refresh;
    }

    private void Refresh()
    {
        // The pattern fails on a null system, so CurrentTimeWithFormat is read only when there is
        // one.
        var shown = speedRunSystem is { AllowView: true, IsSpeedRunActive: true };
        if (m_Timer is not null)
            m_Timer.Text = shown ? speedRunSystem!.CurrentTimeWithFormat : "";
        if (m_Icon is not null)
            m_Icon.Enabled = shown;
    }
}
