/*
 * Tests two kinds of motion that react to something else: a jolt that shifts the root when a note
 * arrives, and components that turn a transform toward a direction of travel. Both bind their
 * inputs, start the scene, run a set time and compare transforms with worked values.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class JoltAndFacingTests : FlowTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void EachNoteJoltsTheRootOnFromWhereverItIs(bool isPush, float sign)
    {
        // The curve reaches its full value halfway through the 0.3 seconds and then stays flat, so
        // the whole 2 units are kept when it ends.
        var jolt = Node(
            new ReactionMovement
            {
                m_isPush = isPush,
                m_pushedUnits = 2,
                m_animationCurveTime = 0.3f,
                m_animationCurve = Curve.Linear((0, 0), (0.5f, 1), (1, 1)),
            }
        );
        // The singer stands far to the left, so a push goes right, away from it, and a pull goes
        // left.
        jolt.m_transform.Is(Scenes.Active.Add("Singer", new Vector3(-50, 0, 0)).Transform);
        var note = Lever(jolt.m_receivedNote);
        Start();
        note();
        Seconds(1);
        Near.Equal(new(2 * sign, 0, 0), Root.Transform.Position);

        note();
        Frames(6);
        // Six frames are 0.2 seconds, so the curve is still running when the root is lifted. The
        // lift must survive: the jolt adds to the current position and does not write back one
        // worked out from its start.
        Root.Transform.Position += Vector3.UnitY;
        Seconds(1);
        Near.Equal(new(4 * sign, 1, 0), Root.Transform.Position);
    }

    [Fact]
    public void ThingsFaceTheirTravelAtOnceOrAtTheirRateAndStayFlat()
    {
        var fin = Root.AddChild("Fin").Transform;
        var quick = Node(new RotateByDirection());
        var slow = Node(new RotateByDirection { m_immediate = false });
        var remote = Node(new MovementOrientationExample { m_objectTrasnform = fin });
        Start();

        Travel(-Vector2.UnitX, frames: 9);
        Near.Equal(-Vector3.UnitX, quick.Transform.Up);
        // Up starts at 90 degrees and left is 180. In nine frames the slow one covers 36 of those
        // 90 degrees.
        Near.Equal(Vectors.Direction(90 + 36), slow.Transform.Up.XY);
        Near.Equal(slow.Transform.Up, fin.Up);

        Travel(-Vector2.UnitY, frames: 60);
        // A zero direction gives nothing to face, so the earlier heading must hold.
        Travel(Vector2.Zero, frames: 9);
        foreach (var turned in new[] { quick.Transform, slow.Transform, fin })
        {
            Near.Equal(-Vector3.UnitY, turned.Up);
            Near.Equal(Vector3.UnitZ, turned.Forward);
        }

        void Travel(Vector2 direction, int frames)
        {
            foreach (var facing in new DirectionFacing[] { quick, slow, remote })
                facing.m_objectDirection.Is(direction);
            Frames(frames);
        }
    }
}
