/*
 * Rings two bells in the clappers trial and checks how their clappers pass from drifting to
 * striking and, for the large bell, back again. Play takes the large bell first, counting the
 * notes it hears and refuses with tallies on its events. RingTheCarriedBell then does a shorter
 * round with the small bell and goes by that bell's own idle flag instead. In both, the condition
 * given to Until does more than test: each time it is asked, it also records strikes and the
 * aura's largest size for the checks that follow.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Watches the bell's clappers drift, swims near, plays the wrong note, which leaves them be, then the bell's own,
/// which strikes every clapper against the bow out of step with the others, and waits for them to settle.
/// </summary>
internal sealed class ClappersWalkthrough : Walkthrough
{
    /// <summary>
    /// The notes by the numbers that pilot.Play is given here. The large bell answers to
    /// Conservation and refuses Creation; the small one answers to Destruction.
    /// </summary>
    private const int Conservation = 1;
    private const int Creation = 0;
    private const int Destruction = 2;

    public override SceneDefinition Scene => ClappersTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<ClappersTrial>();
        var bell = trial.Bell;
        var clappers = bell.Clappers;
        // Made before a note is played, so that a count of one can stand for the note just sung.
        var (rung, refused) = (new Tally(bell.Rung), new Tally(bell.Refused));
        pilot.Wait(0.5f);

        // ToArray notes the places now. Left as a lazy query, it would run at the comparison below
        // and find each clapper just where it is.
        var before = clappers.Select(clapper => clapper.Transform.LocalPosition).ToArray();
        var middle = clappers[1];
        // These two seconds also give the clappers the time to leave the places noted above.
        pilot.ExpectThroughout(
            2,
            () => MathF.Abs(middle.Transform.LocalPosition.X) < 1e-4f,
            "the clapper under the bell's middle drifts only up and down"
        );
        pilot.Expect(
            clappers.Select((clapper, i) => !clapper.Transform.LocalPosition.IsNear(before[i])).All(moved => moved),
            "every clapper drifts"
        );
        pilot.Expect(
            clappers.All(clapper => clapper.Transform.LocalPosition.Length() < 0.2f),
            "the clappers keep near their places"
        );
        pilot.Milestone("The clappers drift");

        pilot.SwimTo(bell.Transform.Position.XY + new Vector2(-3, -0.5f));
        pilot.Play(Creation);
        pilot.Until(() => refused.Count == 1, "the bell hears a note that is not its own");
        pilot.Expect(clappers.All(clapper => clapper.rorevInIdle), "a wrong note leaves the clappers drifting");
        // The icon's state is read as a number: 8 when cracked, 7 when it flashes, 6 when it waits
        // for its note.
        pilot.Expect(bell.Icon.m_State == 8, "the bell's icon cracks");
        pilot.Wait(1.5f);

        pilot.Play(Conservation);
        pilot.Until(() => rung.Count == 1, "the bell hears its note");
        pilot.Expect(clappers.All(clapper => !clapper.rorevInIdle), "every clapper stops drifting to strike");
        pilot.Expect(bell.Icon.m_State == 7, "the bell's icon flashes");
        var aura = bell.Ringing.auraPS!.Transform;
        // Holds the count at which each clapper was first seen at the bow, null until then. The
        // first sighting is kept because a clapper may have left the bow again before the last one
        // reaches it.
        var struckAt = new int?[clappers.Count];
        var (frame, swell) = (0, 0f);
        pilot.Until(
            () =>
            {
                frame++;
                swell = MathF.Max(swell, aura.LocalScale.X);
                for (var i = 0; i < clappers.Count; i++)
                {
                    var clapper = clappers[i];
                    if (Vector3.Distance(clapper.Transform.Position, clapper.bowPos.Position) < 1e-3f)
                        struckAt[i] ??= frame;
                }
                return struckAt.All(at => at is not null);
            },
            "every clapper strikes the bow",
            within: 1.5f
        );
        pilot.Milestone("The bell rings");
        // Two different counts are enough: 12, 12 and 15 pass, while 12, 12 and 12 fail.
        pilot.Expect(struckAt.Distinct().Count() > 1, "the clappers strike out of step");
        // The largest size is no longer updated once the last clapper has struck, so the aura has
        // to pass 1.4 by then.
        pilot.Expect(swell > 1.4f, "the aura swells");
        pilot.Until(() => bell.Chime.m_isPlaying.value, "the bell chimes as the clappers land", within: 0.3f);

        pilot.Until(
            () => clappers.All(clapper => clapper.rorevInIdle && clapper.cActivation is null),
            "the clappers come home and drift again",
            within: 1.5f
        );
        pilot.Until(() => aura.LocalScale.X < 1.01f, "the aura settles", within: 1);
        pilot.Expect(bell.Icon.m_State == 6, "the bell waits for its note again");
        pilot.Wait(1);
        pilot.Expect(
            clappers.All(clapper => clapper.Transform.LocalPosition.Length() < 0.2f),
            "the clappers drift near their places again"
        );
        pilot.Milestone("The bell settles");
        RingTheCarriedBell(pilot, trial);
    }

    /// <summary>The small bell's clappers strike too when its note reaches it, and its aura swells.</summary>
    private static void RingTheCarriedBell(Pilot pilot, ClappersTrial trial)
    {
        var ringing = trial.CarriedBell;
        pilot.Expect(ringing.rorevInIdle, "the small bell waits");
        pilot.SwimTo(ringing.Transform.Position.XY + new Vector2(2.5f, 1));
        pilot.Play(Destruction);
        pilot.Until(() => !ringing.rorevInIdle, "the small bell hears its note");
        // A strike once seen stays marked through |=, so the clappers need not touch their bows
        // together. No frames are kept, as the small bell's timing is not compared.
        var (struck, swell) = (new bool[ringing.myClamppers.Count], 0f);
        pilot.Until(
            () =>
            {
                swell = MathF.Max(swell, ringing.auraPS!.Transform.LocalScale.X);
                for (var i = 0; i < struck.Length; i++)
                {
                    var clapper = ringing.myClamppers[i];
                    struck[i] |= Vector3.Distance(clapper.Transform.Position, clapper.bowPos.Position) < 1e-3f;
                }
                return struck.All(hit => hit);
            },
            "every clapper of the small bell strikes its bow",
            within: 1.5f
        );
        pilot.Milestone("The small bell rings");
        pilot.Until(() => ringing.auraPS!.Transform.LocalScale.X < 1.01f, "its aura settles", within: 1.5f);
        // By now the aura has shrunk back, so this relies on the largest size gathered while the
        // strikes were awaited.
        pilot.Expect(swell > 1.4f, "its aura swelled");
    }
}
