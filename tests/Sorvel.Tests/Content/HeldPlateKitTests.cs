using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A hollow with a shut way out and, inside it, a plate that must be held to open the way.</summary>
public sealed class HeldPlateKitTests : GameTest
{
    private const float Hold = 2;

    private Plate plate = null!;
    private Gap way = null!;
    private Verir verir = null!;

    public HeldPlateKitTests()
        : base(SorvelGame.Definition) { }

    private void Load() =>
        Scenes.Load(
            KitScenes.Hollow(
                "Held plate",
                radius: 8,
                new Vector2(-4, 0),
                hollow =>
                {
                    verir = hollow.Verir;
                    way = hollow.Room.AddOpening(at: 90, open: false);
                    plate = hollow.Room.AddPlate(hollow.Room.At(new Vector2(2, 0)), way, holdSeconds: Hold);
                }
            )
        );

    private void Put(Vector2 at)
    {
        verir.Transform.Position = at.WithZ(0);
        verir.Rigidbody.Velocity = Vector2.Zero;
        Frames(2);
    }

    [Fact]
    public void It_opens_its_way_only_once_held_for_its_seconds_and_runs_empty_when_left_or_emptied()
    {
        Load();
        Frames();
        var (charged, gathering, lost) = (0, 0, 0);
        plate.Charge!.m_onCharged.Subscribe(_ => charged++);
        plate.Charge.m_onGathering.Subscribe(_ => gathering++);
        plate.Charge.m_onLost.Subscribe(_ => lost++);
        var away = verir.Transform.Position.XY;

        // Left at half way, it runs back faster than it came, and the way stays shut.
        Put(plate.Centre);
        Seconds(Hold / 2);
        Assert.InRange(plate.Charge.Charge, 0.4f, 0.6f);
        Put(away);
        Seconds(Hold / PlateCharge.DrainFactor * 0.6f);
        Assert.Equal(0, plate.Charge.Charge);
        Assert.False(way.IsOpen);

        // Emptied at once, as by a death, even while he is on it.
        Put(plate.Centre);
        Seconds(Hold * 0.8f);
        plate.Charge.OnInputEventTriggered(new(nameof(PlateCharge.m_empty), null, ""));
        Frames();
        Assert.Equal(0, plate.Charge.Charge);
        Put(away);

        // Held the whole time, it opens the way once, and stays full when he leaves.
        Put(plate.Centre);
        Seconds(Hold + 0.2f);
        Assert.True(plate.Charge.IsCharged);
        Seconds(0.5f);
        Assert.True(way.IsOpen);
        Put(away);
        Seconds(1);
        Assert.Equal((1, 1f), (charged, plate.Charge.Charge));
        // Heard as he came on each time, and as he left it, or it was emptied, before it was full; not after.
        Assert.Equal((3, 2), (gathering, lost));
        Assert.True(way.IsOpen);
    }
}
