using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The wreck: Verir comes to here after the storm's burst, his three lanes broken.
/// <para>
/// Sees: across the wreck, on his right, the way out to the crossing, shut by a door that asks for creation; a link of
/// light runs from the door back over a bank of debris to a shard of creation's light, caught in a nook of the wreck.
/// </para>
/// <para>
/// The wrong try: singing to the door. Every lane plays its broken note, a choked ring that dies at his skin, and the
/// door hears nothing.
/// </para>
/// <para>
/// The insight: the light he lost is in the wreck. He swims round the debris into the nook, takes the shard, and
/// creation is whole again; sung at the door, it opens the way.
/// </para>
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>Where the shard of creation lies, from the wreck's centre: in a nook under the membrane, behind debris.</summary>
    private static readonly Vector2 WreckMendAt = new(-0.5f, 6.4f);

    /// <summary>The bank of debris that hides the nook from the middle of the wreck, open only at its right end.</summary>
    private static readonly (Vector2 At, float Radius)[] WreckDebris =
    [
        (new(-6.0f, 4.6f), 1.0f),
        (new(-4.3f, 4.5f), 1.25f),
        (new(-2.5f, 4.0f), 0.85f),
        (new(-1.1f, 4.3f), 1.05f),
        (new(0.5f, 4.0f), 0.75f),
    ];

    /// <summary>What else the burst left strewn about the wreck, clear of the ways across it.</summary>
    private static readonly (Vector2 At, float Radius)[] WreckRubble =
    [
        (new(-6.4f, -3.2f), 0.6f),
        (new(3.4f, -5.6f), 0.5f),
        (new(5.6f, 3.6f), 0.45f),
        (new(-1.5f, -6.8f), 0.4f),
    ];

    /// <summary>The way out to the crossing, which creation opens once it is whole.</summary>
    public NoteDoor WreckDoor { get; private set; } = null!;

    private partial void AddWreck()
    {
        foreach (var (index, (at, radius)) in WreckDebris.Concat(WreckRubble).Index())
            Wreck.AddRock(at, radius, seed: 430 + index);

        // The door stands in the wreck's own membrane, facing the crossing across the dark.
        var way = Crossing.Entrance!;
        var rim = Wreck.At(way.Degrees, Wreck.Radius);
        WreckDoor = Wreck.AddNoteDoor(rim, way.Degrees, way.Width, Notes.Creation, "door");
        // The level is saved as the door opens, so that a death out in the dark brings him back here.
        WreckDoor.Door.m_OnDoorOpened.Fires(WreckDoor.Root.Add(new SaveGameOnEvent { m_delay = 0.1f }).m_saveGame);
        way.KeptOpenBy(
            WreckDoor.Door.m_OnDoorOpened,
            "door",
            link: (CreationMend.Position, Hues.Creation),
            linkTo: rim
        );
        WreckArt.AddTo(Wreck, WreckDebris.Concat(WreckRubble), CreationMend.Shard);
    }
}
