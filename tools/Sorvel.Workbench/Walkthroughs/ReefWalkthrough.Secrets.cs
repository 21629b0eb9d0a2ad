using Sorvel.Content;
using Sorvel.Game;
using static Sorvel.Workbench.SecretSteps;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    // The first room's section plays the two secrets on its way, and its holds check them.

    /// <summary>
    /// Into the nest beside the first room, where the Varuva by the eater's den is won (see <see cref="WinTheStray"/>).
    /// At the secret egg across the nest, Verir's creation alone does not hatch it; the Varuva pressed sings the ripple,
    /// creation follows, and the secret hatches; Verir's own notes grow it.
    /// </summary>
    internal static void NestSecret(Pilot pilot, ReefLevel level)
    {
        var (nest, eater) = (level.Nest, level.NestEater);
        var secret = new Hidden("the nest's secret", level.NestSecret, Secrets.Id(ReefLevel.LevelNumber, 0));
        if (FoundBefore(pilot, secret))
            return;
        GoIn(pilot, level, nest.Entrance!);
        pilot.Milestone("An egg by the eater's den");

        var stray = WinTheStray(pilot, level);
        var at = secret.Spawn.Current!.Transform.Position.XY;
        pilot.SwimTo(at + Vector2.Normalize(nest.Centre - at) * 1.8f, within: 0.5f);
        pilot.Wait(1.5f);
        var hatching = secret.Spawn.Current!;
        pilot.Play(Notes.Creation);
        pilot.Wait(1);
        pilot.Expect(hatching.State == State.Egg, "Verir's own notes do not hatch it");
        pilot.Wait(LevelSecrets.Patience);
        pilot.PressSelectable(stray.Pad, stray.Press.Transform);
        pilot.Wait(0.8f);
        pilot.Play(Notes.Creation);
        pilot.Until(() => hatching.State == State.Larva, "the ripple and creation hatch it", within: 3);
        pilot.Until(() => !hatching.Visuals.m_inTransitionAnimation.value, "the larva has come out", within: 4);
        pilot.Sing(ReefLevel.NestSecretGrowth);
        pilot.Until(() => hatching.State == State.Minion, "its melody grows it", within: 10);
        pilot.SeeSecretGoHome(level.SecretsPanel, secret.Spawn, ReefLevel.LevelNumber, secret.Id, secret.Name);
        KeptInTheNest(pilot, level, stray);
        pilot.MayRespawn("with the nest's secret found");
    }

    /// <summary>
    /// The ripple won from the eater does not follow him out of the nest, for the doors of the rooms ahead, which ask
    /// for a ripple, would hear it: it stays at the fence across the way in while he swims on into the first room.
    /// </summary>
    private static void KeptInTheNest(Pilot pilot, ReefLevel level, VaruvaCopy stray)
    {
        var way = level.Nest.Entrance!;
        GoOut(pilot, way);
        pilot.SwimTo(way.NearSide - way.Outward * 2.5f, within: 0.6f);
        pilot.Wait(3);
        var at = stray.Root.Transform.Position.XY;
        pilot.Expect(level.Nest.Holds(at) && !level.Mouth.Holds(at), $"the nest's ripple stays in the nest (at {at})");
        pilot.Milestone("The nest keeps its ripple");
        GoIn(pilot, level, way);
    }

    /// <summary>
    /// The lipid wall across the shoal's way, short of its middle piece, fizzes at destruction. The Varuva won from the
    /// eater, brought into the socket and sung destruction, closes the wall; the shoal opens, and its egg is raised. A
    /// respawn before the secret is found takes the wall back to the checkpoint's save, and it is closed again; once the
    /// secret is found, the wall stays closed and the shoal open whatever the save.
    /// </summary>
    internal static void ShoalSecret(Pilot pilot, ReefLevel level)
    {
        var (nest, shoal, wall) = (level.Nest, level.Shoal, level.ShoalWall);
        var way = shoal.Entrance!;
        var secret = new Hidden("the shoal's secret", level.ShoalSecret, Secrets.Id(ReefLevel.LevelNumber, 1));
        var found = FoundBefore(pilot, secret);
        if (found)
        {
            pilot.Until(() => way.IsOpen, "found before, the shoal stays open behind its wall", within: 3);
            return;
        }
        GoIn(pilot, level, nest.Entrance!);
        var slot = wall.Slots[0];
        var before = slot.Transform.Position.XY - way.Outward * 2.2f;
        if (!way.IsOpen)
        {
            pilot.SwimTo(before, within: 0.5f);
            var failures = wall.Look.Failures;
            pilot.Play(ReefLevel.ShoalWallNote);
            pilot.Until(
                () => wall.Look.Failures == failures + 1,
                "short of a piece, the wall fizzes",
                within: LipidWalls.AttemptDelay + 1
            );
            pilot.Expect(!way.IsOpen, "the shoal stays shut");
            pilot.Milestone("A wall short of a piece");

            WinTheStray(pilot, level);
            var at = slot.Transform.Position.XY - way.Outward * 0.4f;
            // A restore takes the wall back to its saved state, whatever it looked like: the shut way is what tells.
            for (var tries = 1; !way.IsOpen; tries++)
            {
                pilot.Expect(tries <= 3, "the Varuva held in the socket closes the wall");
                pilot.SwimTo(at, within: 0.4f);
                pilot.Until(() => slot.Subscription is not null, "the Varuva holds the socket", within: 5);
                pilot.Wait(0.3f);
                pilot.Play(ReefLevel.ShoalWallNote);
                pilot.SwimTo(before, within: 0.5f);
                for (var frame = 0; frame < (LipidWalls.AttemptDelay + 3) * 30 && !way.IsOpen; frame++)
                    pilot.WaitFrames(1);
            }
            pilot.Expect(wall.Look.IsClosed, "the wall shines closed");
            pilot.Wait(0.6f);
            pilot.Milestone("The wall closes");
        }
        pilot.MayRespawn("with the shoal open");

        GoIn(pilot, level, way);
        var egg = secret.Spawn.Current!.Transform.Position.XY;
        pilot.SwimTo(egg - way.Outward * 1.8f, within: 0.5f);
        pilot.RaiseSecret(secret.Spawn, secret.Name, ReefLevel.ShoalSecretHatch, ReefLevel.ShoalSecretGrowth);
        pilot.SeeSecretGoHome(level.SecretsPanel, secret.Spawn, ReefLevel.LevelNumber, secret.Id, secret.Name);
        GoOut(pilot, way);
        GoOut(pilot, nest.Entrance!);
    }

    /// <summary>
    /// The Varuva by the eater's den, hatched and grown as it lies, until it follows. The first time, the obvious try:
    /// up to it and hatched there, it is swallowed, and a new egg comes in its place; then, from outside the eater's
    /// ring, the same tunes raise it while the eater sleeps on. After a respawn it may lie anywhere, as an egg or grown.
    /// </summary>
    private static VaruvaCopy WinTheStray(Pilot pilot, ReefLevel level)
    {
        var (nest, eater) = (level.Nest, level.NestEater);
        var outside = nest.At(ReefLevel.OutsideTheRing);
        pilot.Until(() => level.Stray.Current is not null, "the Varuva by the den is there", within: 12);
        var stray = level.Stray.Current!;
        if (stray.IsFollowing)
            return stray;
        if (stray.State != State.Egg)
        {
            // Grown and left behind: it follows him again once he comes near, and he comes from outside the ring.
            pilot.SwimTo(outside, within: 0.5f);
            pilot.SwimTo(stray.Transform.Position.XY + Vector2.Normalize(outside - stray.Transform.Position.XY) * 1.5f);
            pilot.Until(() => stray.IsFollowing || level.Stray.Current?.Root != stray.Root, "it joins him", within: 6);
            if (stray.IsFollowing)
                return stray;
            stray = level.Stray.Current!;
        }
        else
        {
            pilot.Expect(eater.State == RorevEater.State.Idle, "the eater sleeps in its den");
            var first = stray.Root;
            var egg = stray.Transform.Position.XY;
            pilot.SwimTo(egg + Vector2.Normalize(nest.Centre - egg) * 1.4f, within: 0.5f);
            pilot.Play(Notes.Creation);
            pilot.Until(
                () => eater.State != RorevEater.State.Idle,
                "with Verir in its ring, the eater wakes",
                within: 2
            );
            pilot.Until(() => level.Stray.Current?.Root != first, "it swallows the egg", within: 6);
            pilot.Milestone("The eater swallows the egg");
        }
        pilot.SwimTo(outside, within: 0.5f);
        pilot.Until(() => level.Stray.Current is { State: State.Egg }, "an egg lies by the den", within: 12);
        pilot.Until(() => eater.State == RorevEater.State.Idle, "the eater settles in its den", within: 12);
        pilot.MayRespawn("outside the eater's ring");

        // Out here the eater never hears of Verir, and the egg hears every note.
        stray = level.Stray.Current!;
        var woke = false;
        void Watch() => woke |= eater.State != RorevEater.State.Idle;
        pilot.FrameEnded += Watch;
        try
        {
            pilot.Play(Notes.Creation);
            pilot.Until(() => stray.State == State.Larva, "creation hatches the egg", within: 3);
            pilot.Until(() => !stray.Visuals.m_inTransitionAnimation.value, "the larva comes out", within: 5);
            pilot.Sing(ReefLevel.StrayGrowth.patterns[0].notes.Select(played => played.note));
            pilot.Until(() => stray.IsFollowing, "it grows and follows him", within: 12);
            pilot.Wait(1.5f);
        }
        finally
        {
            pilot.FrameEnded -= Watch;
        }
        pilot.Expect(!woke, "sung from outside its ring, the eater sleeps on");
        pilot.Milestone("A Varuva won from the eater");
        return stray;
    }

    /// <summary>Secrets once found stay found and never come again; the shoal stays open behind its wall.</summary>
    internal static void SecretsHold(Pilot pilot, ReefLevel level, string after)
    {
        SecretsStayFound(pilot, ReefLevel.LevelNumber, level.SecretsPanel, after, level.NestSecret, level.ShoalSecret);
        pilot.Expect(level.Shoal.Entrance!.IsOpen, $"the shoal stays open {after}");
    }

    /// <summary>Through a way from the room it leads from into the room it leads to, unless he is there already.</summary>
    private static void GoIn(Pilot pilot, ReefLevel level, Gap way)
    {
        if (way.To!.Holds(level.Verir.Transform.Position.XY))
            return;
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
    }

    private static void GoOut(Pilot pilot, Gap way)
    {
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
    }
}
