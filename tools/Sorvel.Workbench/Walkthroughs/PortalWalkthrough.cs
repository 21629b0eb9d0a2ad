/*
 * Checks, as one straight script, that a portal does nothing while closed, opens from the plate,
 * and carries Verir from the near room to the far one. The steps lean on one another: the plate
 * must open the portal before he swims in, and the far room's checks need the journey to have
 * ended there. Waits let an effect play out before a milestone or a check reads it.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// Swims over the place where the portal will be, which takes him nowhere while it is closed, then onto the plate:
/// the portal swells open. Into it: he is drawn to its heart, shrinks away, and grows out in the sealed far room, where
/// he swims again.
/// </summary>
internal sealed class PortalWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => PortalTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<PortalTrial>();
        var verir = trial.Verir.Transform;
        var portal = trial.Portal;
        pilot.Wait(0.5f);
        pilot.Expect(!portal.IsOpen, "the portal is closed");
        pilot.Milestone("A closed portal shows nothing");

        pilot.SwimTo(portal.Centre, within: 0.3f);
        pilot.Wait(1.5f);
        pilot.Expect(trial.Near.Holds(verir.Position.XY), "a closed portal takes him nowhere");

        pilot.SwimTo(trial.Plate.Transform.Position.XY, within: 0.4f);
        pilot.Until(() => portal.IsOpen, "the plate opens the portal", within: 1);
        pilot.Expect(Sound(portal.Mouth, "Opening sound").m_isPlaying.value, "it swells open with a sound");
        pilot.Wait(1);
        pilot.Milestone("The portal swells open");
        pilot.Wait(2.5f);
        pilot.Milestone("The portal is open");

        // He starts 1.6 to the left of the heart and steers right, so he enters on his own stroke.
        // Steering drops to zero once the teleport begins, so the later closeness to the heart
        // does not come from a held stroke.
        pilot.SwimTo(portal.Centre + new Vector2(-1.6f, 0), within: 0.3f);
        pilot.Steer(Vector2.UnitX);
        pilot.Until(() => portal.Portal.IsTeleporting, "he swims into the portal", within: 3);
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.75f);
        pilot.Expect(
            Vector2.Distance(verir.Position.XY, portal.Centre) < 0.8f,
            "he is drawn to its heart and cannot swim away"
        );
        pilot.Milestone("He shrinks into the portal");

        pilot.Until(() => trial.Far.Holds(verir.Position.XY), "he is carried to the far room", within: 3);
        // Sound, bloom and exact landing spot are read before any further wait, while they are
        // still fresh; the sound could end during a pause.
        pilot.Expect(Sound(portal.Landing.SceneObject, "Arrival sound").m_isPlaying.value, "his arrival is heard");
        pilot.Expect(portal.Arrival.IsAlive, "and blooms");
        pilot.Expect(
            Vector2.Distance(verir.Position.XY, portal.Landing.Position.XY) < 0.01f,
            "he lands where it leads"
        );
        pilot.Wait(0.7f);
        pilot.Milestone("He comes out in the far room");
        pilot.Until(() => !portal.Portal.IsTeleporting, "the journey is over", within: 2);
        pilot.Wait(1);

        pilot.SwimTo(trial.Far.At(90, 2.5f));
        pilot.Expect(trial.Far.Holds(verir.Position.XY), "he swims again, in the far room");
        pilot.Milestone("He swims on in the far room");
    }

    /// <summary>
    /// A missing child and a child without the sound both end in the same failure, which names the
    /// owner.
    /// </summary>
    private static AudioSfx Sound(SceneObject owner, string name) =>
        owner.FindChild(name)?.Get<AudioSfx>() ?? throw new WalkthroughFailure($"{owner.Name} has no {name}");
}
