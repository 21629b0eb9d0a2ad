/*
 * Takes one room through a whole breath and checks its radius, phase and events at each stage. The
 * scene builder keeps the room, Verir, the breath and the trigger in fields, and the test fires
 * the trigger by hand. Waits come from the breath's own InSeconds and OutSeconds, with a little
 * margin, so they follow its pace.
 */
using Sorvel.Content;
using Sorvel.Core.Flow;

namespace Sorvel.Tests;

/// <summary>A hollow that breathes in when told, holds its breath a while and lets it out.</summary>
public sealed class RoomBreathKitTests : GameTest
{
    private const float Rest = 6;
    private const float Full = 8;
    private const float Hold = 1;

    private Room room = null!;
    private RoomBreath breath = null!;
    private Verir verir = null!;
    private OutputEvent inhale = null!;

    public RoomBreathKitTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void It_swells_to_its_full_reach_holds_and_sinks_back_carrying_in_whoever_swims_in_the_swelling()
    {
        Scenes.Load(
            KitScenes.Hollow(
                "Breathing hollow",
                radius: Rest,
                new Vector2(-2, 0),
                hollow =>
                {
                    (room, verir) = (hollow.Room, hollow.Verir);
                    // The relay is there only to lend an event that the test can trigger itself.
                    inhale = room.Root.Add(new FlowEventTimedRelays()).delayedEvent;
                    breath = room.AddBreath(Full, Hold, inhale);
                }
            )
        );
        Frames();
        var (full, exhaled) = (0, 0);
        // Both counters are hooked up before the first trigger, so a repeated or missing event
        // shows in the totals.
        breath.m_onFull.Subscribe(_ => full++);
        breath.m_onRest.Subscribe(_ => exhaled++);

        inhale.Trigger();
        Seconds(breath.InSeconds + 0.1f);
        Assert.Equal(RoomBreath.Phase.Held, breath.Now);
        Assert.Equal(Full, room.Radius, 0.01f);
        Assert.Equal(1, full);

        // Out in the swelling, where the room at rest does not reach; told again, it does not start over.
        var outside = room.At(new Vector2(Full - 0.8f, 0));
        verir.Transform.Position = outside.WithZ(0);
        // Stopped dead, so that it is not his own speed that brings him in; 8 - 0.8 = 7.2 from the
        // centre is inside the full room and outside the one at rest.
        verir.Rigidbody.Velocity = Vector2.Zero;
        // Comes while the breath is held. Had it begun a new breath, the room would not be at rest
        // after the wait below, or would have been full twice.
        inhale.Trigger();
        Seconds(Hold + breath.OutSeconds + 0.3f);

        Assert.Equal(RoomBreath.Phase.Rest, breath.Now);
        Assert.Equal(Rest, room.Radius, 0.01f);
        Assert.Equal((1, 1), (full, exhaled));
        Assert.True(room.Holds(verir.Transform.Position.XY), $"Verir was left outside at {verir.Transform.Position}");
    }
}
