/*
 * Tests the fermata flower that lights up when bumped, and two effects that follow Verir. Flower
 * builds the flower, its mark and the Touch collision, so it has to run before Touch is used.
 * Tests then set the body's velocity and call the collision methods by hand, so no physics contact
 * is needed. The mark's alpha, its position and the sprite colours show the outcome after some
 * time has passed.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class FermataTests : FlowTest
{
    private readonly SceneObject verir;

    public FermataTests()
    {
        // Inactive, so it adds nothing to the tests but its collider, transform and name.
        verir = Scenes.Active.Add(new SceneObject("P_Verir") { Active = false });
        verir.Add(new VerirStageSwitcher());
        verir.Add(new CircleCollider());
    }

    private SC_FermataBH Flower(out FermataAnimatorController mark)
    {
        var flower = Root.AddChild("Flower");
        var body = flower.Add(new RigidBody());
        var own = flower.Add(new CircleCollider());
        var sign = Root.AddChild("Fermata");
        var markSprite = sign.Add(new SpriteRenderer());
        mark = sign.Add(new FermataAnimatorController { m_FermataRenderer = markSprite });
        var fermata = flower.Add(
            new SC_FermataBH
            {
                m_Rb2D = body,
                m_Fermata = sign,
                m_SpriteRendererFermata = markSprite,
                m_SpriteRendererFlor = flower.AddChild("Look").Add(new SpriteRenderer()),
                m_AnimatorControllerFermata = mark,
            }
        );
        // Pairs the flower's collider with Verir's, and serves for both the enter and the exit
        // call.
        Touch = new Collision(own, verir.Get<CircleCollider>()!, default, default);
        return fermata;
    }

    private Collision Touch { get; set; }

    [Fact]
    public void AHardBumpLightsTheFlowerAndSetsTheMarkOnItsFarSide()
    {
        var fermata = Flower(out var mark);
        Start();
        // Set before the bump because the mark is placed along it: moving down puts the mark at
        // (0, -1, 0), one unit from the flower, with its up axis pointing the same way.
        fermata.m_Rb2D.Velocity = new Vector2(0, -2);
        fermata.OnCollisionEnter(Touch);
        Seconds(0.5f);
        Near.Equal(new Vector3(0, -1, 0), fermata.m_Fermata.Transform.Position);
        Near.Equal(new Vector3(0, -1, 0), fermata.m_Fermata.Transform.Up);
        Assert.Equal(1, mark.m_CurrentAlpha);
        Assert.Equal(fermata.m_ContactColor, fermata.m_SpriteRendererFermata.Color);
        // After half a second the flower is about halfway through its fade, while the mark is
        // already fully visible.
        Assert.InRange(fermata.m_SpriteRendererFlor.Color.A, 0.4f, 0.6f);

        fermata.OnCollisionExit(Touch);
        Seconds(0.5f);
        Assert.Equal(0, mark.m_CurrentAlpha, 1e-5f);
    }

    [Fact]
    public void ASoftTouchLightsNothingButLeavingStillFades()
    {
        var fermata = Flower(out var mark);
        Start();
        // A speed of 0.4 is too low to light anything, whereas 2 in the test above was enough.
        fermata.m_Rb2D.Velocity = new Vector2(0.4f, 0);
        fermata.OnCollisionEnter(Touch);
        Frames(5);
        Assert.Equal((false, 0f), (mark.m_HasToChange, fermata.m_SpriteRendererFlor.Color.A));

        fermata.OnCollisionExit(Touch);
        Frames();
        // Leaving starts the fade to 0 even though the mark was never lit.
        Assert.True(mark.m_HasToChange);
        Assert.Equal(0, mark.m_AlphaObjetivo);
    }

    [Fact]
    public void EffectsFollowVerirOnlyWhenTheyFindHim()
    {
        var stars = Node(new SC_Stars { m_Verir = verir });
        var follower = Node(new sc_FollowVerir());
        verir.Transform.Position = new Vector3(3, 4, 0);
        // The follower is given no reference, and by the time Start runs the name P_Verir is gone,
        // so it finds nobody and stays at the origin. The stars hold a direct reference, which the
        // new name does not affect.
        verir.Name = "Someone";
        Start();
        Assert.Equal((verir.Transform.Position, Vector3.Zero), (stars.Transform.Position, follower.Transform.Position));
    }
}
