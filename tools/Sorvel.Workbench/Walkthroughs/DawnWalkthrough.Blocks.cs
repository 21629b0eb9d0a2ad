using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>Verir is too light for the plate; the block that creation builds is not.</summary>
    static partial void Blocks(Pilot pilot, DawnLevel level)
    {
        var plate = level.HeavyPlate;
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Wait(1);
        pilot.Expect(!plate.Light.IsPressed && !level.Bells.Entrance!.IsOpen, "the plate does not stir under Verir");
        pilot.Milestone("Too light for the plate");

        var maker = level.BlockMaker;
        pilot.SwimTo(level.Blocks.At(new Vector2(-1, 0.8f)));
        pilot.Play(0);
        pilot.Until(() => maker.Animator.m_isAssambled, "the cloud of boxes hears creation", within: 3);
        pilot.Milestone("The boxes assemble");
        pilot.MayRespawn("while the block is built");
        var built = new Tally(maker.Assembled);
        pilot.Until(() => maker.Block.SceneObject.Active, "the block stands", within: 5);
        pilot.Wait(0.5f);

        Shove(pilot, level.Verir, maker.Block, plate.Centre, until: () => plate.Light.IsPressed);
        pilot.Until(() => level.Bells.Entrance!.IsOpen, "the block on the plate opens the way", within: 2);
        pilot.Milestone("The block on the plate");
        Enter(pilot, level, level.Bells);
    }

    /// <summary>
    /// Nudges a block toward a point: each time round it at a distance to the side away from the point, and into it
    /// until it has gone part of the way.
    /// </summary>
    private static void Shove(Pilot pilot, Verir verir, Transform block, Vector2 target, Func<bool> until)
    {
        for (var nudge = 0; !until(); nudge++)
        {
            pilot.Expect(nudge < 30, $"the block reaches {target}; it is at {block.Position.XY}");
            var from = block.Position.XY;
            var way = (target - from).Normalized;
            var here = verir.Transform.Position.XY;
            if (Vector2.Dot(here - from, way) > -1.5f)
            {
                var across = new Vector2(-way.Y, way.X);
                var side = Vector2.Dot(here - from, across) >= 0 ? across : -across;
                pilot.SwimTo(from + side * 2.6f, within: 0.5f);
                pilot.SwimTo(from + (side - way) * 2.2f, within: 0.5f);
            }
            pilot.SwimTo(from - way * 2.2f, within: 0.3f);
            pilot.Wait(0.3f);

            // Swim into it, and let go once it has gone part of the way: it glides on for the rest.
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
}
