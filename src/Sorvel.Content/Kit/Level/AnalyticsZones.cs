using Sorvel.Game;

namespace Sorvel.Content;

public static class AnalyticsZones
{
    /// <summary>
    /// Tells the game's record of events, once a visit, that Verir came this way. The level's first zone also starts
    /// the level's timer, which the events of its end and of its Elder's phases report.
    /// </summary>
    /// <param name="at">In the world, within the room.</param>
    public static AnalyticsEventTrigger AddAnalyticsZone(
        this LevelFlow level,
        Room room,
        Vector2 at,
        float radius = 1.5f
    )
    {
        var zone = room.Root.AddChild("Analytics zone", (at - room.Centre).WithZ(0)).On(GameLayers.VerirOnly);
        zone.Add(new CircleCollider { Radius = radius, IsTrigger = true });
        var trigger = zone.Add(
            new AnalyticsEventTrigger
            {
                m_EventName = "roomReached",
                m_EventKeyPairs =
                [
                    new()
                    {
                        m_Key = "room",
                        m_Value = room.Name,
                        m_ValueType = AnalyticsEventParameterType.STRING,
                    },
                    new()
                    {
                        m_Key = "time",
                        m_Value = "0",
                        m_ValueType = AnalyticsEventParameterType.FLOAT,
                    },
                ],
            }
        );
        level.Zones.m_AnalyticsTriggerEvents = [.. level.Zones.m_AnalyticsTriggerEvents, trigger];
        return trigger;
    }
}
