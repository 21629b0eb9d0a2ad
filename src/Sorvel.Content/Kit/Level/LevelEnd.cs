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

        // A ring of light on the floor, so that the way out is seen from the room's entrance.
        root.Add(
            new SpriteRenderer
            {
                Sprite = RoomArt.PlateRing,
                Color = room.Palette.Glow,
                SortingOrder = Rooms.PlateOrder + 2,
            }
        );
        root.AddChild("Glow")
            .Add(
                new SpriteRenderer
                {
                    Sprite = RoomArt.PlateGlow,
                    Color = room.Palette.Light,
                    SortingOrder = Rooms.PlateOrder + 1,
                    SharedMaterial = Blends.Additive,
                }
            );
        root.AddVerirZone(room.SaveId("level end"), radius).Fires(trigger.m_requestLoadScene);
        return trigger;
    }
}
