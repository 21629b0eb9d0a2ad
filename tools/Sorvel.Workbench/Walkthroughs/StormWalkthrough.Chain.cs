using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// The obvious try: creation sung into the climbing string, which dies in the lit coil behind the ridge. The switch
    /// thrown, its chain puts that coil out and lights the second, where creation dies next, past the listener, which
    /// refuses it. Conservation sung into the string throws the listener, whose chain puts the second coil out, and
    /// creation reaches the lock, which opens the way on.
    /// </summary>
    private static partial void Chain(Pilot pilot, StormLevel level)
    {
        var (first, second, way) = (level.FirstCoil, level.SecondCoil, level.FarAway.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(first.Field.Active && !second.Field.Active, "the first coil burns and the second is dark");
        pilot.SwimTo(level.IntoTheClimb, within: 0.6f);
        pilot.Wait(0.6f);
        pilot.Milestone("A ridge, two strings, two coils and a switch");
        pilot.MayRespawn("in the chain");

        var (firstStruck, secondStruck) = (new Tally(first.Struck), new Tally(second.Struck));
        pilot.Play(StormLevel.ChainLockNote);
        pilot.Until(() => firstStruck.Count > 0, "creation climbs the string and dies in the first coil", within: 4);
        pilot.Wait(0.3f);
        pilot.Milestone("Creation dies in the first coil");
        pilot.Expect(!level.ChainLock.IsOpen && !way.IsOpen, "the lock hears nothing");

        ThrowTheSwitch(pilot, level);
        pilot.Until(
            () => !first.Field.Active && second.Field.Active,
            "the chain puts the first coil out and lights the second",
            within: 3
        );
        pilot.Wait(0.4f);
        pilot.Milestone("The chain swaps the coils");
        pilot.MayRespawn("with the coils swapped");

        var refused = new Tally(level.ChainListener.Refused);
        pilot.SwimTo(level.IntoTheClimb, within: 0.6f);
        pilot.Wait(0.5f);
        var before = secondStruck.Count;
        pilot.Play(StormLevel.ChainLockNote);
        pilot.Until(
            () => secondStruck.Count > before,
            "creation gets past the first coil and dies in the second",
            within: 5
        );
        pilot.Expect(refused.Count > 0, "the listener on the way refuses creation");
        pilot.Expect(!level.ChainLock.IsOpen && !way.IsOpen, "the lock still hears nothing");
        pilot.Milestone("Creation dies in the second coil");

        var taken = new Tally(level.ChainListener.Opened);
        pilot.Wait(0.6f);
        pilot.Play(StormLevel.ChainListenerNote);
        pilot.Until(() => taken.Count > 0, "conservation up the string throws the listener", within: 5);
        pilot.Until(() => !second.Field.Active, "its chain puts the second coil out", within: 3);
        pilot.Expect(!first.Field.Active, "the first coil stays out");
        pilot.Wait(0.4f);
        pilot.Milestone("The listener's chain puts the second coil out");

        pilot.Play(StormLevel.ChainLockNote);
        pilot.Until(() => level.ChainLock.IsOpen, "creation runs the whole way to the lock", within: 5);
        pilot.Until(() => way.IsOpen, "the lock opens the way on", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The way to the far away opens");
        Enter(pilot, level, level.FarAway);
    }

    /// <summary>
    /// The way stays open, and both coils stay out: the coils keep their own record, and nothing is thrown again.
    /// </summary>
    private static partial void ChainHolds(Pilot pilot, StormLevel level, string after)
    {
        pilot.Until(() => level.FarAway.Entrance!.IsOpen, $"the chain's way stays open {after}", within: 1);
        pilot.ExpectThroughout(
            1.5f,
            () => !level.FirstCoil.Field.Active && !level.SecondCoil.Field.Active,
            $"both coils stay out {after}"
        );
    }

    /// <summary>Destruction before the switch; the refusals of the other listeners on the way do not matter.</summary>
    private static void ThrowTheSwitch(Pilot pilot, StormLevel level)
    {
        var (thrown, over) = (new Tally(level.ChainSwitch.Visual.m_OnTriggered), new Tally(level.SwitchChain.Reached));
        pilot.SwimTo(level.BeforeTheSwitch, within: 0.6f);
        pilot.Wait(0.5f);
        pilot.Play(StormLevel.ChainSwitchNote);
        pilot.Until(() => thrown.Count > 0, "destruction throws the switch", within: 3);
        pilot.Until(() => over.Count > 0, "the red signal runs up the chain and over the ridge", within: 3);
    }
}
