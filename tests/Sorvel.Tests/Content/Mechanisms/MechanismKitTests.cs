/*
 * Checks the room mechanisms by playing them: each test has Load build a hollow, keeps what the
 * build callback made in a local, then sings, steers or moves things and lets frames run before it
 * asserts. The locals start as null! and are filled inside that callback, so nothing may touch
 * them before Load returns. Subscriptions are made after Load and before the frames that should
 * raise the events. The three wall tests that move Varuva share LoadLipidWall with the bed's test,
 * and rely on its order of spawns and sockets.
 */
using Sorvel.Content;
using Sorvel.Core.Flow;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The bouncing notes, the pod, the chain of nodes and the lipid wall, each in a hollow with its real Verir.</summary>
public sealed class MechanismKitTests() : HollowKitTest("Mechanisms")
{
    /// <summary>Each kind of note, in a room shut all round and in one with a wide way out across its path.</summary>
    public static TheoryData<string, bool> NoteKinds =>
        new()
        {
            { "sprung", false },
            { "steered", false },
            { "carried", false },
            { "sprung", true },
            { "steered", true },
            { "carried", true },
        };

    /// <summary>
    /// Six cases come from NoteKinds, and the kind and the way out are the only differences between
    /// them. The note flies for 300 frames while its contacts, its speed and its farthest distance
    /// are gathered. The limits are then judged once over the entire flight, so that a single slow
    /// frame after a bounce does not fail it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoteKinds))]
    public void A_bouncing_note_flies_round_its_room_at_its_speed_off_the_membrane_and_never_leaves_it(
        string kind,
        bool wayOut
    )
    {
        BouncingNote note = null!;
        Load(
            radius: 5,
            verirAt: new Vector2(-3.5f, -3),
            built =>
            {
                var (room, verir) = (built.Room, built.Verir);
                // The way out has to be cut while the room is being built, before the note is put
                // in.
                if (wayOut)
                    room.AddOpening(at: 80, width: 4);
                var (at, heading) = (new Vector2(1, 1), new Vector2(1, 0.3f));
                // The last arm takes every other name, so a new kind in NoteKinds needs an arm of
                // its own here or it is tested as a carried note.
                note = kind switch
                {
                    "sprung" => room.AddSprungNote(at, heading, verir),
                    "steered" => room.AddSteeredNote(at, heading, verir),
                    _ => room.AddCarriedNote(at, heading, verir),
                };
            }
        );
        // Counts only the membrane, while enters below counts hard contacts of the note's
        // detector, Verir among them. That is why the two have different minimums, 1 and 3.
        var walls = 0;
        note.Look.m_onWall.Subscribe(_ => walls++);
        var enters = 0;
        note.Detector.m_onHardCollisionEnter.Subscribe(_ => enters++);
        // The note gets a second to gather speed first, since the frames sampled below must be at
        // full speed nearly throughout.
        Seconds(1);
        var (frames, atSpeed, farthest) = (0, 0, 0f);
        for (; frames < 300; frames++)
        {
            Frames();
            farthest = MathF.Max(farthest, Vector2.Distance(note.Position, hollow.Room.Centre));
            // At speed means within 15 percent of BounceNotes.Speed either way, which leaves room
            // for the jolt of a bounce.
            if (MathF.Abs(note.Body.Velocity.Length() - BounceNotes.Speed) < 0.15f * BounceNotes.Speed)
                atSpeed++;
        }

        // A sprung note that meets Verir flies back at him along its old heading, so it may meet him more than walls.
        // Turned back across the way out, it meets nothing there.
        Assert.True(
            wayOut || (walls >= 1 && enters >= 3),
            $"it met the membrane {walls} times and anything {enters} times in ten seconds"
        );
        // At the way out it is turned back with its middle on the membrane's line, within a step of it.
        var reach = hollow.Room.Radius + (wayOut ? 0.2f : 0);
        // In a closed room of radius 5 the note's middle must stay under 5, and with the way out
        // under 5.2.
        Assert.True(farthest < reach, $"it strayed {farthest} from the middle of a room of 5");
        // A steered note turned back at the way out slows and gathers its speed again, as after Verir.
        Assert.True(atSpeed > (wayOut ? 0.8f : 0.9f) * frames, $"it flew at its speed in {atSpeed} of {frames} frames");
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The note starts 4 units from Verir and heads straight for him, so the meeting needs no
    /// steering. The catch is made of this one note, which makes its single firing easy to count.
    /// </summary>
    [Fact]
    public void A_note_that_Verir_meets_chimes_and_is_caught_and_the_catch_of_every_note_fires_once()
    {
        BouncingNote note = null!;
        OutputEvent all = null!;
        Load(
            radius: 6,
            verirAt: new Vector2(2, 0),
            built =>
            {
                note = built.Room.AddSprungNote(new Vector2(-2, 0), new Vector2(1, 0), built.Verir);
                all = built.Room.AddCatch([note]);
            }
        );
        var caught = 0;
        all.Subscribe(_ => caught++);
        Assert.False(note.Look.Caught);
        var met = 0;
        note.MetVerir.Subscribe(_ => met++);
        // The loop stops at the first meeting, so the count of exactly 1 below speaks of that
        // meeting alone, and a note that never arrives fails after 90 frames.
        for (var frame = 0; frame < 90 && met == 0; frame++)
            Frames();
        Assert.Equal(1, met);
        // The catch shows in the look, the animator and the sound, and these get two frames to
        // take it up.
        Frames(2);

        Assert.True(note.Look.Caught);
        Assert.Equal(BounceNoteMotions.Caught, note.Animator.GetState());
        // The chime is looked for among the pool's sources, not on the note, and must still be
        // playing, so this check cannot wait until after the three seconds below.
        Assert.Contains(
            Scenes.FindObject("_AudioSourcePool")!.GetAllInChildren<AudioSource>(),
            source => source.IsPlaying && source.Clip == BounceNoteSounds.Chime.m_clip
        );
        // Three more seconds give a repeated firing time to show itself. One that came late would
        // raise the count to 2.
        Seconds(3);
        Assert.Equal(1, caught);
    }

    /// <summary>
    /// The same note works as a switch: the first song ties the pod to Verir and the second lets it
    /// go. Both loops wait up to 60 frames for IsTowed to change, as the song does not act at once.
    /// </summary>
    [Fact]
    public void Sung_its_note_the_pod_is_towed_on_its_line_and_sung_again_it_is_left_where_it_is()
    {
        Draggable pod = null!;
        Load(
            radius: 8,
            verirAt: new Vector2(1, 0),
            built => pod = built.Room.AddDraggable(new Vector2(2.5f, 0), Notes.Conservation, built.Verir)
        );
        var line = pod.Drag.m_LineRenderer!;
        Seconds(0.5f);
        Assert.False(pod.IsTowed || line.Enabled, "it rests, with no line, before it is sung to");

        Sing(Notes.Conservation);
        for (var frame = 0; frame < 60 && !pod.IsTowed; frame++)
            Frames();
        Assert.True(pod.IsTowed);
        var from = pod.Position;
        // Steering holds until it is set again, so each drive is ended with a zero before anything
        // is measured.
        Steer(new Vector2(-1, 0));
        Seconds(1.5f);
        Steer(Vector2.Zero);
        Frames(2);
        Assert.True(from.X - pod.Position.X > 2, $"it is towed from {from} only to {pod.Position}");
        // The pod may trail by the tow's length and 0.3 more, and must not hang farther behind.
        Assert.InRange(Vector2.Distance(pod.Position, VerirAt), 0, Draggables.TowLength + 0.3f);
        Assert.True(line.Enabled);
        // The line's first point is the pod's end and its second is Verir's. A line drawn the
        // other way round would fail here, as the two stand apart.
        Near.Equal(pod.Position, line.Points[0].XY, 0.3f);
        Near.Equal(VerirAt, line.Points[1].XY, 0.3f);

        Sing(Notes.Conservation);
        for (var frame = 0; frame < 60 && pod.IsTowed; frame++)
            Frames();
        // The pod may still be gliding when it is let go, so it gets time to come to rest before
        // its place is noted.
        Seconds(1.5f);
        var left = pod.Position;
        // Verir swims off in a new direction, and a pod that was still tied would be drawn along
        // and exceed the 0.3 allowed below.
        Steer(new Vector2(1, 1));
        Seconds(1);
        Steer(Vector2.Zero);
        Assert.False(pod.Tow.Enabled || line.Enabled);
        Assert.True(Vector2.Distance(left, pod.Position) < 0.3f, "let go, it stays where it was left");
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The nodes stand 1.2, 1.2 and 2 units apart. The first two gaps are within a strike's reach
    /// and the last is not, so the signal must stop at the third node.
    /// </summary>
    [Fact]
    public void A_struck_chain_passes_the_signal_on_a_tenth_of_a_second_a_node_and_no_further_than_its_reach()
    {
        ElectroChain chain = null!;
        Load(
            radius: 7,
            verirAt: new Vector2(-3, -1),
            built =>
                chain = built.Room.AddElectroChain(
                    [new(-3, 0), new(-1.8f, 0), new(-0.6f, 0), new(1.4f, 0)],
                    Notes.Creation
                )
        );
        // Null means not struck yet. The ??= below keeps the first frame in which a node shows a
        // strike, and a node that is never struck stays null to the end.
        var struckAt = new int?[chain.Nodes.Count];
        Sing(Notes.Creation);
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            for (var i = 0; i < struckAt.Length; i++)
                struckAt[i] ??= chain.Struck[i].Strikes > 0 ? frame : null;
        }

        Assert.NotNull(struckAt[0]);
        // The hop is turned from seconds into frames, and the checks allow one frame either way
        // because strikes are only seen on whole frames.
        var hop = ElectromagneticBh.HopSeconds / Clock.FrameStep;
        Assert.InRange(struckAt[1]!.Value - struckAt[0]!.Value, hop - 1, hop + 1);
        Assert.InRange(struckAt[2]!.Value - struckAt[1]!.Value, hop - 1, hop + 1);
        Assert.Null(struckAt[3]);
        // One strike each also shows that the signal does not run back to the nodes it came from.
        Assert.All(chain.Struck.Take(3), watch => Assert.Equal(1, watch.Strikes));
    }

    /// <summary>
    /// Two equal chains of eight nodes are set off by one event and differ only in redFrom. At the
    /// last node the strength is 0.8 to the seventh, about 0.21, which is just above the steep
    /// chain's 0.2 and so shows as full red, while the plain chain shows about 0.21 of the way.
    /// </summary>
    [Fact]
    public void A_chain_that_turns_red_from_a_faint_strike_shows_full_red_at_its_far_end_where_a_plain_one_barely_does()
    {
        (ElectroChain Steep, ElectroChain Plain) chains = (null!, null!);
        FlowEventTimedRelays strike = null!;
        Load(
            radius: 9,
            verirAt: new Vector2(0, -6),
            built =>
            {
                // A relay without delay stands in for a song, so that both chains are struck by
                // the same trigger.
                strike = built.Room.Root.AddChild("Strike").Add(new FlowEventTimedRelays { delay = 0 });
                var line = Enumerable.Range(0, 8).Select(i => new Vector2(-4.2f + 1.2f * i, 0)).ToArray();
                chains = (
                    built.Room.AddElectroChain(line, strike.delayedEvent, "Steep", redFrom: 0.2f),
                    built.Room.AddElectroChain(
                        [.. line.Select(at => at + new Vector2(0, 3))],
                        strike.delayedEvent,
                        "Plain"
                    )
                );
            }
        );
        strike.triggerEvent.OnOutputInvoke(default);
        var (steepest, plainest) = (0f, 0f);
        // The redness changes from frame to frame, so the highest value seen is kept for each
        // chain.
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            (steepest, plainest) = (
                MathF.Max(steepest, Redness(chains.Steep.Last)),
                MathF.Max(plainest, Redness(chains.Plain.Last))
            );
        }

        // Seven hops from the first node the strike is 0.8 to the seventh, about a fifth of its strength.
        Assert.All(new[] { chains.Steep, chains.Plain }, chain => Assert.Equal(1, chain.Struck[^1].Strikes));
        Assert.InRange(steepest, 0.95f, 1.01f);
        Assert.InRange(plainest, 0.1f, 0.3f);

        // The share of the way from purple to red, read from the red channel alone: 0 at Purple
        // and 1 at Red.
        static float Redness(ElectromagneticBh node) =>
            (node.CurrentColor.R - Electromagnetics.Purple.R) / (Electromagnetics.Red.R - Electromagnetics.Purple.R);
    }

    /// <summary>
    /// The wall has two sockets, so 1 is the case that fails and 2 the one that closes.
    /// </summary>
    public static TheoryData<int> Held => [1, 2];

    [Theory]
    [MemberData(nameof(Held))]
    public void Sung_its_note_a_lipid_wall_takes_in_its_held_Varuva_and_closes_only_with_every_socket_filled(int held)
    {
        var (wall, spawns) = LoadLipidWall();
        var piece = wall.Manager.rorevWallList[0]!.Get<Animator>()!;
        // Spawn i goes to socket i, so the first ones up to held are in the wall and the rest stay
        // free. The checks at the end split the list at the same place.
        for (var i = 0; i < held; i++)
        {
            var varuva = spawns[i].Current!;
            varuva.Transform.Position = wall.Slots[i].Transform.Position;
        }
        Frames(2);
        Assert.Equal(held, wall.Held);
        Sing(Notes.Destruction);
        // The wall tries itself AttemptDelay after the song, and the 0.2 s more lets the outcome
        // be seen.
        Seconds(LipidWalls.AttemptDelay + 0.2f);

        Assert.Equal(held, wall.Settled);
        Near.Equal(wall.Places[0].Position.XY, spawns[0].Current!.Transform.Position.XY, 0.06f);
        // With one held, this is false and the wall must count one failure and shake. With two it
        // is true, there is no failure, and the membrane is on.
        var closed = held == wall.Slots.Count;
        Assert.Equal(closed, wall.Look.IsClosed);
        Assert.Equal(closed ? 0 : 1, wall.Look.Failures);
        Assert.Equal(closed, wall.Look.Membrane!.Enabled);
        Assert.Equal(closed ? LipidMotions.Glad : LipidMotions.Shaken, piece.GetState());
        // Settled, a Varuva belongs to the wall: it neither follows Verir nor is gathered elsewhere; a free one still is.
        for (var i = 0; i < spawns.Count; i++)
        {
            var varuva = spawns[i].Current!;
            Assert.Equal(i >= held, varuva.Rorev.canTeleport);
            Assert.Equal(i >= held, varuva.IsFollowing);
        }
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The first socket is limited to the ripple's identifier. The leaf is refused there but
    /// accepted by the second socket, which shows that the limit belongs to the socket and not to
    /// the wall.
    /// </summary>
    [Fact]
    public void A_socket_kept_for_one_kind_is_not_held_by_another()
    {
        var (wall, spawns) = LoadLipidWall();
        wall.Slots[0].m_onlyIdentifiers = [VaruvaKinds.Ripple.Identifier];
        var (leaf, ripple) = (spawns[0].Current!, spawns[1].Current!);
        leaf.Transform.Position = wall.Slots[0].Transform.Position;
        Frames(2);
        Assert.Null(wall.Slots[0].Subscription);

        leaf.Transform.Position = wall.Slots[1].Transform.Position;
        ripple.Transform.Position = wall.Slots[0].Transform.Position;
        Frames(2);
        Assert.Equal((ripple.Root, leaf.Root), (wall.Slots[0].Subscription, wall.Slots[1].Subscription));
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Being held in a socket and being settled by the song are separate: the late one raises Held
    /// to 2, yet the attempt already under way fails. Only a second song, with both in place,
    /// closes the wall.
    /// </summary>
    [Fact]
    public void A_Varuva_that_comes_into_a_socket_after_the_note_does_not_close_the_wall_until_it_is_sung_in()
    {
        var (wall, spawns) = LoadLipidWall();
        spawns[0].Current!.Transform.Position = wall.Slots[0].Transform.Position;
        Frames(2);
        Sing(Notes.Destruction);
        // Just before the wall tries itself, the other swims into the empty socket.
        Seconds(LipidWalls.AttemptDelay - 0.2f);
        spawns[1].Current!.Transform.Position = wall.Slots[1].Transform.Position;
        Frames(2);
        Assert.Equal(2, wall.Held);
        // This runs past the moment of the attempt, which was about 0.2 s away when the second
        // Varuva was put in.
        Seconds(0.4f);

        Assert.False(wall.Look.IsClosed);
        Assert.Equal(1, wall.Look.Failures);
        // It is set in its socket afresh, so the second song finds it there wherever it has swum
        // since the failure.
        spawns[1].Current!.Transform.Position = wall.Slots[1].Transform.Position;
        Frames(2);
        Sing(Notes.Destruction);
        Seconds(LipidWalls.AttemptDelay + 0.2f);
        Assert.Equal(2, wall.Settled);
        Assert.True(wall.Look.IsClosed);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The bed behind a wall's fixed pieces breaks off half a slot before each socket, so that its gaps read as gaps:
    /// slots at x = -3, -1, 1 and 3, the middle two missing.
    /// </summary>
    [Fact]
    public void A_lipid_walls_bed_lies_behind_its_pieces_and_breaks_at_its_sockets()
    {
        // With slots 2 apart, half a slot is 1: the left run goes from the piece at -3 to -2, and
        // the right one from 2 to the piece at 3. Rounding to three places keeps float noise out
        // of the comparison.
        var (wall, _) = LoadLipidWall();
        var runs = wall
            .Root.FindChild("Bed")!
            .GetAllInChildren<LineRenderer>()
            .Where(line => line.SceneObject.Name.StartsWith("Run"))
            .Select(line => (MathF.Round(line.Points[0].X, 3), MathF.Round(line.Points[^1].X, 3)))
            .ToArray();
        Assert.Equal([(-3f, -2f), (2f, 3f)], runs);
    }

    /// <summary>A wall of four slots, two of them missing, and a leaf and a ripple that can fill them.</summary>
    private (LipidWall Wall, List<VaruvaSpawn> Spawns) LoadLipidWall()
    {
        LipidWall wall = null!;
        var spawns = new List<VaruvaSpawn>();
        Load(
            radius: 8,
            verirAt: new Vector2(0, -3),
            built =>
            {
                var tune = KitScenes.Tune;
                int[] kinds = [VaruvaKinds.Leaf.Identifier, VaruvaKinds.Ripple.Identifier];
                // Index 0 is the leaf at x = -1 and index 1 the ripple at x = 1, below the wall.
                // The tests pick them by these indices.
                foreach (var (kind, i) in kinds.Select((kind, i) => (kind, i)))
                    spawns.Add(
                        built.Room.AddRorevSpawnPoint(new(-1 + 2 * i, -4), kind, tune, tune, State.Minion, name: $"{i}")
                    );
                wall = built.Room.AddLipidWall(
                    new(-3, 2),
                    new(3, 2),
                    slots: 4,
                    missing: [1, 2],
                    Notes.Destruction,
                    spawns
                );
            }
        );
        return (wall, spawns);
    }
}
