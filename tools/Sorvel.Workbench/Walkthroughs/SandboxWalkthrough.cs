using Sorvel.Content;
using Sorvel.Save;
using VUR;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the sandbox: the endless Elder's sequence and a round of its carousel; a quit and a start again, after which
/// it must ask for the same melody of the same round, with the count kept; a second round; then the four eggs hatched
/// one by one to their own tunes and grown to follow Verir, who brings them to the Elder and is still heard; and the way
/// out to the menu.
/// </summary>
internal sealed class SandboxWalkthrough : LevelWalkthrough<SandboxScene>
{
    public override SceneDefinition Scene => SandboxScene.Definition;

    protected override LevelFlow FlowOf(SandboxScene level) => level.Flow;

    protected override IReadOnlyList<Section<SandboxScene>> Sections =>
        [
            new("First round", FirstRound, (pilot, level, after) => Loops(pilot, level, after, rounds: 1)),
            new("Second round", SecondRound, (pilot, level, after) => Loops(pilot, level, after, rounds: 2)),
            new("Eggs", Eggs),
            new("Way out", WayOut),
        ];

    /// <summary>Melodies played in the slot since the walkthrough began, in the cache and as the slot card reads it.</summary>
    private static int Counted => SaveSystem.Instance.GetSandboxMelodyCount();

    private static int OnTheSlotCard =>
        SaveSystem.Instance.GetSlotsData()[SaveSystem.Instance.CurrentSlotIdx].SandboxMelodies;

    /// <summary>Whether the melody asked for is heard now, its ring shown afresh.</summary>
    private static bool Asks(EndlessElderParts elder) => elder.IsListening && elder.Awaited == 0;

    /// <summary>
    /// A wrong note first, which cracks the ring and costs nothing; then the two melodies of the sequence, after which
    /// it loops, and one whole round of its three loop melodies.
    /// </summary>
    private static void FirstRound(Pilot pilot, SandboxScene level)
    {
        var elder = level.Elder;
        pilot.Expect(Counted == 0 && OnTheSlotCard == 0, "a new slot has played no sandbox melody");
        pilot.Until(
            () => !level.Opening.Enabled,
            "the sandbox comes out of the dark",
            within: LobbyOpening.DarkSeconds + 3
        );
        pilot.Until(
            () => level.Flow.Menu.Button.m_CanvasGroup is { Alpha: >= 1 },
            "the menu button comes, for a finger to reach the menu by",
            within: 2
        );
        pilot.Milestone("The sandbox from where he comes in");
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(() => Asks(elder) && !elder.IsLooping, "the Elder asks for its first melody", within: 3);
        pilot.Milestone("The endless Elder asks");
        pilot.MayRespawn("before the Elder");

        var wrong = new Tally(elder.Judge.m_onWrongNote);
        pilot.Play(Notes.Destruction);
        pilot.Until(() => wrong.Count == 1, "destruction is the wrong note", within: 3);
        pilot.Wait(0.15f);
        pilot.Milestone("A wrong note cracks the ring");
        pilot.Until(() => elder.Awaited == 0, "the melody starts over", within: 3);
        pilot.Expect(Counted == 0 && elder.MelodyIndex == 0, "a wrong note costs nothing and counts nothing");
        pilot.Wait(0.5f);

        var ended = new Tally(elder.Elder.m_elderCompleted);
        for (var index = 0; index < SandboxScene.Sequence.Length; index++)
            Answer(pilot, elder, $"sequence melody {index + 1}");
        pilot.Expect(ended.Count == 1 && elder.IsLooping, "the sequence played, the Elder loops");
        pilot.Milestone("The Elder loops");
        PlayRound(pilot, elder, "the first round");
        pilot.Expect(Counted == 5, $"five melodies are counted; {Counted} are");
    }

    /// <summary>
    /// Quits and starts again, as a player closes the window: the Elder asks for the same melody of the same round, and
    /// the count is kept. Then the second round.
    /// </summary>
    private static void SecondRound(Pilot pilot, SandboxScene level)
    {
        var (index, carousel, phase) = (
            level.Elder.MelodyIndex,
            level.Elder.Carousel,
            level.Elder.Elder.m_phaseNumber.value
        );
        var counted = Counted;
        pilot.MayRespawn("before the restart");
        pilot.Restart(SandboxScene.Definition);
        var again = pilot.Layout<SandboxScene>();
        pilot.UntilUnderWay(again.Flow);
        var elder = again.Elder;
        pilot.Until(() => Asks(elder), "the Elder asks again after the restart", within: 3);
        pilot.Milestone("Started again");
        pilot.Expect(
            elder.IsLooping
                && elder.MelodyIndex == index
                && elder.Carousel == carousel
                && elder.Elder.m_phaseNumber.value == phase,
            $"the Elder asks for loop melody {index} at place {phase} of round {carousel}; it asks for {elder.MelodyIndex} at {elder.Elder.m_phaseNumber.value} of {elder.Carousel}"
        );
        pilot.Expect(Counted == counted && OnTheSlotCard == counted, $"the slot still counts {counted} melodies");

        pilot.SwimTo(again.BeforeTheElder, within: 0.6f);
        PlayRound(pilot, elder, "the second round");
        pilot.Expect(Counted == counted + SandboxScene.Loop.Length, "the second round is counted");
        pilot.Until(() => OnTheSlotCard == Counted, "the slot card shows the count", within: 3);
    }

    /// <summary>The least height of an egg's shell here, in world units: about twice an egg's anywhere else.</summary>
    private const float LeastEggHeight = 1.6f;

    /// <summary>
    /// The eggs as they are seen: each large, inside its ring and lying in its pool of shade, and the rings clear of
    /// one another.
    /// </summary>
    private static void LieLargeAndApart(Pilot pilot, SandboxScene level)
    {
        var radius = MelodyVisuals.Rorev.Radius;
        foreach (var egg in level.Eggs)
        {
            var copy = egg.Current!;
            var shell = copy
                .Root.GetAllInChildren<SpriteRenderer>()
                .Single(renderer => renderer.SceneObject is { Name: "Shell", Parent.Name: "Egg" });
            var (low, high) = (shell.Bounds.Min.XY, shell.Bounds.Max.XY);
            var middle = copy.Transform.Position.XY;
            pilot.Expect(
                shell.IsVisible && high.Y - low.Y >= LeastEggHeight,
                $"the {egg.Kind} egg is drawn large: {high.Y - low.Y:0.00} high"
            );
            pilot.Expect(
                new[] { low, high, new(low.X, high.Y), new(high.X, low.Y) }.All(corner =>
                    Vector2.Distance(corner, middle) < radius
                ),
                $"the {egg.Kind} egg lies inside its ring"
            );
            var pool = ShadePool(copy);
            pilot.Expect(
                pool.IsVisible && pool.Bounds.Max.Y < high.Y && pool.Bounds.Min.Y < low.Y,
                $"the {egg.Kind} egg lies in a pool of shade"
            );
        }
        foreach (
            var (one, other) in level.Eggs.SelectMany((egg, i) => level.Eggs.Skip(i + 1).Select(next => (egg, next)))
        )
            pilot.Expect(
                Vector2.Distance(one.Transform.Position.XY, other.Transform.Position.XY) > 2 * radius + 0.5f,
                $"the rings of the {one.Kind} and the {other.Kind} eggs stay clear of each other"
            );
    }

    private static SpriteRenderer ShadePool(VaruvaCopy egg) =>
        egg
            .Root.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Single(renderer => renderer.SceneObject.Name == "Shade pool");

    /// <summary>
    /// Each egg to its own tune, one by one, the first grown at once to follow him while the others hatch; then the rest
    /// grown, and a melody sung to the Elder with all four.
    /// </summary>
    private static void Eggs(Pilot pilot, SandboxScene level)
    {
        var eggs = level.Eggs;
        pilot.Until(() => eggs.All(egg => egg.Current?.State == State.Egg), "four eggs lie on the floor", within: 4);
        pilot.SwimTo(level.AmidTheEggs, within: 0.8f);
        LieLargeAndApart(pilot, level);
        pilot.Milestone("An egg of every kind");
        pilot.MayRespawn("by the eggs");

        var grow = SandboxScene.Grow.patterns[0].notes.Select(played => played.note).ToArray();
        var hatched = new VaruvaCopy[eggs.Count];
        for (var i = 0; i < eggs.Count; i++)
        {
            var egg = eggs[i];
            pilot.SwimTo(egg.Transform.Position.XY + new Vector2(0, 1.5f), within: 0.5f);
            pilot.Sing(SandboxScene.Hatches[i].patterns[0].notes.Select(played => played.note));
            pilot.Until(() => egg.Current?.State != State.Egg, $"the {egg.Kind} egg hatches to its tune", within: 3);
            pilot.Expect(
                eggs.Skip(i + 1).All(other => other.Current?.State == State.Egg),
                $"the {egg.Kind}'s tune hatches no other egg"
            );
            hatched[i] = egg.Current!;
            pilot.Until(() => !ShadePool(hatched[i]).IsVisible, $"the {egg.Kind}'s pool of shade goes with its egg", 1);
            // The first is grown at once, so that the others hatch with a follower singing along at conservation.
            if (i == 0)
                pilot.GrowToFollow([hatched[0]], grow, $"the {egg.Kind}");
        }
        pilot.Milestone("All four hatched");
        // Back along the row, each larva grown where it lies, by the one tune that grows them all.
        for (var i = eggs.Count - 1; i > 0; i--)
        {
            pilot.SwimTo(hatched[i].Transform.Position.XY + new Vector2(0, 1.5f), within: 0.5f);
            pilot.GrowToFollow([hatched[i]], grow, $"the {eggs[i].Kind}");
        }
        pilot.Until(() => hatched.All(varuva => varuva.IsFollowing), "all four follow him", within: 3);
        pilot.Milestone("All four follow");

        var elder = level.Elder;
        var counted = Counted;
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f, seconds: 12);
        pilot.Until(
            () =>
                hatched.All(varuva =>
                    varuva.IsFollowing
                    && Vector2.Distance(varuva.Transform.Position.XY, pilot.WhereVerirIs) < Varuva.MaxDistance + 2
                ),
            "they follow him to the Elder and gather about him",
            within: 8
        );
        Answer(pilot, elder, "a melody with the four about him");
        pilot.Expect(Counted == counted + 1, "the melody sung among followers is counted");
        pilot.Milestone("Sung with all four");
    }

    /// <summary>Onto the ring of light beside where he came in, and through the loading scene to the menu.</summary>
    private static void WayOut(Pilot pilot, SandboxScene level)
    {
        pilot.MayRespawn("before the way out");
        var counted = Counted;
        // Into its ring, which holds him as it takes him out, wherever in it he is.
        pilot.SwimTo(level.WayOut.Transform.Position.XY, within: 1, seconds: 12);
        pilot.UntilNextLevel(ScenePaths.Menu, "The menu");
        pilot.UntilScreen(eMenuState.Main);
        // Once the bubble's core has cleared it shows the last level played: the sandbox, as the lobby, is no level.
        pilot.UntilBubbleClears(SaveSystem.Instance.GetLastStagePlayed());
        pilot.Milestone("The menu, settled");
        pilot.Expect(OnTheSlotCard == counted, $"the slot card shows the {counted} melodies played");
    }

    private static void PlayRound(Pilot pilot, EndlessElderParts elder, string round)
    {
        var seen = new HashSet<int>();
        for (var place = 0; place < SandboxScene.Loop.Length; place++)
        {
            pilot.Expect(elder.IsLooping && elder.Elder.m_phaseNumber.value == place, $"{round} is at place {place}");
            seen.Add(elder.MelodyIndex);
            Answer(pilot, elder, $"place {place + 1} of {round}");
        }
        pilot.Expect(seen.Count == SandboxScene.Loop.Length, $"{round} asked for every loop melody once");
        pilot.Milestone($"The Elder has gone round {round}");
    }

    /// <summary>Sings the melody asked for, and waits until it is counted and the next is asked for.</summary>
    private static void Answer(Pilot pilot, EndlessElderParts elder, string what)
    {
        pilot.Until(() => Asks(elder), $"the Elder asks for {what}", within: 6);
        var counted = Counted;
        pilot.Sing(elder.Melody!.patterns[0].notes.Select(played => played.note));
        pilot.Until(() => Counted == counted + 1, $"{what} is played and counted", within: 3);
        pilot.Until(() => Asks(elder), $"the Elder asks again after {what}", within: 6);
    }

    private static void Loops(Pilot pilot, SandboxScene level, string after, int rounds) =>
        pilot.Expect(
            level.Elder.IsLooping && Counted >= SandboxScene.Sequence.Length + rounds * SandboxScene.Loop.Length,
            $"{after}, the Elder loops and the slot keeps its count"
        );
}
