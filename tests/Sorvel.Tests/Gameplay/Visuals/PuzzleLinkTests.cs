/*
 * Checks the lights that run along a puzzle's path and the portal that shows whether it is open.
 * MoveObjectThroughPath fills a pool from the template, sends a light off at every interval, and
 * takes each back after its trip, its fading and a rest. The tests follow one light, the first in
 * the pool, through that cycle and through changes of colour and visibility, always counting time
 * from Start or from the call that began the change. The portal test compares the events heard
 * with the state shown.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class PuzzleLinkTests : FlowTest
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 0.8f);
    private static readonly Color Gold = new(1, 0.8f, 0.3f, 1);

    /// <summary>
    /// The root is not put in the scene: it serves as the master for the pool. The trail's alpha
    /// runs from 1 to 0, which the visibility test expects to get back.
    /// </summary>
    private static PuzzleLinkObject Template()
    {
        var root = new SceneObject("Link");
        var main = root.AddChild("Main").Add(new ParticleSystem { Loop = true, RateOverTime = 10 });
        var trail = root.Add(
            new TrailRenderer { Lifetime = 0.5f, Gradient = Gradient.Of((0, Color.White), (1, Color.Clear)) }
        );
        return root.Add(
            new PuzzleLinkObject
            {
                m_MainParticles = main,
                m_ColorableParticles = [main],
                m_TrailRenderer = trail,
                m_DeathParticles = root.AddChild("Death").Add(new ParticleSystem { Bursts = [1] }),
            }
        );
    }

    /// <summary>
    /// With these defaults a trip lasts 1 s and a light leaves every 0.5 s. The colour change waits
    /// 0.2 s and takes 0.5 s. The path is found by its name, so the component and the TweenPath
    /// must use the same one.
    /// </summary>
    private MoveObjectThroughPath AddLink(float pathTime = 1, bool startSolved = false, bool startVisible = true)
    {
        Root.AddChild("Path").Add(new TweenPath { Name = "way", Points = [new(0, 0, 0), new(6, 0, 0)] });
        var link = Node(
            new MoveObjectThroughPath
            {
                m_MasterPuzzleLinkObject = Template(),
                pathName = "way",
                pathTime = pathTime,
                timeToInstantiate = 0.5f,
                m_ColorTransitionTime = 0.5f,
                m_Delay_SolvedTransition = 0.2f,
                m_ParticlesColor_Unsolved = Grey,
                m_TrailColor_Unsolved = Grey,
                m_ParticlesColor_Solved = Gold,
                m_TrailColor_Solved = Gold,
                m_StartSolved = startSolved,
                m_StartVisible = startVisible,
            }
        );
        return link;
    }

    /// <summary>
    /// The trip divided by the interval is rounded, a half going to the even number, and one is
    /// added: 2.5 gives 2 + 1 = 3, but 3.5 gives 4 + 1 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 3)]
    [InlineData(2.5f, 1, 3)]
    [InlineData(3.5f, 1, 5)]
    [InlineData(6, 0.5f, 13)]
    public void ThePoolCoversOneTripAndOneDepartureMore(float pathTime, float interval, int links) =>
        Assert.Equal(links, MoveObjectThroughPath.PoolSize(pathTime, interval));

    [Fact]
    public void ALightTravelsThePathLingersAndComesBackToThePool()
    {
        var path = AddLink();
        Start();
        var first = path.m_AllLinkObjects[0];
        // A trip of 1 s at intervals of 0.5 s needs 2 + 1 = 3 lights, and the first leaves at once
        // on Start.
        Assert.Equal((3, 1), (path.m_AllLinkObjects.Length, path.m_ActiveLinkObjects.Count));
        Assert.True(first.m_MainParticles!.IsPlaying && first.m_TrailRenderer!.Enabled);

        Seconds(1.1f);
        Assert.True(Vector3.Distance(first.Transform.Position, path.Transform.Position + new Vector3(6, 0, 0)) < 0.01f);

        // Its life of trail and trip, 1.5 s, is counted at a third of the pace; then it rests a second.
        Seconds(3.6f);
        // At 4.7 s the count of 1.5 * 3 = 4.5 s is over. The light has ended but is not yet free,
        // since its death effect must have time to show.
        Assert.False(first.m_IsCountingToDie);
        Assert.False(first.m_TrailRenderer!.Enabled);
        Assert.True(first.m_DeathParticles!.IsAlive);
        Assert.DoesNotContain(first, path.m_InactiveLinkObjects);
        // This brings the time to 5.8 s, past the 4.5 s of life and the second of rest.
        Seconds(1.1f);
        Assert.Contains(first, path.m_InactiveLinkObjects);
        // A light goes back to its starting place before it is used again.
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
    }

    [Fact]
    public void ALinkSolvedFromTheStartShowsSolvedAtOnceAndAnotherTurnsGradually()
    {
        var solved = AddLink(startSolved: true);
        var unsolved = AddLink();
        var solve = Lever(unsolved.m_OnPuzzleSolved);
        Start();
        Assert.All(solved.m_AllLinkObjects, link => Assert.Equal(Gold, link.m_CurrentParticleColor));
        var link = unsolved.m_AllLinkObjects[0];
        // The alpha of 0.8 in the chosen colour is not used: a visible light is given full alpha.
        Assert.Equal(Grey.WithAlpha(1), link.m_ColorableParticles[0].StartColor.Min);

        solve();
        // At 0.1 s the delay of 0.2 s is still running; at 0.5 s the change is under way.
        Seconds(0.1f);
        Assert.False(link.m_Transitioning);
        Seconds(0.4f);
        Assert.True(link.m_Transitioning && link.m_ETA_ColorTransition is > 0 and < 1);
        Seconds(1.5f);
        Assert.Equal((false, 1f), (link.m_Transitioning, link.m_ETA_ColorTransition));
        Assert.Equal(Gold, link.m_ColorableParticles[0].StartColor.Min);
        // The trail has its own gradient, so its colour is checked apart from that of the
        // particles.
        Assert.Equal(Gold, link.m_TrailRenderer!.Gradient.ColorKeys[0].Color);
    }

    [Fact]
    public void HiddenLightsFadeInAndAColourChangeWhileHiddenShowsTheParticlesButNotTheTrail()
    {
        var path = AddLink(startVisible: false);
        Start();
        var link = path.m_AllLinkObjects[0];
        Assert.Equal(0, link.m_ColorableParticles[0].StartColor.Min.A);
        Assert.All(link.m_TrailRenderer!.Gradient.AlphaKeys, key => Assert.Equal(0, key.Alpha));

        // Setting the solved colour writes it with full alpha, which shows the particles at once;
        // the trail keeps its zero alpha until it is made visible.
        path.SetAsSolved();
        Assert.Equal(1, link.m_ColorableParticles[0].StartColor.Min.A);
        Assert.All(link.m_TrailRenderer.Gradient.AlphaKeys, key => Assert.Equal(0, key.Alpha));

        path.ChangeToVisible();
        Seconds(1.5f);
        Assert.True(link.m_IsChangingVisibility);
        Seconds(2);
        Assert.False(link.m_IsChangingVisibility);
        // The fade ends on the template's own alpha keys, so the trail still thins out towards its
        // tail.
        Assert.Equal([1f, 0f], link.m_TrailRenderer.Gradient.AlphaKeys.Select(key => key.Alpha));
    }

    [Fact]
    public void APortalShowsItsStateAndAnswersOnlyAChange()
    {
        ParticleSystem Loop(string name) =>
            Root.AddChild(name).Add(new ParticleSystem { Loop = true, RateOverTime = 5 });
        var mesh = Root.AddChild("Face").Add(new SpriteRenderer());
        var portal = Node(
            new PortalVisualBehaviour
            {
                m_ParticlesOpened = Loop("Opened"),
                m_ParticlesClosed = Loop("Closed"),
                m_ParticlesOpen = Root.AddChild("Open").Add(new ParticleSystem { Bursts = [3] }),
                m_ParticlesClose = Root.AddChild("Close").Add(new ParticleSystem { Bursts = [3] }),
                m_PortalMesh = mesh,
            }
        );
        // Begins open and without particles. None are assigned, so every change of state must pass
        // without touching them.
        var quiet = Node(new PortalVisualBehaviour { m_StartOpen = true, m_NoParticles = true });
        Listen(portal.m_OnPortalOpened, portal.m_OnPortalClosed, quiet.m_OnPortalOpened, quiet.m_OnPortalClosed);
        var (open, close) = (Lever(portal.m_OpenPortal), Lever(portal.m_ClosePortal));
        var shut = Lever(quiet.m_ClosePortal);
        Start();
        // Only the closed portal announces its state at the start; the quiet one is open already
        // and raises nothing.
        Assert.Equal("m_OnPortalClosed", Heard());
        Assert.True(portal.m_ParticlesClosed!.IsPlaying && !mesh.Enabled && quiet.m_PortalIsOpen);

        open();
        // The second call finds the portal open, so just one event is heard.
        open();
        Assert.Equal("m_OnPortalOpened", Heard());
        Assert.True(mesh.Enabled && portal.m_ParticlesOpened!.IsPlaying && portal.m_ParticlesOpen!.IsAlive);
        Assert.False(portal.m_ParticlesClosed.IsPlaying);

        close();
        shut();
        // Both portals have closed, yet one event is heard: the quiet one changes its state
        // without raising any.
        Assert.Equal("m_OnPortalClosed", Heard());
        Assert.False(mesh.Enabled || portal.m_PortalIsOpen || quiet.m_PortalIsOpen);
    }
}
