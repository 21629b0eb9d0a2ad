/*
 * Steers Verir through the swim trial by input, from the hall through the pool to the den and out
 * into space, and checks how he moves, sings, looks and feels on the way. Play runs the steps in a
 * fixed order, and each starts where the one before left him, so moving or dropping a step changes
 * the ground under the next. Most checks pair a wait for something to begin with an expectation on
 * the state right after it. Tallies are set up ahead of the input that should raise their events,
 * so that a quick answer is not missed.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed class SwimWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => SwimTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<SwimTrial>();
        pilot.Wait(0.5f);
        pilot.Milestone("The first bubble");

        InTheHall(pilot, trial);
        Bounce(pilot, trial);
        BounceOffTheAnemone(pilot, trial);
        TwoSprintsByTheBell(pilot, trial);
        SprintIntoThePool(pilot, trial);
        OpenTheDen(pilot, trial);
        DriftIntoSpace(pilot, trial);
    }

    /// <summary>
    /// Leaves Verir beside the pearl with his eyes on it, which Bounce needs in order to show that
    /// they let it go.
    /// </summary>
    private static void InTheHall(Pilot pilot, SwimTrial trial)
    {
        var verir = trial.Verir;

        // Head first into the rock, after a run-up that has turned him its way: a hard knock.
        var rock = trial.Rock.Transform.Position.XY;
        // Hard knocks go to a tally, while medium and soft ones share a single counter, since
        // either kind means that he did not hit head first.
        var (hard, glancing) = (new Tally(trial.Knocks.m_OnObstacleCollision_Hard), 0);
        void Glance(OutputEventEventArgs _) => glancing++;
        trial.Knocks.m_OnObstacleCollision_Medium.Subscribe(Glance);
        trial.Knocks.m_OnObstacleCollision_Soft.Subscribe(Glance);
        pilot.SwimTo(rock - new Vector2(5.5f, 0));
        pilot.Steer(new Vector2(1, 0));
        // Waits for a knock of any kind rather than a hard one, so that a glancing hit fails at
        // once in the next check, with its counts, instead of running out the three seconds.
        pilot.Until(() => hard.Count + glancing > 0, "he knocks on the rock", within: 3);
        pilot.Expect(
            hard.Count == 1 && glancing == 0,
            $"head first it is a hard knock ({hard.Count} hard, {glancing} glancing)"
        );
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.3f);
        pilot.Milestone("A knock on the rock");

        // Round the rock, by way of three points on its far side.
        foreach (var corner in new Vector2[] { new(-2, 3), new(2, 3.4f), new(4.5f, 0.5f) })
            pilot.SwimTo(rock + corner - new Vector2(1.5f, 0.5f));
        pilot.Milestone("Round the rock");

        // Each lane sends a wave of its own note.
        foreach (var (lane, note) in new[] { (0, Notes.Creation), (1, Notes.Conservation), (2, Notes.Destruction) })
        {
            // A fresh count for each lane: the wait below needs a wave sent by this lane, not one
            // left over from the lane before.
            var played = 0;
            void Count(OutputEventEventArgs _) => played++;
            verir.Voice.Played.Subscribe(Count);
            pilot.Play(lane);
            pilot.Until(() => played > 0, $"lane {lane} sends a wave", within: 1);
            // The handler comes off before the next lane, or each round would leave one more
            // listening on the voice.
            verir.Voice.Played.Unsubscribe(Count);
            pilot.Expect(verir.Notes.m_activatedNote.value == note, $"lane {lane} plays {note.Name}");
            pilot.Wait(0.6f);
        }
        pilot.Milestone("Three lanes");

        // Two to the left and one up puts him about 2.2 units from the pearl, near enough for his
        // gaze to take it as its target.
        pilot.SwimTo(trial.Pearl.Transform.Position.XY + new Vector2(-2, 1));
        pilot.Until(() => Pupils(trial).pState == pupilState.target, "his eyes go to the pearl", within: 1);
        pilot.Press(trial.Pearl.Transform);
        pilot.Until(() => verir.Feelings.currentEmotion == Emotion.Happy, "the pearl cheers him up", within: 1);
        MarkedByTheRing(pilot, trial.Pearl.Transform);
        pilot.Milestone("A pressed pearl");
    }

    /// <summary>It goes on from point to point of its round, and it heads the way it swims.</summary>
    private static void WatchTheFish(Pilot pilot, SwimFish fish)
    {
        // Counts changes of the fish's target point, starting from the one it has now. Going from
        // 3 to 4 and then to 5 makes two steps. The first change may come at once if the fish was
        // nearly there; the second proves that it swam a whole leg. A wrap back to the first point
        // counts like any other change.
        var (steps, mark) = (0, fish.Round.m_targetIndex.value);
        pilot.Until(
            () =>
            {
                // The condition keeps the count itself, so it must run often enough to see each
                // target before the next one replaces it.
                if (fish.Round.m_targetIndex.value != mark)
                    (steps, mark) = (steps + 1, fish.Round.m_targetIndex.value);
                return steps >= 2;
            },
            "the fish swims on round the pool from point to point",
            within: 12
        );
        // Gives the fish time to turn toward its new point before its facing is measured.
        pilot.Wait(0.8f);
        var heading = fish.Mover.m_direction.value;
        // The length check keeps a direction near zero from being normalized into a meaningless
        // heading. A dot product above 0.8 allows the fish to be up to about 37 degrees off its
        // way.
        pilot.Expect(
            heading.Length() > 0.5f && Vector2.Dot(fish.Fish.Transform.Up.XY, heading.Normalized) > 0.8f,
            "the fish faces the way it swims"
        );
        pilot.Milestone("A fish on its round");
    }

    /// <summary>The pad's selection shows as a ring that settles on what it selected; nothing else shows it.</summary>
    private static void MarkedByTheRing(Pilot pilot, Transform selected)
    {
        var cursor = Scenes.Find<GamepadSelectionCursor>();
        pilot.Expect(cursor is not null, "Verir has a selection cursor");
        var ring = cursor!.SceneObject.Require<SpriteRenderer>();
        // With any other device the check turns round: the ring must stay hidden, and there is no
        // place to compare.
        if (pilot.Device != InputDevice.Gamepad)
        {
            pilot.Expect(!ring.Enabled, "no ring shows without the pad");
            return;
        }
        // Being shown is not enough, as the ring may still be on its way; it has to come within a
        // hundredth of a unit of the selection, depth included.
        pilot.Until(
            () => ring.Enabled && Vector3.Distance(cursor.Transform.Position, selected.Position) < 0.01f,
            "the ring settles on the selection",
            within: 1.5f
        );
    }

    private static VerirPupilController Pupils(SwimTrial trial) => trial.Gaze.targetManager.pupilController;

    /// <summary>Into the hall's membrane, well away from the way on: it throws him back.</summary>
    private static void Bounce(Pilot pilot, SwimTrial trial)
    {
        var (verir, hall) = (trial.Verir, trial.Rooms.Hall);
        var bounces = new Tally(verir.Transform.SceneObject.Require<CollisionDetector>().m_onBounce);
        // Starts four units inside the membrane and pushes straight out along the same angle, 250,
        // so that he meets it squarely.
        pilot.SwimTo(hall.At(250, hall.Radius - 4));
        pilot.Steer(Content.Rooms.Heading(250));
        pilot.Until(() => bounces.Count > 0, "the membrane bounces him", within: 3);
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.15f);
        // A negative dot product with the heading he pushed along means that his velocity now
        // points back inward.
        pilot.Expect(
            Vector2.Dot(verir.Rigidbody.Velocity, Content.Rooms.Heading(250)) < 0,
            "he is thrown back into the hall"
        );
        // The distance is checked first because the rest depends on it: only beyond the gaze's
        // reach does it mean anything that the pupils have left the pearl.
        pilot.Expect(
            Vector2.Distance(verir.Transform.Position.XY, trial.Pearl.Transform.Position.XY) > SwimTrial.GazeReach
                && Pupils(trial).pState != pupilState.target,
            "his eyes have let the pearl go"
        );
        pilot.Milestone("A bounce off the membrane");
        pilot.Wait(0.5f);
        // Half a second on, this tells a real bounce from one that let him slip through the
        // membrane after all.
        pilot.Expect(hall.Holds(verir.Transform.Position.XY), "he is still in the hall");
    }

    /// <summary>Down onto the anemone on the hall's floor: it throws him up again, squashes and springs back.</summary>
    private static void BounceOffTheAnemone(Pilot pilot, SwimTrial trial)
    {
        var (verir, bouncer) = (trial.Verir, trial.Bouncer);
        var top = bouncer.Root.Transform.Position.XY;
        // The bounce is counted on both sides, by Verir's own detector here and by the anemone's
        // below, and the wait further down needs both to have felt it.
        var offIt = new Tally(verir.Transform.SceneObject.Require<CollisionDetector>().m_onBounce);
        var felt = new Tally(bouncer.Detector.m_onHardCollisionEnter);
        pilot.SwimTo(top + new Vector2(1.2f, 3));
        pilot.Expect(bouncer.Animator.GetState() == BouncerMotions.Rest, "the anemone rests");
        pilot.Milestone("The anemone");
        // Aims from where he really stopped, not from the point he was sent to, so a small miss in
        // the swim does not carry him past the anemone.
        pilot.Steer(top - verir.Transform.Position.XY);
        pilot.Until(() => felt.Count > 0 && offIt.Count > 0, "Verir bounces off the anemone", within: 3);
        pilot.Steer(Vector2.Zero);
        pilot.Until(
            () => bouncer.Animator.GetState() == BouncerMotions.Spring,
            "the anemone squashes as he bounces",
            within: 0.3f
        );
        // The vector from the anemone's top to Verir points away from it, so a positive dot
        // product with his velocity means that he is leaving.
        pilot.Until(
            () => Vector2.Dot(verir.Rigidbody.Velocity, verir.Transform.Position.XY - top) > 0,
            "he is thrown off it",
            within: 0.4f
        );
        pilot.Wait(0.1f);
        pilot.Milestone("A bounce off the anemone");
        pilot.Until(
            () => bouncer.Animator.GetState() == BouncerMotions.Rest,
            "the anemone springs back and rests",
            within: BouncerMotions.SpringSeconds + 0.5f
        );
        // Checked only once the anemone is at rest again, so that a second hit during the whole
        // squash and spring would show as 2.
        pilot.Expect(felt.Count == 1, "one bounce, one squash");
    }

    /// <summary>
    /// Across the hall's lower half and back, sprinting each way: the bell rings as each sprint begins and not again
    /// while it is held, so two sprints ring it twice, however many frames they last.
    /// </summary>
    private static void TwoSprintsByTheBell(Pilot pilot, SwimTrial trial)
    {
        var (hall, bell) = (trial.Rooms.Hall, trial.SprintBell);
        var rung = new Tally(bell.Starts.m_VerirHasSprinted);
        // Remembered so that the step can end where it began, and the next one starts from the
        // same place as if the bell had not been visited.
        var leftAt = trial.Verir.Transform.Position.XY;
        pilot.SwimTo(hall.At(240, 5));
        // He comes to rest first, so the count of zero below covers the whole swim to the bell,
        // and the first sprint starts from near standstill.
        pilot.Until(() => trial.Verir.Rigidbody.Velocity.Length() < 0.5f, "Verir slows by the bell", within: 2);
        pilot.Expect(rung.Count == 0, "a swim does not ring the bell");
        // The number beside each direction is the running total of rings, not the rings of that
        // sprint: 1 after the way out, 2 after the way back.
        foreach (var (way, sprints) in new[] { (new Vector2(1, 0), 1), (new Vector2(-1, 0), 2) })
        {
            pilot.Steer(way);
            pilot.Sprint(true);
            pilot.Until(() => rung.Count == sprints, $"sprint {sprints} rings the bell as it begins", within: 0.3f);
            // The touch button is seen pressed a few frames after the sprint began, and the flare fades as it is seen.
            pilot.Expect(bell.Ring.Color.A > 0.7f, $"the ring flares ({bell.Ring.Color.A:0.00})");
            pilot.Milestone($"Sprint {sprints} rings the bell");
            // Sprint stays pressed through this wait. A bell that rang on every frame would raise
            // the count far above the expected total, and the ring has time to fade to its resting
            // colour.
            pilot.Wait(0.6f);
            pilot.Expect(rung.Count == sprints, $"a sprint held on rings it once ({rung.Count} rings)");
            pilot.Expect(bell.Ring.Color.A <= SwimSprintBell.Resting + 0.01f, "the ring fades back");
            pilot.Sprint(false);
            pilot.Steer(Vector2.Zero);
            pilot.Wait(0.5f);
        }
        pilot.Expect(rung.Count == 2, $"two sprints, two rings ({rung.Count})");
        pilot.SwimTo(leftAt);
    }

    private static void SprintIntoThePool(Pilot pilot, SwimTrial trial)
    {
        var (verir, rooms) = (trial.Verir, trial.Rooms);
        pilot.SwimTo(rooms.Hall.At(270, 6));
        var way = rooms.HallToPool.Centre - verir.Transform.Position.XY;
        pilot.Steer(way);
        // Lets him reach his ordinary speed before it is read; a reading taken too early would
        // make the sprint's margin below too easy to pass.
        pilot.Wait(0.6f);
        var swimming = verir.Rigidbody.Velocity.Length();
        pilot.Sprint(true);
        var sprinting = 0f;
        // Used mainly to sample: each check keeps the highest speed so far, and the comparison
        // uses that peak rather than whatever speed the last moment happens to give. After a swim
        // at 5.0, the peak must exceed 6.0.
        pilot.ExpectThroughout(
            0.6f,
            () => (sprinting = MathF.Max(sprinting, verir.Rigidbody.Velocity.Length())) > 0,
            "he swims on"
        );
        pilot.Expect(verir.IsSprinting, "Verir sprints");
        pilot.Expect(sprinting > swimming * 1.2f, $"a sprint ({sprinting:0.0}) outruns a swim ({swimming:0.0})");
        pilot.Milestone("A sprint");
        var (minnow, heading) = (trial.Minnow.Minnow.Transform.Position.XY, verir.Rigidbody.Velocity.Normalized);
        var behind = minnow - verir.Transform.Position.XY;
        // The vector runs from Verir to the minnow, so a dot product below -0.7 with his heading
        // puts it within about 45 degrees of straight behind him. The range keeps it from sitting
        // on him or losing him.
        pilot.Expect(
            behind.Length() is > 1 and < 4 && Vector2.Dot(behind.Normalized, heading) < -0.7f,
            $"the minnow trails him ({behind.Length():0.0} units behind)"
        );
        pilot.Expect(
            Vector2.Dot(trial.Minnow.Minnow.Transform.Up.XY, heading) > 0.7f,
            "the minnow faces the way they swim"
        );
        pilot.Sprint(false);
        pilot.SwimTo(rooms.HallToPool.FarSide);
        pilot.SwimTo(rooms.Pool.Centre);
        // He must be all but still here, so that the fish is watched from a settled place.
        pilot.Until(() => verir.Rigidbody.Velocity.Length() < 0.05f, "Verir glides to a stop", within: 2);
        pilot.Milestone("Into the pool");
        WatchTheFish(pilot, trial.Fish);

        pilot.SwimTo(trial.GreyPearl.Transform.Position.XY + new Vector2(-2, 1));
        pilot.Press(trial.GreyPearl.Transform);
        pilot.Until(() => verir.Feelings.currentEmotion == Emotion.Sad, "the grey pearl saddens him", within: 1);
        pilot.Milestone("A grey pearl");

        var grey = trial.GreyPearl.Transform;
        // The resting place is taken before the note is played, since both checks at the end
        // measure from it.
        var (rest, farthest) = (grey.Position.XY, 0f);
        pilot.Wait(0.6f);
        pilot.Play(0);
        // The condition holds for any distance; the call is there to follow the pearl for 2.5
        // seconds and keep the farthest point. Distances of 0, 0.4, 0.9 and 0.02 leave 0.9 as the
        // farthest, while the last one shows that it came back.
        pilot.ExpectThroughout(
            2.5f,
            () => (farthest = MathF.Max(farthest, Vector2.Distance(grey.Position.XY, rest))) >= 0,
            "the grey pearl hears him"
        );
        pilot.Expect(farthest > 0.6f, $"the grey pearl shies from his note ({farthest:0.00})");
        pilot.Expect(Vector2.Distance(grey.Position.XY, rest) < 0.05f, "and drifts back to its place");
    }

    /// <summary>The way on is shut, and pushing at it does nothing; the plate opens it.</summary>
    private static void OpenTheDen(Pilot pilot, SwimTrial trial)
    {
        var (verir, rooms) = (trial.Verir, trial.Rooms);
        pilot.SwimTo(rooms.PoolToDen.NearSide);
        pilot.Steer(rooms.PoolToDen.Outward);
        pilot.Sprint(true);
        // He sprints against the shut way for the whole time, and one moment outside the pool
        // fails it.
        pilot.ExpectThroughout(1.5f, () => rooms.Pool.Holds(verir.Transform.Position.XY), "the shut way holds");
        pilot.Sprint(false);
        pilot.Steer(Vector2.Zero);
        pilot.Milestone("The way on is shut");

        // Stopping within half the plate's radius of its centre puts him well on the plate rather
        // than at its rim.
        pilot.SwimTo(rooms.Plate.Centre, within: rooms.Plate.Radius * 0.5f);
        pilot.Until(() => rooms.PoolToDen.IsOpen, "the plate opens the way", within: 1);
        pilot.Wait(0.5f);
        pilot.Milestone("The plate opens the way");

        // Near side, far side, then centre: the points line him up with the opening, where a
        // straight swim to the den could run him into the membrane.
        pilot.SwimTo(rooms.PoolToDen.NearSide);
        pilot.SwimTo(rooms.PoolToDen.FarSide);
        pilot.SwimTo(rooms.Den.Centre);
        pilot.Expect(rooms.PoolToDen.IsOpen, "the way stays open behind him");
        pilot.Milestone("Into the den");
        // The still water comes before the currents, which carry him off to their own ends.
        HeldByTheStillWater(pilot, trial);
        CarriedByTheCurrents(pilot, trial);
    }

    /// <summary>Into each current, and then hands off: it swims him to its end by itself.</summary>
    private static void CarriedByTheCurrents(Pilot pilot, SwimTrial trial)
    {
        var (verir, currents) = (trial.Verir, trial.Currents);
        CarriedBy(pilot, verir, "drift", currents.Drift, currents.DriftSteering.m_targetReached);
        // The drift may leave him up to half a unit from its end, whereas the race is held to a
        // hundredth, because it must set him down exactly there.
        pilot.Expect(Near(verir, currents.DriftEnd, 0.5f), "he is near the drift's end");
        pilot.Milestone("Carried by the drift");

        CarriedBy(pilot, verir, "race", currents.Race, currents.RaceSteering.m_targetReached);
        pilot.Expect(Near(verir, currents.RaceEnd, 0.01f), "the race sets him down right on its end");
        pilot.Milestone("Carried by the race");
    }

    /// <summary>Into a current, and on until it says that it has swum him to its end.</summary>
    private static void CarriedBy(Pilot pilot, Verir verir, string name, SceneObject current, OutputEvent reached)
    {
        // The tally is taken before he swims in, so an arrival is counted even if it comes while
        // he is still being steered.
        var arrived = new Tally(reached);
        IntoCurrent(pilot, verir, current.Transform.Position.XY);
        pilot.Until(() => arrived.Count > 0, $"the {name} swims him to its end", within: 5);
    }

    private static bool Near(Verir verir, Transform end, float distance) =>
        Vector2.Distance(verir.Transform.Position.XY, end.Position.XY) < distance;

    /// <summary>From a little below a current's ring straight up into it, then the stick is let go.</summary>
    private static void IntoCurrent(Pilot pilot, Verir verir, Vector2 current)
    {
        // Starts 1.2 units below the ring's edge, outside the current, so that the way in is a
        // real crossing of its rim.
        pilot.SwimTo(current - new Vector2(0, SwimCurrents.Radius + 1.2f));
        pilot.Steer(new Vector2(0, 1));
        pilot.Until(
            () => Vector2.Distance(verir.Transform.Position.XY, current) < SwimCurrents.Radius,
            "he swims into the current",
            within: 2
        );
        // From here on nothing steers him, so reaching the end can only be the current's doing.
        pilot.Steer(Vector2.Zero);
    }

    /// <summary>The hush silences him for a while but lets him swim; the weed holds him still for a while.</summary>
    private static void HeldByTheStillWater(Pilot pilot, SwimTrial trial)
    {
        var (verir, still) = (trial.Verir, trial.StillWater);
        var hushed = new Tally(still.HushEntered);
        pilot.SwimTo(still.Hush.Transform.Position.XY);
        pilot.Expect(hushed.Count == 1, "he comes into the hush");
        // Begun inside the hush, so it counts only notes tried from here on: none while silenced,
        // then at least one.
        var sung = new Tally(verir.Voice.Played);
        pilot.Play(0);
        pilot.Wait(0.6f);
        pilot.Expect(sung.Count == 0, "the hush takes his notes");
        pilot.SwimTo(still.Hush.Transform.Position.XY + new Vector2(1.5f, 0));
        // A full hold on top of the 0.6 seconds and the swim already spent, so the silence is over
        // before he tries again.
        pilot.Wait(SwimStillWater.HoldSeconds);
        pilot.Play(0);
        pilot.Until(() => sung.Count > 0, "his notes come back", within: 1);
        pilot.Milestone("A hush");

        var weed = still.Weed.Transform.Position.XY;
        var held = new Tally(still.WeedEntered);
        pilot.SwimTo(weed + new Vector2(-2.5f, 0));
        pilot.Steer(new Vector2(1, 0));
        pilot.Until(() => held.Count > 0, "he swims into the weed", within: 3);
        pilot.Steer(Vector2.Zero);
        // Lets the speed he came in with die away, so that the check below measures what his
        // steering achieves and not his drift.
        pilot.Wait(0.3f);
        pilot.Steer(new Vector2(0, 1));
        pilot.Wait(0.8f);
        pilot.Expect(verir.Rigidbody.Velocity.Length() < 0.5f, "the weed holds him");

        // A stick held through the hold is not heard again until it moves.
        pilot.Steer(Vector2.Zero);
        // The hold has already run for 0.3 + 0.8 seconds. Waiting its length less 0.8 brings the
        // total to the hold plus 0.3, just past its end.
        pilot.Wait(SwimStillWater.HoldSeconds - 0.8f);
        pilot.Steer(new Vector2(0, 1));
        pilot.Until(() => verir.Rigidbody.Velocity.Length() > 2, "he swims free again", within: 1.5f);
        pilot.Steer(Vector2.Zero);
        pilot.Milestone("Held in the weed");
    }

    /// <summary>Out of the den's opening: there is nothing to swim in, health drains, and in the end he dies.</summary>
    private static void DriftIntoSpace(Pilot pilot, SwimTrial trial)
    {
        var (verir, rooms) = (trial.Verir, trial.Rooms);
        var comebacks = new Tally(verir.Respawned);
        pilot.SwimTo(rooms.Opening.NearSide);
        pilot.Steer(rooms.Opening.Outward);
        // No room at all may hold him; having left the den alone would not prove that he is in
        // open space.
        pilot.Until(
            () => rooms.All.All(room => !room.Holds(verir.Transform.Position.XY)),
            "he swims out into space",
            within: 3
        );
        pilot.Steer(Vector2.Zero);
        // This timer climbs as health is lost: 0 is whole health, and above 0.6 more than half is
        // gone. The same value must be back at exactly 0 after he returns.
        pilot.Until(() => verir.Health.m_healthTimerNormalized.value > 0.6f, "his health drains", within: 20);
        pilot.Milestone("Adrift in space");

        pilot.Until(() => comebacks.Count > 0, "he dies and comes back", within: 30);
        // A second to settle after the comeback, before his place and his health are read.
        pilot.Wait(1);
        pilot.Expect(rooms.All.Any(room => room.Holds(verir.Transform.Position.XY)), "he is back in a room");
        pilot.Expect(verir.Health.m_healthTimerNormalized.value == 0, "with his health whole");
        pilot.Milestone("Back in the den");
    }
}
