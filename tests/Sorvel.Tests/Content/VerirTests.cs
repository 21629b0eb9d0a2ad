using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The Kit's Verir in the swimming trial's rooms, steered with a pad so that he can aim exactly.</summary>
public sealed class VerirTests : GameTest
{
    private const int Pad = 1;

    private readonly SwimTrial trial;

    public VerirTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(SwimTrial.Definition);
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames(2);
        trial = (SwimTrial)Scenes.Active.Layout!;
    }

    private Verir Verir => trial.Verir;
    private Vector2 Position => Verir.Transform.Position.XY;
    private float Speed => Verir.Rigidbody.Velocity.Length();

    /// <summary>
    /// An open way still has a rim: crossing into the next room, his speed sinks to half of his swimming speed in the
    /// band beyond the membrane, and comes back once he is through.
    /// </summary>
    [Fact]
    public void The_rim_of_an_open_way_holds_him_back_and_then_lets_him_go()
    {
        var (way, pool) = (trial.Rooms.HallToPool, trial.Rooms.Pool);
        Place(way.Centre - 4 * way.Outward);
        Steer(way.Outward);

        var (before, slowest) = (0f, float.MaxValue);
        for (var frame = 0; frame < 120 && Vector2.Distance(Position, pool.Centre) > pool.Radius - 1.5f; frame++)
        {
            Frames();
            var toRim = pool.Radius - Vector2.Distance(Position, pool.Centre);
            if (toRim < -0.5f)
                before = Speed;
            else if (toRim is > 0.05f and < VerirFeel.RimHalfWidth)
                slowest = MathF.Min(slowest, Speed);
        }
        Frames(30);

        var swimming = Verir.Steering.m_normalMaxSpeed.value;
        Assert.True(before > 0.9f * swimming, $"{before} on the way to the rim");
        Assert.True(slowest < VerirFeel.RimSpeed * swimming + 0.3f, $"{slowest} in the rim");
        Assert.True(Speed > 0.9f * swimming, $"{Speed} once through");
        Assert.True(pool.Holds(Position));
    }

    /// <summary>
    /// Out of the den's opening and past its rim he drifts on without steering, drains, dies and is set down, still and whole, where he
    /// was safe a moment before he left: inside the den, not on its rim.
    /// </summary>
    [Fact]
    public void Dying_in_space_brings_him_back_into_the_room_that_he_left_with_his_health_whole()
    {
        var (den, opening) = (trial.Rooms.Den, trial.Rooms.Opening);
        Place(den.Centre);
        Frames(90);
        var comebacks = 0;
        Verir.Respawned.Subscribe(_ => comebacks++);

        Steer(opening.Outward);
        var beyondTheRim = den.Radius + VerirFeel.RimHalfWidth + 0.5f;
        for (var frame = 0; frame < 300 && Vector2.Distance(Position, den.Centre) < beyondTheRim; frame++)
            Frames();
        Steer(Vector2.Zero);
        Frames(30);
        var drifting = Speed;
        Assert.False(trial.Rooms.All.Any(room => room.Holds(Position)), "he is out in space");
        Assert.True(drifting > 1, $"he drifts on at {drifting}");

        for (var frame = 0; frame < 3000 && comebacks == 0; frame++)
            Frames();

        Assert.Equal(1, comebacks);
        Frames(30);
        Assert.True(
            den.Holds(Position) && Vector2.Distance(Position, den.Centre) < den.Radius - 1,
            $"back at {Position}"
        );
        Assert.Equal(0, Verir.Health.m_healthTimerNormalized.value);
        Assert.True(Speed < 0.5f, $"and still, at {Speed}");
    }

    private void Place(Vector2 at)
    {
        Verir.Transform.Position = at.WithZ(0);
        Verir.Rigidbody.Velocity = Vector2.Zero;
        Frames();
    }

    private static void Steer(Vector2 direction)
    {
        var aim = direction.IsNearZero ? Vector2.Zero : direction.Normalized;
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, aim.X));
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftY, aim.Y));
    }
}
