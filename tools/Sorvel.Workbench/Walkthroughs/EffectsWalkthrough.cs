/*
 * Plays the effects scene in one fixed order: a swim that makes the camera lead the jelly, three
 * keypad bursts, one note for each paired lamp, then the finale and title until the camera is back
 * on the follow shot. Play fetches the layout once and hands it to the steps, which read the live
 * scene objects from it. Movement and notes go to the gamepad or the keyboard by the pilot's
 * device, while the bursts are tapped on the keypad with either.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

public sealed class EffectsWalkthrough : Walkthrough
{
    /// <summary>
    /// Paired with the garden's lamps by position, so the order here decides which note lights
    /// which lamp. Zip stops at the shorter list, so a lamp without an entry here would be left
    /// out.
    /// </summary>
    private static readonly (Key Key, PadButton Button)[] Notes =
    [
        (Key.J, PadButton.South),
        (Key.K, PadButton.West),
        (Key.L, PadButton.East),
    ];

    public override SceneDefinition Scene => EffectsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var garden = pilot.Layout<EffectsTrial.Layout>();
        pilot.Wait(0.5f);
        pilot.Milestone("the garden");

        Swim(pilot, garden);
        TryButtonBursts(pilot, garden);
        foreach (var (lamp, note) in garden.Lamps.Zip(Notes))
            Light(pilot, lamp, note, isShown: lamp == garden.Lamps[1]);
        WatchFinale(pilot, garden);
    }

    private static void Swim(Pilot pilot, EffectsTrial.Layout garden)
    {
        var eye = garden.Director.Transform;
        // The offset is measured before steering, because the camera need not rest level with the
        // jelly. At a resting offset of 0.5, for example, the wait below ends once the camera is
        // more than 0.7 ahead.
        var (jelly, restingOffset) = (garden.Jelly.Transform, eye.Position.X - garden.Jelly.Transform.Position.X);
        SteerRight(pilot, true);
        pilot.Until(
            () => eye.Position.X - jelly.Position.X > restingOffset + 0.2f,
            "the camera leads the jelly",
            within: 2
        );
        pilot.Milestone("the camera leads");
        SteerRight(pilot, false);
        pilot.Wait(1);
    }

    /// <summary>Each key of the keypad bursts over its own lamp in its own note's colours, and leaves the others be.</summary>
    private static void TryButtonBursts(Pilot pilot, EffectsTrial.Layout garden)
    {
        // The position in this array is also the index of the burst, its lamp and its colour
        // package, so the keys must stay in that order.
        var (pool, keys) = (garden.Bursts, new[] { Key.Keypad1, Key.Keypad2, Key.Keypad3 });
        foreach (var (id, key) in keys.Index())
        {
            var burst = pool.m_NoteVFXs[id];
            pilot.Tap(key);
            pilot.Expect(burst.m_MainParticle.IsPlaying, $"keypad {id + 1} fires its burst");
            var over = garden.Lamps[id].Transform.Position + Vector3.UnitY;
            pilot.Expect(Vector3.Distance(burst.m_Transform.Position, over) < 0.01f, "the burst stands over its lamp");
            pilot.Expect(
                burst.m_Glow.StartColor.Max == pool.m_Packages[id].m_GlowColor
                    && burst.m_Sparks.StartColor.Max == pool.m_Packages[id].m_SparksColor,
                "the burst takes its note's colours"
            );
            // Looks only at later bursts, since earlier ones were fired a moment ago and may still
            // be playing. The last key has none after it, and All holds for an empty sequence.
            pilot.Expect(
                pool.m_NoteVFXs.Where((_, other) => other > id).All(later => !later.m_MainParticle.IsPlaying),
                "the other bursts wait for their keys"
            );
            pilot.Wait(0.25f);
        }
        pilot.Milestone("button bursts");
        pilot.Wait(0.6f);
    }

    /// <summary>
    /// Works as a switch: each call with true needs one with false, or the stick stays pushed or
    /// the key held into the next steps.
    /// </summary>
    private static void SteerRight(Pilot pilot, bool isHeld)
    {
        if (pilot.Device == InputDevice.Gamepad)
            pilot.Push(PadAxis.LeftX, isHeld ? 1 : 0);
        else if (isHeld)
            pilot.Hold(Key.D);
        else
            pilot.Release(Key.D);
    }

    private static void Light(Pilot pilot, NoteCourier lamp, (Key Key, PadButton Button) note, bool isShown)
    {
        if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(note.Button);
        else
            pilot.Tap(note.Key);
        // Checked straight after the tap with no wait between, so song and voice must both have
        // started by then.
        pilot.Expect(lamp.Song.IsPlaying && lamp.Voice.IsPlaying, "the note is seen and heard at once");
        pilot.Wait(0.3f);
        if (isShown)
            pilot.Milestone("a note rings");

        // The window opens 0.3 seconds after the note, so a lamp that lights sooner than about 1.1
        // seconds after it fails here.
        pilot.ExpectThroughout(0.8f, () => !lamp.IsLit, "the lamp waits for its comet");
        if (isShown)
            pilot.Milestone("a comet follows its path");
        pilot.Until(() => lamp.IsLit, "the comet lights the lamp");
    }

    private static void WatchFinale(Pilot pilot, EffectsTrial.Layout garden)
    {
        var director = garden.Director;
        pilot.Until(() => director.Live == garden.CloseShot, "the close shot takes over");
        // Must follow the wait at once: the director already names the close shot as live while it
        // is still blending toward it.
        pilot.Expect(director.IsBlending, "the picture glides there");
        pilot.Until(() => garden.Finale.Time > 1.7, "the light gathers");
        pilot.Milestone("light gathers");
        pilot.Until(() => garden.Finale.Time > 3.1, "the flower opens");
        pilot.Milestone("the flower opens");

        pilot.Until(() => garden.Finale.Time > 6.7, "the fireworks go up");
        pilot.Expect(director.Live == garden.WideShot, "the wide shot shows them");
        pilot.Milestone("fireworks");
        WatchBubbles(pilot, garden.Bubbles);

        // The title has to be seen running first; otherwise the wait for it to stop would pass at
        // once on a title not yet started.
        pilot.Until(() => garden.Title.Time > 1.5f, "the title plays");
        pilot.Milestone("the title");
        pilot.Until(() => !garden.Title.IsPlaying, "the title ends");

        // Live alone would be true from the start of the blend, so the blend must be over as well.
        pilot.Until(() => director.Live == garden.FollowShot && !director.IsBlending, "the camera returns");
        pilot.Milestone("back with the jelly");
    }

    private static void WatchBubbles(Pilot pilot, BubbleShow.Emitters bubbles)
    {
        var (row, fan) = (bubbles.Row, bubbles.Fan);
        // The pattern fails on a null pool as well as on an empty one, so this also waits out the
        // time before a pool exists.
        pilot.Until(
            () => row.m_BubbleFireworksPool is { Count: > 0 } && fan.m_BubbleFireworksPool is { Count: > 0 },
            "bubble fireworks burst and come back to their emitters"
        );
        pilot.Milestone("bubble fireworks");
        var risen = row.m_BubbleFireworksPool![0];
        pilot.Expect(risen.m_Transform.Position.Y > row.Transform.Position.Y + 3, "the row's bubbles rise");
        var fanned = fan.m_BubbleFireworksPool![0];
        pilot.Expect(fanned.m_Transform.Position.X > fan.Transform.Position.X + 2, "the fan's bubbles fly across");
        // Idle and used bubbles are added up, so one that only moves between the lists leaves the
        // sum alone. With 3 idle and 2 in use, up to 7 may exist two seconds later.
        var made = row.m_BubbleFireworksPool.Count + row.m_UsedBubbleFireworks!.Count;
        pilot.Wait(2);
        pilot.Expect(
            row.m_BubbleFireworksPool.Count + row.m_UsedBubbleFireworks.Count <= made + 2,
            "the row reuses its bubbles rather than making new ones"
        );
    }
}
