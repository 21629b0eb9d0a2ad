using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>Verir is too light for the plate; the block that creation builds is not.</summary>
    private static partial void Blocks(Pilot pilot, DawnLevel level)
    {
        var plate = level.HeavyPlate;
        if (pilot.FindsDone(level.Bells.Entrance!.IsOpen, "the block on the plate has opened the way"))
        {
            Enter(pilot, level, level.Bells);
            return;
        }
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Wait(1);
        pilot.Expect(!plate.Light.IsPressed && !level.Bells.Entrance!.IsOpen, "the plate does not stir under Verir");
        pilot.Milestone("Too light for the plate");

        var maker = level.BlockMaker;
        if (!pilot.FindsDone(maker.Animator.m_isAssambled, "the block is built"))
        {
            pilot.SwimTo(level.Blocks.At(new Vector2(-1, 0.8f)));
            pilot.Play(0);
            pilot.Until(() => maker.Animator.m_isAssambled, "the cloud of boxes hears creation", within: 3);
            pilot.Milestone("The boxes assemble");
            pilot.MayRespawn("while the block is built");
        }
        pilot.Until(() => maker.Block.SceneObject.Active, "the block stands", within: 5);
        pilot.Wait(0.5f);

        // Shoved the wrong way, against the membrane, where Verir cannot get behind it: it drifts home by itself.
        var block = maker.Block;
        var home = block.SceneObject.Get<BlockHome>()!;
        var room = level.Blocks;
        var wall = room.Centre + (room.Centre - plate.Centre).Normalized * room.Radius;
        Shove(
            pilot,
            level.Verir,
            room,
            block,
            wall,
            until: () => Vector2.Distance(block.Position.XY, room.Centre) > home.Wall
        );
        pilot.Steer(Vector2.Zero);
        pilot.Until(() => home.IsDrifting, "the block against the membrane drifts home", within: HomeDrift.Pause + 4);
        pilot.Milestone("The block drifts home from the membrane");
        pilot.Until(() => !home.IsDrifting, "the block is home", within: 10);
        pilot.Expect(
            Vector2.Distance(block.Position.XY, home.Home) < 0.5f,
            $"the block is back where it was built; it is at {block.Position.XY}"
        );

        Shove(pilot, level.Verir, level.Blocks, maker.Block, plate.Centre, until: () => plate.Light.IsPressed);
        pilot.Until(() => level.Bells.Entrance!.IsOpen, "the block on the plate opens the way", within: 2);
        pilot.Milestone("The block on the plate");
        Enter(pilot, level, level.Bells);
    }

    /// <summary>
    /// Nudges a block toward a point: each time round it, on a circle clear of it, to the side away from the point, and
    /// then into it until it has gone part of the way. A block left against the membrane has no such side within the
    /// room; Verir then comes at it from as near that side as he can swim, and the push slides it along the wall and
    /// out from it, as a player frees it.
    /// </summary>
    private static void Shove(Pilot pilot, Verir verir, Room room, Transform block, Vector2 target, Func<bool> until)
    {
        const float Clear = 2.4f;
        // Where Verir swims freely, clear of the membrane.
        var swim = room.Radius - 1.6f;
        var body = block.SceneObject.Get<RigidBody>()!;
        for (var nudge = 0; !until(); nudge++)
        {
            pilot.Expect(nudge < 30, $"the block reaches {target}; it is at {block.Position.XY}");
            pilot.Until(() => body.Velocity.Length() < 0.05f, "the block comes to rest", within: 10);
            var from = block.Position.XY;
            var behind = Reachable(room, from, MathF.Atan2(from.Y - target.Y, from.X - target.X), Clear, swim);
            var here = verir.Transform.Position.XY - from;
            var angle = MathF.Atan2(here.Y, here.X);
            var turn = MathF.IEEERemainder(behind - angle, MathF.Tau);
            if (here.Length() < Clear - 0.3f)
                pilot.SwimTo(from + here.Normalized * Clear, within: 0.4f);
            for (var step = 1; step <= 6; step++)
                pilot.SwimTo(
                    Within(
                        room,
                        from + Vectors.Direction(float.RadiansToDegrees(angle + turn * step / 6)) * Clear,
                        swim
                    ),
                    within: 0.5f
                );
            pilot.Wait(0.3f);

            // Swim into it, and let go once it has gone part of the way: it glides on for the rest.
            var way = -Vectors.Direction(float.RadiansToDegrees(behind));
            var goal = 0.3f * MathF.Min(Vector2.Distance(from, target), 3);
            for (var frame = 0; frame < 90 && Vector2.Dot(block.Position.XY - from, way) < goal; frame++)
            {
                pilot.Steer(block.Position.XY - way * 0.3f - verir.Transform.Position.XY);
                pilot.WaitFrames(1);
            }
            pilot.Steer(Vector2.Zero);
            pilot.Wait(1.2f);
        }
    }

    /// <summary>
    /// The bearing round a block nearest to the one wanted at which Verir, that far from it, still swims within the room.
    /// </summary>
    private static float Reachable(Room room, Vector2 block, float wanted, float clear, float swim)
    {
        for (var off = 0; off <= 180; off += 5)
            foreach (var sign in (ReadOnlySpan<int>)[1, -1])
            {
                var angle = wanted + sign * float.DegreesToRadians(off);
                var at = block + Vectors.Direction(float.RadiansToDegrees(angle)) * clear;
                if (Vector2.Distance(at, room.Centre) <= swim)
                    return angle;
            }
        return wanted;
    }

    /// <summary>The point, drawn in toward the room's centre as far as needed for Verir to swim there.</summary>
    private static Vector2 Within(Room room, Vector2 point, float swim)
    {
        var off = point - room.Centre;
        return off.Length() <= swim ? point : room.Centre + off.Normalized * swim;
    }
}
