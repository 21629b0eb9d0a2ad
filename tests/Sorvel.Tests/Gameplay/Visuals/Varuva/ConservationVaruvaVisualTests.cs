/*
 * Covers the visuals around a Rorev's symbol. The main effect breathes while idle, fades in to a
 * button when activated and returns to its breathing when deactivated; the tests follow this by
 * reading material values frame by frame. A controller decides from the creature's state whether
 * the effect's holder is shown, for which a small fake supplies the state. A separate blink
 * component moves two material colours towards their end values until it is stopped.
 */
using Sorvel.Game;
using Sorvel.Visuals;
using RorevState = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class ConservationVaruvaVisualTests : FlowTest
{
    private static readonly Color Glow = new(1, 0.5f, 0, 1);
    private static readonly Color Dull = new(0, 0, 1, 1);

    [Fact]
    public void The_symbol_breathes_fades_in_to_its_button_and_fades_back_after_the_button_is_used()
    {
        var (effect, tail) = Effect();
        Listen(effect.OnButtonSpawn, effect.OnButtonClicks);
        Start();
        var body = effect.rorevMat!;
        // After Start the body's mesh and the effect share one material, so the values read from
        // it below are those the mesh is drawn with.
        Assert.Equal(effect.bodyMesh!.SharedMaterial, body);
        Assert.Equal((0f, Glow), (body.GetFloat("_FadeVal"), body.GetColor("_BaseColorBlink")));

        // The breath runs between full and half opacity, two seconds round.
        var seen = Sample(body, seconds: 2);
        Assert.InRange(seen.Min(), 0.5f, 0.52f);
        Assert.InRange(seen.Max(), 0.98f, 1);

        effect.CallActivationAnim();
        // The button must still be off at 0.3 seconds and on at 0.6, so it appears late in the
        // fade and not at its beginning.
        Seconds(0.3f);
        Assert.False(effect.buttonGO!.Active);
        Seconds(0.3f);
        Assert.Equal(("OnButtonSpawn", true), (Heard(), effect.buttonGO.Active));
        Assert.InRange(body.GetFloat("_FadeVal"), 0.9f, 1);
        var tailColour = tail.GetColor("_glowColor");
        // The tail goes from Dull (0, 0, 1) to Glow (1, 0.5, 0), so red nearing 1 and blue nearing
        // 0 show that the fade reaches the additional meshes too.
        Assert.InRange(tailColour.R, 0.9f, 1);
        Assert.InRange(tailColour.B, 0, 0.1f);
        var awake = Sample(body, seconds: 0.5f);
        // Equal extremes mean that the opacity did not move at all: the breath is held while the
        // effect is active.
        Assert.Equal(awake.Min(), awake.Max());

        effect.CallDeactivationAnim();
        // The button goes and the event is raised within the call itself, while the fade back
        // takes time and is checked only after 1.2 seconds.
        Assert.Equal(("OnButtonClicks", false), (Heard(), effect.buttonGO.Active));
        Seconds(1.2f);
        Assert.Equal(0f, body.GetFloat("_FadeVal"));
        Assert.True(effect.rorevInIdle);
        Assert.True(Sample(body, seconds: 2).Min() < 0.55f);
    }

    [Fact]
    public void A_switched_off_effect_keeps_its_state()
    {
        var (effect, _) = Effect();
        Start();
        effect.CallActivationAnim();
        Seconds(1);
        // With its object off the effect ignores the call. The button's own Active flag stays true
        // although its parent is off, which is why it can still be read here.
        effect.SceneObject.Active = false;
        effect.CallDeactivationAnim();
        Assert.True(effect.buttonGO!.Active);
        Assert.False(effect.rorevInIdle);
    }

    /// <summary>
    /// A larva's symbol stays hidden. A hidden minion's is shown and logged once, and one that is
    /// already shown is left alone without a log entry.
    /// </summary>
    [Theory]
    [InlineData(RorevState.Larva, false, false, "")]
    [InlineData(RorevState.Minion, false, true, "Rorev idle Blink")]
    [InlineData(RorevState.Minion, true, true, "")]
    public void The_symbol_shows_only_on_a_minion(RorevState state, bool shown, bool showsAfter, string logged)
    {
        var (effect, _) = Effect();
        var holder = effect.SceneObject;
        var rorev = Root.AddChild("Rorev").Add(new FakeRorev { state = state });
        var controller = Node(
            new RorevConservationVFXController
            {
                m_vfxParent = holder,
                m_rorevState = rorev,
                vFX_ConsVaruva = effect,
            }
        );
        var init = Lever(controller.onInitIdleAnim);
        holder.Active = shown;
        Start();
        var lines = new List<string>();
        // Listening begins after Start, so that only what the lever causes is compared.
        Runtime.Platform.Log.Written += entry => lines.Add(entry.Message);

        init();
        Assert.Equal(showsAfter, holder.Active);
        // An entry with the expected phrase is cut down to it, and any other is kept whole, so an
        // unexpected entry makes the comparison fail.
        Assert.Equal(
            logged,
            string.Join(' ', lines.Select(line => line.Contains("Rorev idle Blink") ? "Rorev idle Blink" : line))
        );
    }

    [Fact]
    public void A_symbol_blinks_towards_its_end_colours_until_stopped_and_stays_on_them()
    {
        var mesh = Root.AddChild("Symbol").Add<MeshRenderer>();
        mesh.Material.Set("_BluChColorLayer0", Dull);
        mesh.Material.Set("_BluChColorLayer1", Dull);
        var blink = mesh.SceneObject.Add(
            new VFX_RorevMeshSymbolBlink
            {
                symbolMesh = mesh,
                endSymbolColor = Glow,
                endOutlineColor = Color.White,
                blinkPeriod = 1,
            }
        );
        Start();
        Seconds(0.5f);
        var symbol = blink.symbolMaterial!.GetColor("_BluChColorLayer0");
        // Red runs from 0 in Dull to 1 in Glow, so halfway through the one-second period it is
        // about 0.5. At 1.2 seconds the climb has begun again, and the value is low once more.
        Assert.InRange(symbol.R, 0.4f, 0.6f);
        // The start colour was taken from the material as it was before the blink, not from the
        // colour now shown.
        Assert.Equal(Dull, blink.startSymbolColor);
        Seconds(0.7f);
        Assert.InRange(blink.symbolMaterial.GetColor("_BluChColorLayer0").R, 0, 0.3f);

        blink.StopBlink();
        Frames(2);
        Assert.Equal(Glow, blink.symbolMaterial.GetColor("_BluChColorLayer0"));
        Assert.Equal(Color.White, blink.symbolMaterial.GetColor("_BluChColorLayer1"));
        // A further half second shows that the blink has really ended and does not write over the
        // end colours.
        Seconds(0.5f);
        Assert.Equal(Glow, blink.symbolMaterial.GetColor("_BluChColorLayer0"));
    }

    /// <summary>
    /// Reads the opacity after each frame, at thirty frames a second: 2 seconds give 60 readings
    /// and 0.5 seconds give 15. Time moves on in the test while sampling.
    /// </summary>
    private List<float> Sample(Material body, float seconds)
    {
        var seen = new List<float>();
        for (var i = 0; i < seconds * 30; i++)
        {
            Frames();
            seen.Add(body.GetFloat("_Opacity"));
        }
        return seen;
    }

    /// <summary>
    /// Builds the effect with its button off and a tail in the Dull colour, and returns the tail's
    /// material because the effect is to recolour it. Call it before Start.
    /// </summary>
    private (VFX_ConsVaruva_Sync, Material) Effect()
    {
        var holder = Root.AddChild("Symbol effect");
        var tail = holder.AddChild("Tail").Add<MeshRenderer>();
        tail.Material.Set("_glowColor", Dull);
        var effect = holder.Add(
            new VFX_ConsVaruva_Sync
            {
                bodyMesh = holder.AddChild("Body").Add<MeshRenderer>(),
                rorevMat = new Material(),
                usingMultipleMaterials = true,
                meshesForMats = [tail],
                meshglowColor = Glow,
                buttonGO = holder.AddChild("Button"),
                meshColorBlinkCurve = Curve.Linear(),
            }
        );
        effect.buttonGO!.Active = false;
        return (effect, tail.Material);
    }

    /// <summary>
    /// Stands in for the creature with a state that the test sets directly. It raises neither of
    /// its events, so the controller can learn the state only by reading it.
    /// </summary>
    private sealed class FakeRorev : Component, IRorev
    {
        public RorevState state;

        public int identifier => 4;
        public RorevState rorevState => state;
        public Transform transform => Transform;
        public EntityTag entityTag => EntityTag.Rorev;

        public event Action? OnDeath;
        public event Action? OnStateChange;

        public void FollowVerir(bool follow) => (OnDeath, OnStateChange) = (null, null);

        public bool IsFollowingVerir() => false;
    }
}
