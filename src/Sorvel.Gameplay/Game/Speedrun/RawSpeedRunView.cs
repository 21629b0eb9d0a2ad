using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>A slot's run time as the slot menu shows it, beside the slot's bubble.</summary>
public sealed class RawSpeedRunView : Component
{
    public SpriteRenderer? m_Icon;

    /// <summary>Set in a world canvas, so that the time stands in the menu's scene and reads right to left where needed.</summary>
    public Label? m_Timer;

    public SceneObject? m_Root;

    private string ParentName => SceneObject.Parent?.Name ?? "";

    /// <summary>Shows the time of an active run, and hides for any other.</summary>
    public void UpdateState(SpeedRunState state)
    {
        Log.Info($"[SpeedRun] {ParentName} active:{state.m_SpeedRunActive} ticks:{state.m_TickCount}");
        if (!state.m_SpeedRunActive)
        {
            SetVisible(false);
            return;
        }

        var text = state.ToTimeFormat();
        if (m_Timer is not null)
            m_Timer.Text = text;
        Log.Info("[SpeedRun] " + ParentName + " formatted:" + text);
        SetVisible(true);
    }

    public void SetVisible(bool visible)
    {
        if (!visible && m_Timer is not null)
            m_Timer.Text = "";
        if (m_Icon is not null)
            m_Icon.Enabled = visible;
    }

    public void SetColor(Color iconColor, Color textColor)
    {
        if (m_Icon is not null)
            m_Icon.Color = iconColor;
        if (m_Timer is not null)
            m_Timer.Color = textColor;
    }
}
