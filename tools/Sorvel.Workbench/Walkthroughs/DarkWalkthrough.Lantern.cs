using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// Into the light Rorev's light and up with it to the switch, which wakes there. The obvious try: creation again,
    /// which the switch refuses and which sends the light on; the switch sinks back deaf into the dark, with the
    /// Obscure's round nearby, and he flees after the light down to the shut way. Round again along the floor and up,
    /// and this time conservation while the light waits: the way opens, and only then creation, down with the light to
    /// the way on.
    /// </summary>
    private static partial void Lantern(Pilot pilot, DarkLevel level)
    {
        var (light, stops, way) = (level.LanternLight, level.LanternStops, level.Undertow.Entrance!);
        var deaths = new Tally(level.Verir.Died);
        var refused = new Tally(level.LanternSwitch.Judge.m_onWrongNote);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Until(() => IsAt(light, stops[0]), "the light Rorev waits in the entrance's lamplight", within: 3);
        pilot.Expect(!SwitchHears(level), "in the dark the switch is deaf");
        pilot.Milestone("A light in the dark");

        pilot.SwimTo(light.Position + InTheLight, within: 0.5f);
        pilot.MayRespawn("by the light Rorev at the entrance");
        pilot.Play(Notes.Creation);
        KeepInTheLight(pilot, light, stops[1]);
        pilot.Until(() => SwitchHears(level), "in the light the switch wakes", within: 2);
        pilot.Wait(1);
        pilot.Milestone("The switch wakes in the light");

        // The note that has moved the light so far: the switch refuses it, and the light swims on without it.
        pilot.Play(Notes.Creation);
        pilot.Until(() => refused.Count == 1, "the switch refuses creation", within: 2);
        pilot.Until(() => !SwitchHears(level), "as the light swims on, the switch sinks back into the dark", within: 3);
        // The Obscure's round passes by the switch: he does not wait for it.
        pilot.Wait(1);
        pilot.Milestone("Left in the dark");
        KeepInTheLight(pilot, light, stops[2]);
        pilot.Expect(!way.IsOpen, "the way on stays shut");
        pilot.Milestone("By the shut way, the switch unsung");
        pilot.MayRespawn("by the shut way, the switch unsung");

        // Round again: home along the floor, and up to the switch.
        pilot.Play(Notes.Creation);
        KeepInTheLight(pilot, light, stops[0]);
        pilot.Play(Notes.Creation);
        KeepInTheLight(pilot, light, stops[1]);
        pilot.Until(() => SwitchHears(level), "the light is back, and the switch wakes again", within: 2);
        pilot.Play(Notes.Conservation);
        pilot.Until(() => way.IsOpen, "conservation in the light throws the switch, and the way on opens", within: 4);
        pilot.Wait(0.5f);
        pilot.Milestone("The way on opens");
        pilot.MayRespawn("at the switch, the way open");

        pilot.Play(Notes.Creation);
        KeepInTheLight(pilot, light, stops[2]);
        pilot.Expect(deaths.Count == 0, "Verir crossed the dark in the light, unharmed");
        Enter(pilot, level, level.Undertow);
    }

    /// <summary>The switch stays thrown and the way on open.</summary>
    private static partial void LanternHolds(Pilot pilot, DarkLevel level, string after) =>
        pilot.Until(() => level.Undertow.Entrance!.IsOpen, $"the lantern's way on stays open {after}", within: 2);

    /// <summary>Where Verir keeps in the light: just below the light Rorev, clear of its body.</summary>
    private static readonly Vector2 InTheLight = new(0, -0.8f);

    private static bool IsAt(LightRorev light, Vector2 stop) => Vector2.Distance(light.Position, stop) < 0.3f;

    private static bool SwitchHears(DarkLevel level) => level.LanternSwitch.Ear.Enabled;

    /// <summary>Keeps Verir just below the light Rorev as it swims, until it waits at the stop, him by it.</summary>
    private static void KeepInTheLight(Pilot pilot, LightRorev light, Vector2 stop)
    {
        var left = LightRorevs.StretchSeconds + 3;
        while (!IsAt(light, stop) || Vector2.Distance(pilot.WhereVerirIs, light.Position + InTheLight) > 0.6f)
        {
            if (left <= 0)
                throw new WalkthroughFailure(
                    $"the light Rorev did not bring Verir to {stop}; it is at {light.Position}"
                );
            var toward = light.Position + InTheLight - pilot.WhereVerirIs;
            pilot.Steer(toward.Length() > 0.3f ? toward : Vector2.Zero);
            pilot.Wait(0.1f);
            left -= 0.1f;
        }
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.5f);
    }
}
