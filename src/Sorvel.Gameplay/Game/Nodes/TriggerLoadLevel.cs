using System.Globalization;

namespace Sorvel.Game;

/// <summary>
/// Ends the level, won or left, by telling the level's states on the bus; they take it to the loading scene, which
/// then opens <see cref="m_scenePath"/>.
/// </summary>
public sealed class TriggerLoadLevel : FlowBehaviour
{
    public readonly InputEvent m_requestLoadScene = new();

    /// <summary>The scene to open after the loading scene.</summary>
    public string m_scenePath = "";

    /// <summary>Leaves the level without completing it.</summary>
    public bool m_LoadLevelByLeaving;

    private LevelCompleteMessage? m_levelCompleteMessage;
    private LeaveLevelMessage? m_levelLeaveMessage;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_requestLoadScene))
            return;

        // The scene to open may have been changed since the last request, so the message is built again then.
        if (m_levelCompleteMessage is null || m_levelCompleteMessage.nextScenePath != m_scenePath)
        {
            if (m_LoadLevelByLeaving)
                m_levelLeaveMessage = new LeaveLevelMessage(m_scenePath, SceneObject);
            else
                m_levelCompleteMessage = new LevelCompleteMessage(m_scenePath, SceneObject);
        }

        if (m_LoadLevelByLeaving)
        {
            m_globalDataService.BroadcastMessage(m_levelLeaveMessage);
            return;
        }
        m_globalDataService.BroadcastMessage(m_levelCompleteMessage);
        if (AnalyticsManager.AnalyticsEnabled && AnalyticsManager.Instance is { } analytics)
            ReportCompletion(analytics);
    }

    private static void ReportCompletion(AnalyticsManager analytics)
    {
        var buildIndex = Scenes.Active.BuildIndex;
        analytics.CustomEvent(
            "levelCompleted",
            [
                new AnalyticsEventKeyPair
                {
                    m_Key = "level",
                    m_Value = buildIndex.ToString(CultureInfo.InvariantCulture),
                    m_ValueType = AnalyticsEventParameterType.INT,
                },
                new AnalyticsEventKeyPair
                {
                    m_Key = AnalyticsManager.TimeKey,
                    m_Value = analytics.Timer.ToString(CultureInfo.InvariantCulture),
                    m_ValueType = AnalyticsEventParameterType.FLOAT,
                },
            ]
        );

        // Marks that the last story level was finished with analytics on.
        if (buildIndex == 7)
            Preferences.SetInt("analytics", 1);
    }
}
