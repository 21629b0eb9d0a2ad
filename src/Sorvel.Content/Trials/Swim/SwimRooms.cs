using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Three rooms in a chain. The hall opens into the pool; the way on into the den stays shut until Verir steps on the
/// pool's plate; and the den has an opening out into space.
/// </summary>
public sealed class SwimRooms
{
    private SwimRooms(Scene scene)
    {
        Hall = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Storm, radius: 8);
        Pool = scene.AddRoom("Pool", BubbleId.Bubble_2, Palette.Storm, radius: 7, beside: Hall, at: 90);
        Den = scene.AddRoom("Den", BubbleId.Bubble_3, Palette.Storm, radius: 6, beside: Pool, at: 150, open: false);
        Plate = Pool.AddPlate(Pool.At(215, 5.2f), opens: PoolToDen);
        Opening = Den.AddOpening(at: 120);
    }

    public Room Hall { get; }
    public Room Pool { get; }
    public Room Den { get; }
    public Gap HallToPool => Pool.Entrance!;
    public Gap PoolToDen => Den.Entrance!;
    public Plate Plate { get; }

    /// <summary>Out of the den into space.</summary>
    public Gap Opening { get; }

    public IReadOnlyList<Room> All => [Hall, Pool, Den];

    public static SwimRooms Build(Scene scene) => new(scene);
}
