/*
 * Checks what Instantiate copies, what it shares and what it leaves behind. Holder is the
 * component under test: it refers to other objects through arrays, lists, dictionary keys and
 * delegates, and it holds settings next to running state. The tests fill one, copy its object and
 * compare the two.
 */
namespace Sorvel.Tests;

public sealed class CopyTests : GameTest
{
    [Fact]
    public void References_into_the_tree_point_into_the_copy_and_the_rest_is_shared()
    {
        var outside = Scenes.Spawn("Outside");
        var template = new SceneObject("Template") { Layer = 7 };
        var inner = template.AddChild("Inner", Vector3.UnitX).Add<Holder>();
        // Listed twice in Links below, to show that one object reached by two paths becomes one
        // copy and not two.
        var link = new Link { Target = inner };
        var original = template.Add(
            new Holder
            {
                Things = [inner.Transform, outside, new Tune()],
                Links = [link, link],
                ByKey = { [inner] = (inner.SceneObject, 3) },
                Callback = inner.Count,
            }
        );
        // Callback now has two targets: the method bound to inner, and a lambda that captures it.
        // Both must be redirected, so one call of the copy counts 2 on innerCopy and 0 on inner.
        original.Callback += () => inner.Count();

        var root = template.Instantiate();
        var (copy, innerCopy) = (root.Require<Holder>(), root.FindChild("Inner")!.Require<Holder>());
        copy.Callback!();

        Assert.Equal((7, Vector3.UnitX), (root.Layer, innerCopy.Transform.Position));
        // Outside and the Tune asset are the very same instances in the copy; only what belongs to
        // the tree is replaced.
        Assert.Equal([innerCopy.Transform, outside, original.Things[2]], copy.Things);
        Assert.Same(innerCopy, copy.Links[0].Target);
        Assert.Same(copy.Links[0], copy.Links[1]);
        // The lookup uses the copied component, so the dictionary must be keyed by it and not by
        // the original.
        Assert.Equal((innerCopy.SceneObject, 3), copy.ByKey[innerCopy]);
        Assert.Equal((0, 2), (inner.Calls, innerCopy.Calls));
    }

    [Fact]
    public void A_copy_of_a_live_object_takes_its_settings_but_not_its_running_state()
    {
        var original = Scenes
            .Spawn("Live")
            .Add(
                new Holder(secret: 5)
                {
                    Speed = 2,
                    Enabled = false,
                    Cache = 9,
                }
            );
        // Raises Calls to 1, so that the 0 expected of the copy means something.
        original.Count();

        var copy = original.SceneObject.Instantiate().Require<Holder>();

        Assert.Equal((2, 5, false), (copy.Speed, copy.Secret, copy.Enabled));
        Assert.Equal((0, 0), (copy.Calls, copy.Cache));
    }

    [Fact]
    public void The_first_hook_of_a_copy_sees_its_fields_and_its_pose()
    {
        var template = new SceneObject("Template");
        template.Add(new Holder { Speed = 4 });
        var parent = Scenes.Spawn("Parent", new Vector3(10, 0, 0)).Transform;

        var copy = template.Instantiate(Vector3.UnitY, Quaternion.Identity, parent).Require<Holder>();

        // The position is in world space: the parent at x 10 is not added to it.
        Assert.Equal((4, Vector3.UnitY), copy.SeenAtCreation);
    }

    private sealed class Tune : Asset;

    private sealed class Link
    {
        public Component? Target;
    }

    private sealed class Holder() : Component
    {
        public object[] Things = [];
        public List<Link> Links = [];
        public Action? Callback;

        /// <summary>
        /// Public and therefore a setting by its form; the attribute makes the copy start from 0.
        /// </summary>
        [NotCopied]
        public int Cache;

        /// <summary>
        /// Private and read-only, yet carried over to the copy by its attribute, unlike Calls,
        /// whose setter is private and which starts again at 0.
        /// </summary>
        [Authored]
        private readonly int secret;

        public Holder(int secret)
            : this() => this.secret = secret;

        public Dictionary<Component, (SceneObject, int)> ByKey { get; } = [];
        public int Speed { get; set; }
        public int Secret => secret;
        public int Calls { get; private set; }
        public (int, Vector3) SeenAtCreation { get; private set; }

        public void Count() => Calls++;

        protected override void OnCreated() => SeenAtCreation = (Speed, Transform.Position);
    }
}
