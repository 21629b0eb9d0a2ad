using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir comes into the dark with all three lanes broken, and mends them one by one from shards of their light: creation
/// in the wreck, as its puzzle; conservation just inside the hunter's room, and destruction just inside the undertow,
/// each lying on his way in, so that he takes it as he swims on.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>Behind the wreck's debris.</summary>
    public LaneMend CreationMend { get; private set; } = null!;

    /// <summary>At the end of the shelter, as he comes into the hunter's room.</summary>
    public LaneMend ConservationMend { get; private set; } = null!;

    /// <summary>At the end of the lantern's route, as he comes into the undertow.</summary>
    public LaneMend DestructionMend { get; private set; } = null!;

    /// <summary>In the order of the lanes.</summary>
    public IReadOnlyList<LaneMend> Mends => [CreationMend, ConservationMend, DestructionMend];

    private partial void AddLanes()
    {
        CreationMend = Wreck.AddLaneMend(WreckMendAt, PlayerNotes.CREATION_LANE_INDEX, Verir);
        ConservationMend = OnTheWayInto(Hunter, PlayerNotes.CONSERVATION_LANE_INDEX);
        DestructionMend = OnTheWayInto(Undertow, PlayerNotes.DESTRUCTION_LANE_INDEX);
        Stage.Controls.ShowBrokenLanes(Verir.Notes);
    }

    private LaneMend OnTheWayInto(Room room, int lane) =>
        room.AddLaneMend(room.Entrance!.FarSide - room.Centre, lane, Verir);
}
