/*
 * Takes a group of breakable rocks through explosion and reset under one controller that also
 * drives the note icon. The constructor builds the whole scene, listens to the events, takes the
 * two levers and calls Start, so each test begins with rocks that are ready to break. An explosion
 * waits out its delay, dissolves the rocks and is reported by the controller once for the group; a
 * reset may cut in at any point. Heard returns the events since it was last asked, so each check
 * covers only the latest step.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class DestructableTests : FlowTest
{
    private readonly DestructableAnimatorController controller;
    private readonly MelodyPatternVisual_Note icon;
    private readonly Action explode;
    private readonly Action reset;

    public DestructableTests()
    {
        var owner = Root.AddChild("Rocks");
        icon = NoteIconTests.WiredIcon(owner.AddChild("Icon"), owner.Transform);
        Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });
        controller = owner.Add(new DestructableAnimatorController { m_Note = Notes.Destruction, m_VisualNote = icon });
        Wired = Rock(owner, "Wired", withLine: true);
        Bare = Rock(owner, "Bare", withLine: false);
        // A dissolve time of 2 sets this rock apart from the wired one, which keeps the default,
        // so the two curves can be compared.
        Bare.dissolveTime = 2;
        Listen(controller.onExploted, Wired.onResetVisuals, Bare.onResetVisuals, Wired.onExploteVisuals);
        explode = Lever(controller.onEjecuteExplotion);
        reset = Lever(controller.onResetObstacle);
        Start();
    }

    private VFX_Destructable Wired { get; }

    private VFX_Destructable Bare { get; }

    /// <summary>
    /// Builds a rock with its own materials, so that nothing done to one shows on another. Only
    /// withLine gives it a destiny to draw its line to; without one, electricity is null after
    /// Start.
    /// </summary>
    private static VFX_Destructable Rock(SceneObject owner, string name, bool withLine)
    {
        var rock = owner.AddChild(name);
        var shaken = rock.AddChild("Shaken");
        ParticleSystem Fragments(string what) =>
            shaken.AddParticles(what, new ParticleRenderer { SharedMaterial = new Material() }, new ParticleSystem());
        return rock.Add(
            new VFX_Destructable
            {
                core = shaken.AddChild("Core"),
                exCore = shaken.AddChild("Broken"),
                rocksContainer = shaken,
                explotionDelay = 0.5f,
                rockFragL = Fragments("L"),
                rockFragR = Fragments("R"),
                rockFragD = Fragments("D"),
                electricity = rock.AddChild("Line").Add(new LineRenderer { SharedMaterial = new Material() }),
                destiny = withLine ? owner.AddChild("Anchor", new Vector3(3, 0, 0)).Transform : null,
            }
        );
    }

    private static float Dissolve(VFX_Destructable rock) => rock.dissolveMat!.GetFloat("_DIssolve");

    [Fact]
    public void The_rocks_rumble_dissolve_and_are_reported_once_all_have_ended()
    {
        Assert.Equal([Wired, Bare], controller.m_destructablesList);
        Assert.Equal(0, icon.m_State);
        Assert.Null(Bare.electricity);
        // The line is detached from the rock, so moving the rock does not move the line with it.
        Assert.True(Wired.electricity!.SceneObject.Active && Wired.electricity.Transform.Parent is null);
        Assert.Same(Wired.dissolveMat, Wired.rockFragL.SceneObject.Get<ParticleRenderer>()!.SharedMaterial);

        explode();
        Assert.Equal(2, icon.m_State);
        Assert.True(Wired.animating && !Wired.core.Active && Wired.exCore.Active);
        // 0.4 seconds is still inside the delay of 0.5: the line has already faded out, but no
        // event has been raised.
        Seconds(0.4f);
        Assert.Equal("", Heard());
        Assert.Equal(0, Wired.electricity.Material.GetFloat("_Alpha"));
        Seconds(0.5f);
        Assert.Equal("onExploteVisuals", Heard());
        // Near the end of the second, a curve spread over two seconds is shown only up to its middle.
        Seconds(0.5f);
        // At 1.4 seconds the dissolve has run for 0.9: the wired rock reads 0.9, the bare one 0.9
        // / 2 = 0.45.
        Assert.Equal(0.9f, Dissolve(Wired), 0.05f);
        Assert.Equal(0.45f, Dissolve(Bare), 0.05f);
        Seconds(0.2f);
        // The dissolve ends after its one second for both rocks, so the bare one goes from about
        // 0.5 straight to 1.
        Assert.Equal((1f, 1f), (Dissolve(Wired), Dissolve(Bare)));
        Frames(3);
        Assert.Equal("onExploted", Heard());
        Assert.True(Wired.explotionEnds && !Wired.animating);
    }

    [Fact]
    public void A_reset_stops_the_explosion_shows_the_icon_again_and_tells_nobody()
    {
        explode();
        // At 0.7 seconds the delay is over and the dissolve is running, so the reset interrupts
        // it. Heard() then drops the events so far.
        Seconds(0.7f);
        Heard();
        reset();
        Assert.Equal("onResetVisuals", Heard());
        Assert.Equal(0, icon.m_State);
        Assert.True(Wired.core.Active && !Wired.exCore.Active && !Wired.animating);
        Assert.Equal(1, Wired.electricity!.Material.GetFloat("_Alpha"));

        // The explosion had less than a second left, so within 3 seconds one that survived the
        // reset would have been reported.
        Seconds(3);
        Assert.Equal("", Heard());
        Assert.False(Wired.explotionEnds);

        // Broken whole, then put back: still nobody hears of it.
        explode();
        Seconds(2.5f);
        Assert.Equal("onExploteVisuals onExploted", Heard());
        reset();
        Seconds(1);
        Assert.Equal("onResetVisuals", Heard());
    }
}
