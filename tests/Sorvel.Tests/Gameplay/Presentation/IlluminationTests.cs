/*
 * Checks the values that props, characters, lights and the screen hand to the toon shader. A look
 * (PropIlluminationData or CharacterIlluminationData) writes its fields into a Material or a
 * PropertyBlock, and the tests read them back by shader name. The prop components choose where a
 * look goes and set the sorting order from a PropIlluminationID, while the library finds a look by
 * such an id. The remaining tests run components over frames, so they call Start and let frames
 * pass before reading. Sentinel and Unset tell a value left alone from one filled in by default.
 */
using Sorvel.Core.Flow;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class IlluminationTests : FlowTest
{
    /// <summary>
    /// Put into a material beforehand or used as a distinctive input. Finding it afterwards shows
    /// which field reached the shader, or that nothing was written over it.
    /// </summary>
    private static readonly Color Sentinel = new(0.1f, 0.2f, 0.3f, 0.4f);
    /// <summary>
    /// Opaque black, which a look writes for a colour that its arrays do not supply.
    /// </summary>
    private static readonly Color Unset = new(0, 0, 0, 1);

    [Fact]
    public void An_id_reads_as_its_four_parts_and_sorts_by_bubble_then_tag()
    {
        var id = new PropIlluminationID(3, 1, 2, 7);
        Assert.Equal("[3.1.2.007]", id.ToString());
        Assert.Equal("3.1.2.1234", new PropIlluminationID(3, 1, 2, 1234).ToStringSimple());
        // The order is the second part times 1000 plus the fourth: 1 * 1000 + 7. The first and
        // third parts have no share in it.
        Assert.Equal(1007, id.SortingOrder);

        var copy = new PropIlluminationID();
        Assert.False(copy.IsEqualTo(id));
        copy.Clone(id);
        Assert.True(copy.IsEqualTo(id));
        // Changing the tag alone must break equality, which also shows that the last part is
        // compared.
        copy.m_ObjectTag = 8;
        Assert.False(copy.IsEqualTo(id));
    }

    [Fact]
    public void A_look_fills_short_sets_with_the_default_colour_and_inverts_its_spreads()
    {
        var material = new Material(ToonShader.Shader);
        var look = new PropIlluminationData
        {
            m_BaseLayerColors = [.. Enumerable.Repeat(Color.White, 6)],
            m_RedChLayerColors = [.. Enumerable.Repeat(Color.White, 4)],
            m_LayerSpread = [0.5f, 0.5f, 0.25f],
            m_LayerThreshold = [0.1f],
            m_UseTexture = true,
            m_UseAnimatedTexture = true,
            m_UVSpeed = new Vector2(0.5f, -2),
            m_RimLightSpotSpread = 0.3f,
            m_RimShadowSpotSpread = 0.3f,
            m_LightType = true,
        };
        // Six base colours call for six of the other sets too: red has four, so 4 and 5 get the
        // default, and blue has none at all. Spreads are stored as one minus the value, so 0.25
        // becomes 0.75 and a missing one, taken as 0, becomes 1. Thresholds are stored as they
        // are, with 0 for the missing ones.
        look.PrepareMaterial(material);

        Assert.Equal(Color.White, material.GetColor("_RedLC3"));
        Assert.Equal(Unset, material.GetColor("_RedLC4"));
        Assert.Equal(Unset, material.GetColor("_RedLC5"));
        Assert.Equal(Unset, material.GetColor("_BlueLC0"));
        Assert.Equal(0.75f, material.GetFloat("_SpreadLayer3"));
        Assert.Equal(1, material.GetFloat("_SpreadLayer4"));
        Assert.Equal(0.1f, material.GetFloat("_SpreadThresh1"));
        Assert.Equal(0, material.GetFloat("_SpreadThresh2"));
        // The animated texture's speed travels in spread slots 6 and 7, and is not inverted as the
        // layer spreads are.
        Assert.Equal((0.5f, -2f), (material.GetFloat("_SpreadLayer6"), material.GetFloat("_SpreadLayer7")));
        // Both spot spreads are 0.3, but the rim light's is inverted to 0.7 while the rim shadow's
        // goes through unchanged.
        Assert.Equal(0.7f, material.GetFloat("_SpreadSpotRimLight"), 5);
        Assert.Equal(0.3f, material.GetFloat("_SpreadSpotRimShadow"), 5);
        Assert.Equal(1, material.GetFloat("_LightType"));

        var block = new PropertyBlock();
        // The property block route must give the same values as the material route.
        look.PreparePropertyBlock(block);
        Assert.Equal(0.75f, block.GetFloat("_SpreadLayer3"));
        Assert.Equal(Unset, block.GetColor("_RedLC5"));
    }

    /// <summary>
    /// The arrays are written in sequence, colours, spreads, then thresholds, and each row supplies
    /// one more of them. A null array leaves its slots untouched; the animated speed in slot 6 is
    /// reached in the last row alone, when no array is null. Tint and depth are written in every
    /// row.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    public void A_look_writes_its_layers_only_as_far_as_its_arrays_go(bool colors, bool spreads, bool thresholds)
    {
        var material = new Material(ToonShader.Shader);
        // A slot set as a colour reads back through GetFloat as its first component, which is why
        // untouched float slots are compared with Sentinel.R.
        foreach (var name in (string[])["_BaseColorLayer0", "_SpreadLayer1", "_SpreadThresh1", "_SpreadLayer6"])
            material.Set(name, Sentinel);
        new PropIlluminationData
        {
            m_BaseLayerColors = colors ? [Color.White] : null,
            m_LayerSpread = spreads ? [0.25f] : null,
            m_LayerThreshold = thresholds ? [0.5f] : null,
            m_UseTexture = true,
            m_UseAnimatedTexture = true,
            m_GlobalTint = Color.White,
            m_DepthEnd = 9,
        }.PrepareMaterial(material);

        Assert.Equal(colors ? Color.White : Sentinel, material.GetColor("_BaseColorLayer0"));
        Assert.Equal(spreads ? 0.75f : Sentinel.R, material.GetFloat("_SpreadLayer1"));
        Assert.Equal(thresholds ? 0.5f : Sentinel.R, material.GetFloat("_SpreadThresh1"));
        // The look has no speed set, so a written slot 6 holds 0 instead of the sentinel's 0.1.
        Assert.Equal(thresholds ? 0 : Sentinel.R, material.GetFloat("_SpreadLayer6"));
        Assert.Equal(Color.White, material.GetColor("_LightColor0"));
        Assert.Equal(9, material.GetFloat("_DepthEnd"));
    }

    [Fact]
    public void Only_a_look_with_two_lights_writes_the_second_lights_values()
    {
        var material = new Material(ToonShader.Shader);
        var look = new PropIlluminationData
        {
            m_BaseLayerColors = [],
            m_LightBaseLayerColors = [Color.White],
            m_LightImpactBody = 0.5f,
            m_LightImpactRim = 0.25f,
        };
        look.PrepareMaterial(material);
        // The impact is set on the look, yet with m_MultiLight off it must not reach the material.
        Assert.Equal(0, material.GetFloat("_LightImpactBody"));

        look.m_MultiLight = true;
        look.PrepareMaterial(material);
        Assert.Equal(Color.White, material.GetColor("_LC0"));
        // One base colour was given for the second light; the missing blue set is still filled to
        // its last slot.
        Assert.Equal(Unset, material.GetColor("_LBlueLC5"));
        Assert.Equal((0.5f, 0.25f), (material.GetFloat("_LightImpactBody"), material.GetFloat("_LightImpactRim")));
    }

    [Fact]
    public void The_toon_shader_reads_every_value_that_a_look_writes()
    {
        var block = new PropertyBlock();
        new PropIlluminationData
        {
            // The switches are on and the arrays empty rather than null, because a null array
            // would skip writes and hide names from the check.
            m_MultiLight = true,
            m_UseTexture = true,
            m_UseAnimatedTexture = true,
            m_BaseLayerColors = [],
            m_LayerSpread = [],
            m_LayerThreshold = [],
        }.PreparePropertyBlock(block);

        var read = ToonShader.Shader.Properties.ToArray().Select(property => property.Id).ToHashSet();
        // The main texture is not among the shader's listed properties, so its id is added by
        // hand.
        read.Add(PropertyId.MainTexture);
        var written = block.Entries.ToArray().Select(entry => entry.Id).ToList();
        // The count keeps the next check from passing on a look that writes less than expected. It
        // has to change together with the set of written values.
        Assert.Equal(86, written.Count);
        Assert.All(written, id => Assert.Contains(id, read));
    }

    [Fact]
    public void A_prop_writes_into_its_own_copy_of_the_material_and_takes_its_place_among_the_props()
    {
        // The neighbour shares the material, so a prop that wrote into the shared one would
        // recolour other objects as well.
        var shared = new Material(ToonShader.Shader);
        var neighbour = Node(new MeshRenderer { SharedMaterial = shared });
        var renderer = Node(new MeshRenderer { SharedMaterial = shared, SortingOrder = 3 });
        var first = new PropIlluminationData { m_BaseLayerColors = [Color.White], m_LayerSpread = [0.5f] };
        var prop = renderer.SceneObject.Add(
            new PropIllumination { m_Data = first, m_IlluminationID = new PropIlluminationID(0, 2, 0, 15) }
        );
        Start();

        // The id's order, 2 * 1000 + 15, replaces the 3 that the renderer started with.
        Assert.Equal(2015, renderer.SortingOrder);
        Assert.NotSame(shared, renderer.SharedMaterial);
        Assert.Same(shared, neighbour.SharedMaterial);
        Assert.Equal(Color.White, renderer.SharedMaterial!.GetColor("_BaseColorLayer0"));
        // The fourth component is cleared before comparing, so the check concerns red, green and
        // blue alone.
        Assert.Equal(default, shared.GetVector("_BaseColorLayer0") with { W = 0 });
        Assert.Same(ToonShader.Shader, renderer.SharedMaterial.Shader);

        // An override writes over the same copy, and what the new look leaves out stays as it was.
        var own = renderer.SharedMaterial;
        var second = new PropIlluminationData { m_BaseLayerColors = [Sentinel] };
        prop.OverridePropIllumination(second);
        Assert.Same(own, renderer.SharedMaterial);
        Assert.Same(second, prop.Data);
        Assert.Equal(Sentinel, own.GetColor("_BaseColorLayer0"));
        Assert.Equal(0.5f, own.GetFloat("_SpreadLayer1"));
    }

    [Fact]
    public void Props_without_a_look_or_of_particles_keep_their_sorting_order_and_a_bare_renderer_turns_toon()
    {
        var bare = Node(new MeshRenderer { SortingOrder = 4 });
        // Without m_Data the component does nothing: the id would give 1001, but the order stays 4
        // and no material appears.
        bare.SceneObject.Add(new PropIllumination { m_IlluminationID = new PropIlluminationID(0, 1, 0, 1) });
        var skinned = Node(new SkinnedMeshRenderer { SortingOrder = 4 });
        // This one has a look but no id of its own, so its order becomes 0, and the missing
        // material is replaced by one with the toon shader.
        skinned.SceneObject.Add(new PropIlluminationSkinned { m_Data = new PropIlluminationData() });
        var particles = Node(new ParticleSystem());
        particles.SceneObject.Add(new ParticleRenderer { SortingOrder = 4 });
        particles.SceneObject.Add(
            new PropParticleIllumination
            {
                m_Data = new PropIlluminationData(),
                m_IlluminationID = new PropIlluminationID(0, 1, 0, 1),
            }
        );
        Start();

        Assert.Equal(4, bare.SortingOrder);
        Assert.Null(bare.SharedMaterial);
        Assert.Equal(0, skinned.SortingOrder);
        Assert.Same(ToonShader.Shader, skinned.SharedMaterial!.Shader);
        // The particle variant leaves the order alone although its id would give 1001, yet it does
        // supply the toon material.
        Assert.Equal(4, particles.Renderer.SortingOrder);
        Assert.Same(ToonShader.Shader, particles.Renderer.SharedMaterial!.Shader);
    }

    [Fact]
    public void The_library_answers_an_id_outside_its_tree_with_the_fallback()
    {
        // The one filed look sits at level 0, bubble 0, layer 0, object 1, behind a null entry at
        // object 0.
        var (filed, fallback) = (new PropIlluminationData(), new PropIlluminationData());
        var library = new PropIlluminationDataLibrary.IllumDLibrary
        {
            m_IllumDLevel =
            [
                new() { m_IllumDBubble = [new() { m_IllumDLayer = [new() { m_IllumDObject = [null, filed] }] }] },
            ],
        };
        var scene = Node(new PropIlluminationDataLibrary { m_IllumData = library, m_FallbackData = fallback });

        Assert.Same(filed, scene.GetData(new PropIlluminationID(0, 0, 0, 1)));
        // In turn: no id, an entry that is null, an object index just past the end, a bubble past
        // the end and a level past the end. Each has to yield the fallback instead of an
        // exception.
        foreach (
            var id in new PropIlluminationID?[]
            {
                null,
                new(0, 0, 0, 0),
                new(0, 0, 0, 2),
                new(0, 1, 0, 1),
                new(1, 0, 0, 0),
            }
        )
            Assert.Same(fallback, scene.GetData(id));
        // With an empty library even the all-zero id has nothing to index.
        scene.m_IllumData = new();
        Assert.Same(fallback, scene.GetData(new PropIlluminationID()));
    }

    /// <summary>
    /// Layer 0 gets neither light nor rims, 1 and 3 get the light, and 2 gets both and the base
    /// texture. Spreads and default colours are written whatever the layer. A slot that was not
    /// written reads as default or null from the new block, which is what the false cases look for.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    public void A_character_look_writes_light_and_rims_by_its_layer(byte layer, bool light, bool rims)
    {
        var block = new PropertyBlock();
        new CharacterIlluminationData
        {
            m_Layer = layer,
            m_BaseLayerColors = [Color.White],
            m_LayerSpread = [0.25f],
            m_LightInformation = Vector4.One,
            m_RimLightColor = Sentinel,
            m_UseTexture = true,
            m_BaseTexture = Texture.White,
        }.PreparePropertyBlock(block);

        Assert.Equal(0.75f, block.GetFloat("_SpreadLayer1"));
        Assert.Equal(Unset, block.GetColor("_GreenLC0"));
        Assert.Equal(light ? Vector4.One : default, block.GetVector("_LightDir0"));
        Assert.Equal(rims ? Sentinel : default, block.GetColor("_ColorRimLight"));
        Assert.Equal(rims ? Texture.White : null, block.GetTexture("_MainTex"));
    }

    [Fact]
    public void The_player_characters_values_go_through_its_property_block_every_frame()
    {
        var renderer = Node(new MeshRenderer());
        var probe = Root.AddChild("Probe", new Vector3(1, 2, 3));
        var verir = renderer.SceneObject.Add(
            new VerirFakeIllumination
            {
                m_SoftLightColor = Color.White,
                m_SoftShadowColor = Sentinel,
                m_SoftLightPower = 2,
                m_SoftShadowPower = 3,
                m_MainLight = new Vector4(0, 0, 0, 7),
            }
        );
        Start();
        // Set after Start, so the value can reach the block only through the per-frame update.
        verir.m_DissolveAmount = 0.5f;
        Frames();

        var block = renderer.Properties;
        Assert.Equal(0.5f, block.GetFloat("_DissolveAmount"));
        Assert.Equal(Sentinel, block.GetColor("_BaseColorLayer2"));
        Assert.Equal(Color.White, block.GetColor("_BaseColorLayer3"));
        Assert.Equal((2f, 3f), (block.GetFloat("_SpreadLayer2"), block.GetFloat("_SpreadLayer3")));
        // Without a probe the light vector stays zero, even though m_MainLight has a fourth
        // component.
        Assert.Equal(default, block.GetVector("_LightDir0"));

        verir.m_LightProbe = probe.Transform;
        Frames();
        // The probe's position supplies the first three components, and m_MainLight keeps the
        // fourth, 7.
        Assert.Equal(new Vector4(1, 2, 3, 7), renderer.Properties.GetVector("_LightDir0"));
    }

    [Fact]
    public void The_screens_ratio_is_renewed_when_the_window_is_resized()
    {
        Screen.Resize(1600, 900);
        Node(new GlobalShaderValues { m_GlobalDistortionValue = 0.3f });
        Start();
        Assert.Equal(16f / 9, Graphics.Globals.GetFloat("_ScreenTileAdjustement"), 4);
        Assert.Equal(new Vector4(0, 0, -1, 0), Graphics.Globals.GetVector("_2DViewDir"));

        Screen.Resize(1200, 900);
        // The new ratio is picked up by the update, so a frame has to pass after the resize.
        Frames();
        Assert.Equal(4f / 3, Graphics.Globals.GetFloat("_ScreenTileAdjustement"), 4);
    }

    [Fact]
    public void Scene_lights_reach_as_far_as_their_radius_makes_them()
    {
        var jellyfish = Node(
            new JellyfishLightModulator
            {
                m_VisibleLightSource = Root.AddChild("Glow").Add(new PointLight()),
                m_LogicLightRadius = { m_sourceType = SourceType.Local, m_localValue = 5 },
            }
        );
        var note = Node(
            new LightNoteController
            {
                m_VisibleLightSource = Root.AddChild("Note")
                    .Add(new PointLight { Color = new Color(1, 0.5f, 0, 0.8f) }),
                m_UseColorIntensity = true,
                m_LogicLightRadius = { m_sourceType = SourceType.Local, m_localValue = 5 },
                m_LightIntensityOverTime = { m_sourceType = SourceType.Local, m_localValue = Curve.Linear() },
            }
        );
        note.m_RadiusExpansionNormalizedTime.m_sourceType = SourceType.Local;
        // Halfway through the expansion, the linear curve gives an intensity of 0.5.
        note.m_RadiusExpansionNormalizedTime.m_localValue = 0.5f;
        Start();
        // After Start the note's light is transparent; the colour arrives with the following
        // frames.
        Assert.Equal(0, note.m_VisibleLightSource!.Color.A);
        Frames(3);

        // The same logic radius of 5 reaches 6 for the jellyfish and 10 for the note, so the two
        // components scale it differently.
        Assert.Equal(6, jellyfish.m_VisibleLightSource!.Range, 4);
        Assert.Equal(10, note.m_VisibleLightSource.Range);
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.4f), note.m_VisibleLightSource.Color);

        note.m_RadiusExpansionNormalizedTime.m_localValue = 1;
        Frames(3);
        // The full colour returns at 1, so the intensity scales the colour the light had at first.
        // Scaling the current, already halved colour would leave it at half.
        Assert.Equal(new Color(1, 0.5f, 0, 0.8f), note.m_VisibleLightSource.Color);
    }

    [Fact]
    public void A_mini_light_fades_toward_a_new_state_once_and_ignores_a_repeat()
    {
        var light = Root.AddChild("Lamp").Add(new PointLight());
        var burst = Root.AddChild("Burst").Add(new ParticleSystem { Duration = 5 });
        var toggle = Node(
            new MiniLightToggle
            {
                m_LightSource = light,
                m_ColorOff = Unset,
                m_ColorOn = Color.White,
                m_TimeMultiplier = 1,
                m_LightCurve = Curve.Constant(1),
                m_FxOnActivate = burst,
            }
        );
        var activate = Lever(toggle.m_OnActivate);
        Start();
        Assert.Equal(Unset, light.Color);

        activate();
        Assert.True(burst.IsPlaying);
        // The burst is stopped by hand so that the repeat can show whether it would start again. A
        // repeated activation finds the light already on and leaves the effect alone.
        burst.Stop();
        activate();
        Assert.False(burst.IsPlaying);
        Frames(3);

        Assert.True(toggle.m_IsOn);
        Assert.Equal(Color.White, light.Color);
    }
}
