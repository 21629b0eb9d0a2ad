namespace Sorvel.Content;

/// <summary>
/// Two patches of the den's water that hold Verir for a moment from when he comes in: the hush takes his notes, the
/// weed his swimming. Each gives back what it took after <see cref="HoldSeconds"/>.
/// </summary>
public sealed record SwimStillWater(
    SceneObject Hush,
    OutputEvent HushEntered,
    SceneObject Weed,
    OutputEvent WeedEntered
)
{
    public const float HoldSeconds = 2;
    public const float Radius = 1.2f;

    public static SwimStillWater AddTo(Room room, Vector2 hushAt, Vector2 weedAt)
    {
        var (hush, hushEntered) = AddPatch(room, "Hush", hushAt, new Color(0.6f, 0.8f, 1));
        var notes = hush.Add<InputPressToggle>();
        // Says nothing to the input service, so his swimming stays with him in the hush.
        var service = hush.Add<InputServiceToggle>();
        var back = hush.Add(new FlowEventTimedRelays { delay = HoldSeconds });
        hushEntered.Fires(notes.m_disable, service.m_disableInput, back.triggerEvent);
        back.delayedEvent.Fires(notes.m_enable, service.m_enableInput);

        var (weed, weedEntered) = AddPatch(room, "Weed", weedAt, new Color(0.55f, 0.9f, 0.55f));
        var swimming = weed.Add<InputMovementToggle>();
        var free = weed.Add(new FlowEventTimedRelays { delay = HoldSeconds });
        weedEntered.Fires(swimming.m_disableMovement, free.triggerEvent);
        free.delayedEvent.Fires(swimming.m_restoreMovement);
        return new SwimStillWater(hush, hushEntered, weed, weedEntered);
    }

    private static (SceneObject Patch, OutputEvent Entered) AddPatch(Room room, string name, Vector2 at, Color hue)
    {
        var patch = room.Root.AddChild(name, (at - room.Centre).WithZ(0));
        patch.AddRing(Radius, hue);
        return (patch, patch.AddVerirZone($"{name} patch", Radius));
    }
}
