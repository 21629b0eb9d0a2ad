/*
 * Pins down which colliders the Physics queries report, in what order and at what distance, for
 * rays, circles, points, picks and 3D rays, and ends with the layer table that supplies their
 * masks. Many of the tests let a query fill the shared hits buffer and pass the returned count to
 * Names, which joins the object names. One string thus shows both the selection and the order.
 */
using System.Runtime.CompilerServices;

namespace Sorvel.Tests;

public sealed class QueryTests : PhysicsTest
{
    private readonly CastHit[] hits = new CastHit[8];

    [Fact]
    public void Queries_see_triggers_and_what_changed_earlier_in_the_frame()
    {
        // Out of reach at first, with the wall disabled. No frame runs between the changes and the
        // queries, so each query has to take in pending changes itself.
        var zone = Zone("zone", 50);
        var wall = Wall(5);
        wall.Enabled = false;
        Assert.Equal("", Ray(Everything));

        zone.Transform.Position = new Vector3(3, 0, 0);
        wall.Enabled = true;
        Assert.Equal("zone wall", Ray(Everything));
        Assert.Equal("wall", Ray(new ContactFilter(Everything, SkipsTriggers: true)));

        zone.SceneObject.Layer = 31;
        // Layer 31 uses the sign bit of the mask, so the filter must also work with a negative
        // number.
        Assert.Equal("zone", Ray(1 << 31));

        zone.SceneObject.Active = false;
        Assert.Equal("wall", Ray(Everything));

        // The direction only gives a heading. If its length of 9 multiplied the distance of 10,
        // the ray would reach 90 and the first query would find the zone at 50.
        string Ray(ContactFilter filter) => Names(Physics.Raycast(Vector2.Zero, new(9, 0), 10, filter, hits));
    }

    [Fact]
    public void A_collider_found_by_a_query_is_not_kept_once_its_object_has_gone()
    {
        var found = Found();
        Steps(2);
        GC.Collect();

        Assert.False(found.IsAlive);

        // Kept out of line so that no local or register of the calling test still refers to the
        // wall when the collector runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference Found()
        {
            var wall = Wall(5);
            Assert.Equal("wall", Names(Physics.Raycast(Vector2.Zero, new(9, 0), 10, Everything, hits)));
            // The buffer is a field and would itself keep the wall alive.
            Array.Clear(hits);
            wall.SceneObject.Destroy();
            return new WeakReference(wall);
        }
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_colliders_each_once()
    {
        // Created far to near, so creation order cannot produce the expected result. The ray
        // enters the zones at 2 and 8 and crosses the ring at 4 and 6, yet the ring takes up only
        // one place.
        Zone("far", 9);
        Place("ring", 5, 0, new EdgeCollider { Points = [.. Ring(1)] });
        Zone("near", 3);

        // A view of the first two slots of hits, so Names can read what the query writes here.
        var two = hits.AsSpan(0, 2);
        Assert.Equal(
            "near ring",
            Names(Physics.Raycast(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, Everything, two))
        );
        // This circle already covers all three colliders and does not move, but the nearest two
        // must still win.
        Assert.Equal("near ring", Names(Physics.CircleCast(Vector2.Zero, 20, Vector2.Zero, 20, Everything, two)));
    }

    [Fact]
    public void A_ray_leaves_the_collider_that_it_starts_in_while_a_shape_hits_it_at_once()
    {
        var emitter = Zone("emitter", 0);
        Place("room", 0, 0, new EdgeCollider { Points = [.. Ring(5)] });

        // The ray starts inside the emitter and reports only the room. Without a direction, as in
        // the next line, it reports what contains its start.
        Assert.Equal("room", Names(Physics.Raycast(Vector2.Zero, Vector2.UnitX, 9, Everything, hits)));
        Assert.Equal("emitter", Names(Physics.Raycast(Vector2.Zero, Vector2.Zero, 9, Everything, hits)));
        Assert.Equal("emitter room", Names(Physics.CircleCast(Vector2.Zero, 1, Vector2.UnitX, 9, Everything, hits)));
        // An overlap at the start has distance 0 and a normal against the sweep. The room follows
        // at 4, its radius of 5 less the circle's 1.
        Assert.Equal(new CastHit(emitter, Vector2.Zero, -Vector2.UnitX, 0), hits[0]);
        Assert.Equal(4, hits[1].Distance, tolerance: 0.001f);
    }

    [Fact]
    public void No_ray_slips_through_a_corner_of_a_ring()
    {
        // Uneven coordinates bring rounding into play. Both rings use the same directions, so each
        // ray aims at a corner where two edges meet. A miss counts as 0 and fails.
        var center = new Vector2(312.7f, -95.3f);
        Place("room", center.X, center.Y, new EdgeCollider { Points = [.. Ring(7)] });

        Assert.All(
            Ring(1),
            direction =>
                Assert.Equal(7, Physics.Raycast(center, direction, 8, Everything)?.Distance ?? 0, tolerance: 0.001f)
        );
    }

    [Fact]
    public void Outlines_bounds_and_point_tests_follow_offset_turn_and_scale()
    {
        var box = Place("box", 10, 0, new BoxCollider { Size = new(2, 1), Offset = new(1, 0) });
        var circle = box.SceneObject.Add(new CircleCollider { Radius = 1 });
        (box.Transform.Rotation, box.Transform.LocalScale) = (Quaternion.AboutZ(90), new Vector3(-3, 2, 1));

        // Scaled, the box spans x from -6 to 0 and y from -1 to 1. A quarter turn makes that x
        // from -1 to 1 and y from -6 to 0, and the position adds 10 to x. The circle takes the
        // larger scale, 3, as its radius.
        Near.Equal(new Vector2(9, -6), box.Bounds.Min);
        Near.Equal(new Vector2(11, 0), box.Bounds.Max);
        Near.Equal(new Vector2(11, -4), box.ClosestPoint(new(15, -4)));
        Near.Equal(new Vector2(13, 0), circle.ClosestPoint(new(15, 0)));
        Assert.Equal(new Vector2(10, -5), box.ClosestPoint(new(10, -5)));

        var found = new Collider[3];
        Assert.Equal([box, circle], found[..Physics.OverlapPoint(new(10, -1), Everything, found)]);
        // This point is right of the box, which ends at x 11, but about 2.24 from the circle's
        // centre and so within its radius of 3.
        Assert.Equal([circle], found[..Physics.OverlapPoint(new(12, -1), Everything, found)]);
    }

    [Fact]
    public void A_pick_meets_each_collider_in_the_plane_of_its_z()
    {
        var back = Zone("back", 10);
        var front = Zone("front", 5);
        // The ray climbs one unit in x per unit in z, so it crosses z 0 at x 10, where only the
        // back zone lies.
        var ray = new Ray(new Vector3(0, 0, -10), new Vector3(1, 0, 1).Normalized);
        Assert.Same(back, Physics.Pick(ray, 100, Everything)?.Collider);

        front.Transform.Position = new Vector3(5.5f, 0, -5);
        var hit = Physics.Pick(ray, 100, Everything)!.Value;
        Assert.Same(front, hit.Collider);
        Near.Equal(new Vector2(5, 0), hit.Point);
        // The front zone is met at z -5 after about 7.07 units, just beyond this limit.
        Assert.Null(Physics.Pick(ray, 7, Everything));
    }

    [Fact]
    public void A_3D_ray_ignores_the_collider_that_it_starts_in()
    {
        var box = Place("box", 0, 0, new SphereCollider3D());
        var sphere = Place("sphere", 1.9f, 0, new SphereCollider3D());
        // Stretched along one axis, it is a sphere as large as that axis: its near side is 1.2 above the first.
        var plank = Place("plank", 0, 2.2f, new SphereCollider3D());
        plank.Transform.LocalScale = new Vector3(0.1f, 2, 1);

        // The spheres have radius 0.5, so the near side of the one at 1.9 is 1.4 away, within the
        // reach of 1.5. Moved to 2.1 below, it is 1.6 away.
        Assert.Same(sphere, From(box, Vector3.UnitX));
        Assert.Same(plank, From(box, Vector3.UnitY));
        Assert.Same(box, From(sphere, -Vector3.UnitX));
        Assert.Null(From(sphere, Vector3.UnitX));

        sphere.Transform.Position = new Vector3(2.1f, 0, 0);
        plank.Enabled = false;
        Assert.Null(From(box, Vector3.UnitX));
        Assert.Null(From(box, Vector3.UnitY));

        static Collider3D? From(Component node, Vector3 direction) =>
            Physics.Raycast3D(new Ray(node.Transform.Position, direction), 1.5f);
    }

    [Fact]
    public void Layers_are_found_by_name_and_absent_names_are_harmless()
    {
        var layers = Physics.Layers;
        var named = layers.MaskOf("Fish", "Rock", "Ghost");

        Assert.Equal((Rock, -1), (layers.IndexOf("Rock"), layers.IndexOf("Bird")));
        Assert.Equal((1 << Rock, 0), (layers.MaskOf("Rock", "Bird"), layers.MaskOf("Bird")));
        // The mask may hold bits for layers without a name, so only the named ones are compared.
        // Index -1, the answer for an absent name, collides with nothing.
        Assert.Equal((1 << Fish, 0), (layers.CollisionMaskOf(Rock) & named, layers.CollisionMaskOf(-1)));
        Assert.Throws<ArgumentException>(() => new LayerTable(["Fish"], [("Fish", "Bird")]));
    }

    private string Names(int count) => string.Join(' ', hits[..count].Select(hit => hit.Collider.SceneObject.Name));
}
