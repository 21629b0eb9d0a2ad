using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A plate before the way on that Verir is too light to hold: only a follower parked on it by an attractor keeps the
/// way open, and the way shuts again once the plate is left.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>Pressed by a Rorev, never by Verir.</summary>
    public Plate StayPlate { get; private set; } = null!;

    partial void AddStay()
    {
        StayPlate = Stay.AddPlate(
            // On the floor, below the way on, where a parked follower stays clear of the way itself.
            Stay.At(150, 5.8f),
            opens: Breath.Entrance!,
            staysOpen: false,
            pressedBy: TrackerTag.Rorev
        );
    }
}
