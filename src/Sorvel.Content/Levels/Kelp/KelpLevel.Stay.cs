using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A plate before the way on that Verir is too light to hold: only a follower parked on it by an attractor keeps the
/// way open, and the way shuts again once the plate is left. Two rocks spin beyond the plate: the first Varuva that
/// they hear sing, pressed or called, is drawn onto the plate and parked there for good, and Verir goes on without it.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>Pressed by a Rorev, never by Verir.</summary>
    public Plate StayPlate { get; private set; } = null!;

    /// <summary>Beyond the plate, toward the membrane: it hears from most of the room's near half.</summary>
    public TwoRockAttractor StayAttractor { get; private set; } = null!;

    private partial void AddStay()
    {
        StayPlate = Stay.AddPlate(
            // On the floor, below the way on, where a parked follower stays clear of the way itself.
            Stay.At(150, 5.8f),
            opens: Breath.Entrance!,
            staysOpen: false,
            pressedBy: TrackerTag.Rorev
        );
        StayPlate.ForgetsTheRestored();
        // It keeps what it takes: no note of Verir's lets the follower go, since the way on needs it there.
        StayAttractor = Stay.AddTwoRockAttractor(Stay.At(150, 7.2f), holds: StayPlate.Centre, name: "rocks");
    }
}
