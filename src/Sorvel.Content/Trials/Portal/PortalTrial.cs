using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two rooms with no way between them. A plate in the first opens an Elder's portal there, which shows nothing until
/// then; Verir swims into it, is drawn to its heart and shrinks away, and grows out again in the second room.
/// </summary>
public sealed class PortalTrial
{
    private PortalTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        var palette = Palette.Levels[0];
        Near = scene.AddRoom("Near room", BubbleId.Bubble_1, palette, radius: 8);
        Far = scene.AddRoom("Far room", BubbleId.Bubble_2, palette, radius: 6, at: Near.At(90, 24));
        Near.AddScenery(Grove.Levels[0], seed: 3);
        Far.AddScenery(Grove.Levels[0], seed: 4);

        Portal = Near.AddElderPortal(Near.At(70, 3.5f), to: Far.At(270, 2.5f));
        Plate = AddPlate(Near, Near.At(200, 4.5f), Portal.Open);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(Near.At(290, 5), stage: 1, effects);
        scene.AddVerirCompany(palette);
        stage.Follow(Verir);
    }

    public static SceneDefinition Definition { get; } = new("trial-portal", scene => new PortalTrial(scene));

    public Room Near { get; }

    /// <summary>Sealed: the portal is the only way in.</summary>
    public Room Far { get; }

    public ElderGateway Portal { get; }

    /// <summary>Where Verir steps to open the portal.</summary>
    public CircleSurface Plate { get; }

    public Verir Verir { get; }

    /// <summary>A plate on the floor that lights under Verir and opens the portal, once.</summary>
    private static CircleSurface AddPlate(Room room, Vector2 at, InputEvent opens)
    {
        const string Id = "portal plate";
        var root = room.Root.AddChild("Plate", (at - room.Centre).WithZ(0));
        var surface = root.Add(new CircleSurface { m_radius = Rooms.PlateRadius });
        surface.m_surfaceId.value = Id;
        var observer = root.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = Id });
        root.Add(new SpriteRenderer { Sprite = RoomArt.PlateSocket(room.Palette), SortingOrder = Rooms.PlateOrder });
        var light = root.Add(new PlateLight());
        light.Glow = root.AddChild("Glow")
            .Add(
                new SpriteRenderer
                {
                    Sprite = RoomArt.PlateGlow,
                    SortingOrder = Rooms.PlateOrder + 1,
                    SharedMaterial = Blends.Additive,
                }
            );
        light.Ring = root.Add(new SpriteRenderer { Sprite = RoomArt.PlateRing, SortingOrder = Rooms.PlateOrder + 2 });
        observer.m_onSurfaceEnter.Fires(light.m_press, opens);
        return surface;
    }
}
