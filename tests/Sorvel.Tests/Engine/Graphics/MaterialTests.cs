/*
 * Checks how material values are looked up, shared, copied and blended. Results are read from the
 * draw list after a frame where batches or final values matter, and otherwise straight from the
 * renderers and materials. The Layered shader serves both the lookup and the blending.
 */
namespace Sorvel.Tests;

public sealed class MaterialTests : DrawingTest
{
    /// <summary>
    /// Four uniforms count here: the commented one does not, and one declaration holds two. Without
    /// a default, _Block falls back to 0.
    /// </summary>
    private static readonly Shader Layered = new(
        "Layered",
        """
        // uniform float _Unused;
        uniform float _Block, _Material = 1.0;
        uniform vec2 _Global = vec2(1);
        uniform vec4 _Default = vec4(0.5, -2, 1e-1, 1.);
        vec4 shade() { return art(); }
        """
    );

    [Fact]
    public void A_value_comes_from_the_block_then_the_material_then_the_globals_then_the_shader()
    {
        var renderer = Marked(1, At());
        foreach (var name in new[] { "_Block", "_Material", "_Global" })
            Graphics.Globals.Set(name, 30);
        renderer.SharedMaterial = new Material(Layered);
        renderer.SharedMaterial.Set("_Block", 20);
        renderer.SharedMaterial.Set("_Material", 20);
        renderer.Properties.Set("_Block", 10);
        Frames();

        var values = Drawn.Values[Drawn.Batches[0].Values].ToArray();
        // The values follow the order of declaration, and each name is set in one layer fewer than
        // the one before: _Block has 10 over 20 and 30, _Material 20 over 30, _Global just 30.
        Assert.Equal([10, 20, 30, 0.5f], values.Select(value => value.Numbers.X));
        Assert.Equal(new Vector4(0.5f, -2, 0.1f, 1), values[3].Numbers);
    }

    [Fact]
    public void An_own_material_leaves_the_shared_one_and_splits_the_batch_only_when_it_differs()
    {
        var shared = new Material();
        var (first, second) = (Marked(1, At()), Marked(2, At()));
        first.SharedMaterial = second.SharedMaterial = shared;
        // Reading Material gives the renderer its own copy. While its values equal the shared
        // ones, both squares still fit one batch.
        var own = first.Material;
        Frames();
        Assert.Equal(1, Drawn.Batches.Length);

        shared.Color = Color.Black;
        Frames();
        Assert.Equal(2, Drawn.Batches.Length);
        Assert.Same(own, first.Material);
        Assert.Equal(Color.White, own.Color);
    }

    [Fact]
    public void A_copy_of_a_live_object_shares_what_was_shared_and_has_its_own_of_the_rest()
    {
        var original = At().Add(new MeshRenderer { SharedMesh = Mesh.Quad(), SharedMaterial = new Material() });
        var twin = original.SceneObject.Instantiate().Get<MeshRenderer>()!;
        Assert.Same(original.SharedMaterial, twin.SharedMaterial);
        Assert.Same(original.SharedMesh, twin.SharedMesh);

        Change(1);
        // Made between the two changes, this copy must keep the 1 and not follow the original to
        // 2.
        var copy = original.SceneObject.Instantiate().Get<MeshRenderer>()!;
        Change(2);
        Assert.Equal(
            (1, 1, 1),
            (copy.SharedMaterial!.GetFloat("_A"), copy.Properties.GetFloat("_B"), copy.SharedMesh!.Vertices[0].X)
        );
        // The twin dates from before the original got its own mesh, so it still holds the
        // untouched quad.
        Assert.Equal(-0.5f, twin.SharedMesh!.Vertices[0].X);

        void Change(float value)
        {
            original.Material.Set("_A", value);
            original.Properties.Set("_B", value);
            original.Mesh.Vertices[0].X = value;
        }
    }

    [Fact]
    public void Interpolation_takes_the_shaders_default_for_a_value_that_one_side_does_not_set()
    {
        var (from, to, between) = (new Material(Layered), new Material(Layered), new Material(Layered));
        from.Set("_Block", 8);
        to.Set("_Material", 5);
        between.Lerp(from, to, 0.25f);
        // _Block goes from 8 towards 0, giving 8 - 8 × 0.25 = 6, and _Material from 1 towards 5,
        // giving 1 + 4 × 0.25 = 2.
        Assert.Equal((6, 2), (between.GetFloat("_Block"), between.GetFloat("_Material")));
    }
}
