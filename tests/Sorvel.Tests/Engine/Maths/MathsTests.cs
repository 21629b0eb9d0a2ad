/*
 * Pins down the conventions and edge cases of the maths helpers: angles in degrees, the order of
 * rotations, vectors too short or too opposed to give a direction, damping, curves and gradients.
 * Each test stands alone and needs no running game. The expected values are worked out by hand.
 */
namespace Sorvel.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 0, -90, 0, 0, 270)]
    [InlineData(0, 0, 360, 0, 0, 0)]
    [InlineData(-30, 200, 45, 330, 200, 45)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_from_0_to_360(
        float x,
        float y,
        float z,
        float readX,
        float readY,
        float readZ
    ) => Near.Equal(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, within: 0.01f);

    [Fact]
    public void Rotations_turn_the_way_that_the_game_expects()
    {
        Near.Equal(Vector3.UnitY, Quaternion.AboutZ(90).Rotate(Vector3.UnitX));
        // The right-hand factor turns first: x goes to y about the z axis, and then y goes to z
        // about the x axis.
        Near.Equal(Vector3.UnitZ, (Quaternion.Euler(90, 0, 0) * Quaternion.AboutZ(90)).Rotate(Vector3.UnitX));
        // Opposite vectors leave the axis open; the half turn is expected about z. Two lines on,
        // forward and up coincide, and forward must still be met.
        Near.Equal(new Vector3(0, 0, 180), Quaternion.FromTo(Vector3.UnitY, -Vector3.UnitY).EulerAngles);
        Near.Equal(new Vector3(0, 0, 90), Quaternion.LookRotation(Vector3.UnitZ, -Vector3.UnitX).EulerAngles);
        Near.Equal(Vector3.UnitY, Quaternion.LookRotation(Vector3.UnitY, Vector3.UnitY).Rotate(Vector3.UnitZ));

        // The short way from 10 to 300 is 70 degrees backwards, so a step of 30 ends at -20, read
        // back as 340.
        var turned = Rotations.RotateTowards(Quaternion.AboutZ(10), Quaternion.AboutZ(300), 30);
        Assert.Equal(340, turned.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Vectors_too_short_for_a_direction_give_zero_and_never_NaN()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0, 0).Normalized);
        Near.Equal(Vector2.UnitX, new Vector2(2e-5f, 0).Normalized);
        Assert.True(Vector2.Zero.IsNear(new Vector2(9e-6f, 0)));
        Assert.False(Vector2.Zero.IsNear(new Vector2(2e-5f, 0)));
        Assert.Equal(0, Vectors.Angle(Vector2.Zero, -Vector2.UnitX));
    }

    [Theory]
    [InlineData(2, 0, 0, 4, 2.1213f, 2.1213f)]
    [InlineData(0, 0, 0, 4, 0, 2)]
    [InlineData(2, 0, 4, 0, 3, 0)]
    [InlineData(2, 0, -2, 0, 0, 2)]
    public void Slerp_turns_and_stretches(float fromX, float fromY, float toX, float toY, float x, float y) =>
        Near.Equal(new Vector3(x, y, 0), Vectors.Slerp(new(fromX, fromY, 0), new(toX, toY, 0), 0.5f));

    [Fact]
    public void Smooth_damping_arrives_without_overshoot_and_survives_a_pause()
    {
        var (angle, velocity) = (350f, 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            // Each even frame passes a step of 0, as a pause does. The lower limit is the previous
            // value, so moving back fails as well as overshooting or NaN.
            var next = Maths.SmoothDamp(angle, 370, ref velocity, 0.3f, frame % 2 * Clock.FrameStep);
            Assert.InRange(next, angle, 370.001f);
            angle = next;
        }
        Assert.Equal(370, angle, 0.01f);
    }

    [Fact]
    public void Curves_and_gradients_clamp_at_their_ends_and_their_keys_can_be_rewritten()
    {
        var curve = Curve.Linear((1, 0), (3, 4), (4, 2));
        Assert.Equal([0, 1, 3, 2], new[] { -5, 1.5f, 3.5f, 9 }.Select(curve.Evaluate));
        curve.Keys[^1].Value = 7;
        Assert.Equal(7, curve.Evaluate(9));

        var gradient = Gradient.Of((0.25f, Color.Clear), (0.75f, Color.White));
        // Only the colour key changes. Alpha has keys of its own, so the start stays fully
        // transparent although the new colour is set.
        gradient.ColorKeys[0].Color = new Color(1, 0, 0);
        Assert.Equal(
            [new Color(1, 0, 0, 0), new Color(1, 0.5f, 0.5f, 0.5f), Color.White],
            new[] { -1, 0.5f, 2 }.Select(gradient.Evaluate)
        );
    }

    [Fact]
    public void A_smooth_curve_stays_between_its_points()
    {
        var curve = Curve.Smooth((0, 0), (0.1f, 0.9f), (0.8f, 1), (1, 0));

        Assert.All(Enumerable.Range(0, 101), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1));
    }
}
