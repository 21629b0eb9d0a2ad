/*
 * Checks how WindBezier currents push a body through WindMovementInput, and how a current turns
 * its curve into points, directions and a trigger band. The constructor puts the wind input into
 * the movement chain; tests add currents, call Start and let Seconds build up the wind. Where
 * entry or exit must not depend on the body's place, they call OnWindAreaEnter and OnWindAreaExit
 * themselves. The last test covers WindCharacter, which switches wind on and off.
 */
using Sorvel.Core.Movement;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class WindTests : MovementTest
{
    private readonly WindMovementInput wind;

    public WindTests() => wind = Chain(new WindMovementInput());

    private Vector3 Wind => wind.totalVelocitee.value;

    /// <summary>A long straight current from (-200, 0) to (200, 0), its band 40 wide, sampled into 11 points.</summary>
    private WindBezier Current(string name, float angleOffset = 0, float y = 0)
    {
        var current = Root.AddChild(name, new Vector3(0, y, 0))
            .Add(
                new WindBezier
                {
                    detectionWidth = 40,
                    m_windAngleOffset = angleOffset,
                    segments =
                    [
                        new BezierSegment
                        {
                            pointA = new(-200, 0),
                            tangentA = new(-100, 0),
                            tangentB = new(100, 0),
                            pointB = new(200, 0),
                        },
                    ],
                }
            );
        // The collider gets no outline here; the current fills it in when started.
        current.SceneObject.Add(new PolygonCollider { IsTrigger = true });
        return current;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private static void Near(Vector2 expected, Vector2 actual) => Near(expected.WithZ(0), actual.WithZ(0));

    /// <summary>A bend from (0, 0) out along +x and up to (4, 4).</summary>
    private static List<BezierSegment> Bend() =>
        [
            new BezierSegment
            {
                pointA = new(0, 0),
                tangentA = new(4, 0),
                tangentB = new(4, 0),
                pointB = new(4, 4),
            },
        ];

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(90, 0, 1)]
    public void A_current_builds_up_to_its_top_speed_in_three_seconds_and_stops_on_leaving(
        float offset,
        float x,
        float y
    )
    {
        Current("Current", offset);
        Start();

        Seconds(1.5f);
        // Speed grows by about 2 a second: near 3 after 1.5 seconds, then 6, where it stays.
        Assert.InRange(Wind.Length(), 2.8f, 3.2f);
        Seconds(1.6f);
        Assert.Equal(6, Wind.Length(), 0.01f);
        Near(new Vector3(x, y, 0), Wind / 6);
        Assert.True(Body.Velocity.Length() > 5, "the body is carried");

        // The band reaches 20 to either side, so y = 100 is well outside; without inertia the wind
        // drops to zero instead of fading.
        Position = new Vector2(0, 100);
        Frames(3);
        Assert.Equal(Vector3.Zero, Wind);
    }

    [Fact]
    public void Overlapping_currents_add_up_and_one_met_through_two_colliders_leaves_at_the_first_exit()
    {
        Current("One");
        var other = Current("Other", y: 0.5f);
        Start();
        Seconds(4);
        Assert.Equal(12, Wind.Length(), 0.05f);

        // A second entry of the same current is listed again, giving three entries; one exit
        // removes both of its entries, leaving only One.
        wind.OnWindAreaEnter(other);
        Assert.Equal(3, wind.m_activeWindAreas.Count);
        wind.OnWindAreaExit(other);
        Assert.Single(wind.m_activeWindAreas);
    }

    [Fact]
    public void With_inertia_the_wind_fades_to_nothing_and_a_new_current_replaces_it_from_zero()
    {
        wind.m_useInertia = true;
        var current = Current("Current");
        Start();
        Seconds(3.5f);
        Assert.Equal(6, Wind.Length(), 0.01f);

        // Called by hand while the body is still inside the band. Half of the 6 is gone after 1
        // second and all of it by 2.2.
        wind.OnWindAreaExit(current);
        Seconds(1);
        Assert.Equal(3, Wind.Length(), 0.2f);
        Assert.True(Wind.X > 0, "it keeps its direction");
        Seconds(1.2f);
        Assert.Equal(Vector3.Zero, Wind);
        Seconds(1);
        Assert.Equal(Vector3.Zero, Wind);

        // Leaving a current that is no longer listed must not revive the old wind; the entry after
        // it starts building from zero.
        wind.OnWindAreaExit(current);
        Seconds(0.5f);
        wind.OnWindAreaEnter(current);
        Frames();
        Assert.InRange(Wind.Length(), 0, 0.1f);
    }

    [Fact]
    public void Each_point_blows_along_the_curve_the_last_as_the_one_before_and_the_band_goes_round_it()
    {
        var current = Root.AddChild("Bend", new Vector3(5, 0, 0))
            .Add(new WindBezier { detectionWidth = 2, segments = Bend() });
        var band = current.SceneObject.Add(new PolygonCollider { IsTrigger = true });
        Start();

        Assert.Equal(11, current.points.Count);
        Assert.Equal(11, current.m_windDirections.Count);
        // The last point has no successor to aim at, so it takes the direction of the tenth.
        Assert.Equal(current.m_windDirections[9], current.m_windDirections[10]);
        // The nearest point decides: (4, 0.1) lies closest to the start, which stands at (5, 0),
        // and (9.2, 4) to the end at (9, 4).
        Near(new Vector3(1, 0, 0), current.GetWindDirection(new Vector3(4, 0.1f, 0)));
        Near(new Vector3(0, 1, 0), current.GetWindDirection(new Vector3(9.2f, 4, 0)));

        // Each of the 11 points gives one corner on either side, half of detectionWidth away. The
        // outline runs along one side and back along the other, so its first and last corners
        // belong to the start; corners are in the object's own space.
        Assert.Equal(22, band.Points.Length);
        Near(new Vector2(0, 1), band.Points[0]);
        Near(new Vector2(0, -1), band.Points[21]);
    }

    [Fact]
    public void A_turned_current_finds_its_points_where_they_stand_but_blows_as_it_stores_them()
    {
        // The bend turned a quarter turn: its end stands at (1, 4).
        var bend = Root.AddChild("Turned bend", new Vector3(5, 0, 0)).Add(new WindBezier { segments = Bend() });
        bend.Transform.LocalRotation = Quaternion.AngleAxis(90, Vector3.UnitZ);
        var band = bend.SceneObject.Add(new PolygonCollider { IsTrigger = true });
        Start();

        // A turned direction would be (-1, 0, 0) here and (0, 1, 0) at the start; the stored ones
        // come back unturned.
        Near(new Vector3(0, 1, 0), bend.GetWindDirection(new Vector3(1, 4, 0)));
        Near(new Vector3(1, 0, 0), bend.GetWindDirection(new Vector3(5, 0, 0)));
        Near(new Vector2(0, 1), band.Points[0]);
    }

    [Fact]
    public void A_character_switch_says_whether_wind_acts_on_it()
    {
        var character = Node(new WindCharacter { m_enableWindAtStart = true });
        Listen(character.m_onWindEnabled, character.m_onWindDisabled);
        var disable = Lever(character.m_disableWind);
        Start();
        Assert.True(character.m_windEnabled.value);
        disable();
        Assert.False(character.m_windEnabled.value);
        Assert.Equal("m_onWindEnabled m_onWindDisabled", Heard());
    }
}
