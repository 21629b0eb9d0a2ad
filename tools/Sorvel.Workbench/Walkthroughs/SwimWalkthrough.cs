using Sorvel.Content;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed class SwimWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => SwimTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<SwimTrial>();
        var verir = trial.Verir;
        pilot.Wait(0.5f);
        pilot.Milestone("The first bubble");

        // Round the rock, by way of three points on its far side.
        var rock = trial.Rock.Transform.Position.XY;
        foreach (var corner in new Vector2[] { new(-2, 3), new(2, 3.4f), new(4.5f, 0.5f) })
            pilot.SwimTo(rock + corner - new Vector2(1.5f, 0.5f));
        pilot.Milestone("Round the rock");

        // A sprint is faster than a swim.
        pilot.Steer(new Vector2(-1, -0.3f));
        pilot.Wait(0.8f);
        var swimming = verir.Rigidbody.Velocity.Length();
        pilot.Sprint(true);
        pilot.Wait(0.6f);
        pilot.Expect(verir.IsSprinting, "Verir sprints");
        var sprinting = verir.Rigidbody.Velocity.Length();
        pilot.Expect(sprinting > swimming * 1.3f, $"a sprint ({sprinting:0.0}) outruns a swim ({swimming:0.0})");
        pilot.Milestone("A sprint");
        pilot.Sprint(false);
        pilot.Steer(Vector2.Zero);
        pilot.Until(() => verir.Rigidbody.Velocity.Length() < 0.05f, "Verir glides to a stop", within: 2);

        // Each lane sends a wave of its own note.
        foreach (var (lane, note) in new[] { (0, Notes.Creation), (1, Notes.Conservation), (2, Notes.Destruction) })
        {
            var played = 0;
            void Count(OutputEventEventArgs _) => played++;
            verir.Voice.Played.Subscribe(Count);
            pilot.Play(lane);
            pilot.Until(() => played > 0, $"lane {lane} sends a wave", within: 1);
            verir.Voice.Played.Unsubscribe(Count);
            pilot.Expect(verir.Notes.m_activatedNote.value == note, $"lane {lane} plays {note.Name}");
            pilot.Wait(0.6f);
        }
        pilot.Milestone("Three lanes");

        pilot.SwimTo(trial.Pearl.Transform.Position.XY + new Vector2(-2, 1));
        pilot.Press(trial.Pearl.Transform);
        pilot.Until(() => verir.Feelings.currentEmotion == Emotion.Happy, "the pearl cheers him up", within: 1);
        pilot.Milestone("A pressed pearl");
    }
}
