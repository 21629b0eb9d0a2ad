using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A lipid wall, its slots, the places in it, and what hears the note that closes it.</summary>
/// <param name="Slots">One for each missing slot, in the order of the wall's missing slots.</param>
/// <param name="Places">Where in the wall each missing slot's Varuva settles, in the same order.</param>
public sealed record LipidWall(
    SceneObject Root,
    LipidWallManager Manager,
    IReadOnlyList<LipidSlotSubscriber> Slots,
    IReadOnlyList<Transform> Places,
    NoteListener Ear,
    LipidWallLook Look
)
{
    public OutputEvent Closed => Manager.WallCreationSuccessful;

    /// <summary>How many of the missing slots a Varuva holds.</summary>
    public int Held => Slots.Count(slot => slot.Subscription is not null);

    /// <summary>The Varuva that have settled in the wall.</summary>
    public int Settled => Slots.Count(slot => slot.Subscription?.Get<LipidSubscription>() is { isInPosition: true });
}
