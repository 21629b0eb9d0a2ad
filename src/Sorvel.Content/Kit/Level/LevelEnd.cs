using Sorvel.Game;

namespace Sorvel.Content;

public static class LevelEnd
{
    /// <summary>
    /// Ends the level when Verir swims into the circle: completed, which unlocks the next level and saves, or left,
    /// which saves nothing. The loading scene then opens <paramref name="nextScene"/>.
    /// </summary>
    public static TriggerLoadLevel AddLevelEnd(
        this Room room,
        Vector2 at,
        string nextScene,
        float radius = 1.2f,
        bool leaving = false
    )
    {
        var root = room.Root.AddChild(leaving ? "Way out" : "Level end", (at - room.Centre).WithZ(0));
        var trigger = root.Add(new TriggerLoadLevel { m_scenePath = nextScene, m_LoadLevelByLeaving = leaving });
        root.AddVerirZone(room.SaveId("level end"), radius).Fires(trigger.m_requestLoadScene);
        return trigger;
    }
}
