/*
 * Checks when a chain of lights takes over the state of what it follows. Each test builds a link
 * over a named path, ties it to a door, a switch or a phase table before Start, then broadcasts a
 * game message and lets time run. The link's lights are read on both sides of the expected delay,
 * so that a change that comes too early fails as well as one that never comes. The last test
 * stands apart: it drives an animator through the event of a bouncer.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>Links that take the state of a door, a switch or an Elder's phase a moment after the level starts.</summary>
public sealed class LinkerTests : FlowTest
{
    /// <summary>
    /// The one name goes to the owner, the TweenPath and pathName, so the link can be matched to
    /// its path. The link has to be built before Start, since the tests expect its lights to exist
    /// right after it.
    /// </summary>
    private MoveObjectThroughPath Link(string name)
    {
        var owner = Root.AddChild(name);
        owner.AddChild("Path").Add(new TweenPath { Name = name, Points = [new(0, 0, 0), new(4, 0, 0)] });
        var template = new SceneObject("Light");
        var main = template.AddChild("Main").Add(new ParticleSystem { Loop = true, RateOverTime = 10 });
        return owner.Add(
            new MoveObjectThroughPath
            {
                m_MasterPuzzleLinkObject = template.Add(
                    new PuzzleLinkObject { m_MainParticles = main, m_ColorableParticles = [main] }
                ),
                pathName = name,
                pathTime = 1,
                timeToInstantiate = 0.5f,
                m_ColorTransitionTime = 0.2f,
            }
        );
    }

    /// <summary>
    /// All is true for an empty list, so a link without lights would count as solved. The
    /// Assert.False that comes first in the door and switch tests therefore also proves that lights
    /// were made.
    /// </summary>
    private static bool Solved(MoveObjectThroughPath link) => link.m_AllLinkObjects.All(light => light.m_IsSolved);

    private static bool Seen(MoveObjectThroughPath link) => link.m_AllLinkObjects.All(light => light.m_ToVisible);

    private static void Announce(GameMessageId id) =>
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(id, null));

    [Fact]
    public void HalfASecondAfterARestoreALinkShowsItsOpenDoorSolvedAndSeen()
    {
        var door = Node(
            new MelodyObjectVisual_RegularDoor
            {
                m_id = "door",
                m_ShowAllVisuals = false,
                m_StartOpen = true,
            }
        );
        var link = Link("door");
        link.FollowsDoor(door, hides: true);
        Start();
        Assert.False(Solved(link) || Seen(link));

        Announce(GameMessageId.GameRestored);
        // At 0.4 seconds nothing has changed and at 0.55 the door's state has arrived, which
        // brackets the delay from both sides.
        Seconds(0.4f);
        Assert.False(Solved(link));
        Seconds(0.15f);
        Assert.True(Solved(link) && Seen(link));

        // Closing the door comes before the message, so the fresh start finds it shut and has to
        // take back both the solved and the visible state.
        door.CloseMainDoor();
        Announce(GameMessageId.GameFreshStart);
        Seconds(0.55f);
        Assert.False(Solved(link) || Seen(link));
    }

    [Fact]
    public void AFreshStartWithASwitchsPropThrownSolvesItsLink()
    {
        var owner = Root.AddChild("Switch");
        // The prop is active before the level starts, so no event is raised in the test: the link
        // has to read the state when the message comes.
        var prop = owner.AddChild("Prop").Add(new TriggerPropInteract { isActive = true });
        var visual = owner.Add(new MelodyObjectVisual_SwitchOnce_Note { m_Trigger = prop });
        var link = Link("switch");
        link.FollowsSwitch(visual);
        Start();
        Announce(GameMessageId.GameFreshStart);
        Seconds(0.3f);
        Assert.False(Solved(link));
        Seconds(0.1f);
        Assert.True(Solved(link));
    }

    /// <summary>
    /// The table has three entries. Phase 1 finds one with both flags set, phase 7 lies past the
    /// end, and phase 2 finds null; the last two must leave the lights unsolved and unseen, without
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    [InlineData(2, false)]
    public void AnElderPhaseLinkTakesItsPhasesEntryAndLeavesAPhaseBeyondItsTableOrWithoutAnEntryAlone(
        int phase,
        bool changes
    )
    {
        var link = Link("elder");
        var linker = link.SceneObject.Add(
            new SniffElderPhase
            {
                m_Linker = link,
                m_LinkerStates = [new(), new() { isSolved = true, isVisible = true }, null!],
                m_ManageSolvedState = true,
                m_ManageVisibility = true,
            }
        );
        linker.m_ElderPhase.Is(phase);
        Start();
        Announce(GameMessageId.GameRestored);
        Seconds(0.3f);
        Assert.Equal((changes, changes), (Solved(link), Seen(link)));
    }

    [Fact]
    public void ABouncerBouncesAtEachOfItsEvents()
    {
        var body = Root.AddChild("Bouncer");
        var animator = body.Add(
            new Animator
            {
                Controller = new AnimatorController(set =>
                {
                    // The bounce lasts 0.3 seconds and then leads back to Rest without a blend, so
                    // the 0.5 seconds at the end of each round are enough. The second round's
                    // first assertion proves the return.
                    set.State("Rest").To("Bounce", "interact", blend: 0);
                    set.State("Bounce", AnimationClip.Once(0.3f, _ => { })).Then("Rest", blend: 0);
                }),
            }
        );
        var bounce = Lever(body.Add(new Bouncer_animMgr()).bounceEvent);
        Start();
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal("Rest", animator.GetState());
            bounce();
            Frames(2);
            Assert.Equal("Bounce", animator.GetState());
            Seconds(0.5f);
        }
    }
}
