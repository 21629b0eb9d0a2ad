using Sorvel.Game;

namespace Sorvel.Content;

public static partial class Rooms
{
    public const float PlateRadius = 0.9f;

    /// <summary>
    /// A plate on the floor that opens <paramref name="opens"/> when Verir arrives on it. It lights, and a line of light
    /// runs from it to the gap, so that from the entrance the player sees what opens the way.
    /// </summary>
    /// <param name="at">In the world, within the room.</param>
    /// <param name="pressedBy">What is heavy enough to press it: Verir, or a block that he pushes onto it.</param>
    /// <param name="holdSeconds">
    /// Then it must be held so long before it opens the gap: a band of light closes round it as it fills, and runs back
    /// when it is left too soon.
    /// </param>
    /// <param name="restingOnly">
    /// Pressed by a Varuva only while it rests there, no longer following Verir.
    /// </param>
    /// <param name="staysOpen">
    /// Otherwise the gap closes again when Verir leaves the plate. A gap that stays open is kept in the level's save,
    /// and closes again when the level starts over without one.
    /// </param>
    public static Plate AddPlate(
        this Room room,
        Vector2 at,
        Gap opens,
        bool staysOpen = true,
        TrackerTag pressedBy = TrackerTag.Verir,
        float holdSeconds = 0,
        bool restingOnly = false
    )
    {
        if (!room.Holds(at))
            throw new ArgumentOutOfRangeException(nameof(at), $"{at} is not in {room}.");

        var id = $"{opens} plate";
        var root = room.Root.AddChild("Plate", (at - room.Centre).WithZ(0));
        var surface = root.Add(new CircleSurface { m_radius = PlateRadius });
        surface.m_surfaceId.value = id;
        var observer = root.Add(new SurfaceObserver { m_trackerTag = [pressedBy], m_targetSurfaceId = id });

        var light = AddPlateLook(root, room.Palette, staysLit: staysOpen);
        // A plate that must be held counts as pressed once it is full.
        var (arrive, leave) = (observer.m_onSurfaceEnter, observer.m_onSurfaceExit);
        if (restingOnly)
        {
            var rest = root.Add(new PlateRest { Radius = PlateRadius });
            (arrive, leave) = (rest.m_onArrive, rest.m_onLeave);
        }
        PlateCharge? charge = null;
        if (holdSeconds > 0)
        {
            charge = root.Add(new PlateCharge { Seconds = holdSeconds, m_id = $"{id} charge" });
            arrive.Fires(charge.m_press);
            leave.Fires(charge.m_release);
            arrive = charge.m_onCharged;
            root.AddChild("Charge")
                .Add(
                    new PlateChargeRing
                    {
                        Charge = charge,
                        Light = light,
                        SortingOrder = PlateOrder + 3,
                        SharedMaterial = Blends.Additive,
                    }
                );
            var sounds = root.AddChild("Sounds");
            BellParts.AddSound(sounds, "Gathers", PlateSounds.Gather, charge.m_onGathering);
            BellParts.AddSound(sounds, "Full", PlateSounds.Full, charge.m_onCharged);
            BellParts.AddSound(sounds, "Runs out", PlateSounds.Lost, charge.m_onLost);
        }
        arrive.Fires(light.m_press);
        leave.Fires(light.m_release);

        root.AddChild("Link")
            .Add(
                new PlateLink
                {
                    Light = light,
                    From = at,
                    To = opens.Centre,
                    Bow = room.Centre,
                    SortingOrder = PlateOrder + 3,
                    SharedMaterial = Blends.Additive,
                }
            );

        // A membrane's arcs are not saved, so what stays open is kept by a saved switch: its marker comes on when
        // Verir steps on the plate, or when a save says it had, and goes off when the level starts over.
        var (open, close) = (arrive, leave);
        if (staysOpen)
        {
            var switched = AddKeptMarker(root, $"{id} kept", arrive);
            (open, close) = (switched.m_OnObjectEnabled, switched.m_OnObjectDisabled);
            open.Fires(light.m_press);
        }
        OpenAndClose(root, opens, open, close);
        return new Plate(root, surface, observer, light, opens) { Charge = charge };
    }

    /// <summary>The socket in the floor, its glow and its ring, which light as the plate is pressed.</summary>
    internal static PlateLight AddPlateLook(SceneObject root, Palette palette, bool staysLit)
    {
        var light = root.Add(new PlateLight { StaysLit = staysLit });
        root.Add(new SpriteRenderer { Sprite = RoomArt.PlateSocket(palette), SortingOrder = PlateOrder });
        light.Glow = root.AddChild("Glow")
            .Add(
                new SpriteRenderer
                {
                    Sprite = RoomArt.PlateGlow,
                    SortingOrder = PlateOrder + 1,
                    SharedMaterial = Blends.Additive,
                }
            );
        light.Ring = root.Add(new SpriteRenderer { Sprite = RoomArt.PlateRing, SortingOrder = PlateOrder + 2 });
        return light;
    }
}
