/*
 * Checks what a black hole does to Verir in two scenes: its undertow draws him toward it inside a
 * mini bubble, and its core kills him when the bubble carries him in. Both tests begin with Load,
 * which fills the fields that they read afterwards. The ferry starts where Verir does and travels
 * by itself, so neither test steers him.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A black hole out in space beside a small hollow, and Verir out there with it.</summary>
public sealed class BlackHoleKitTests : GameTest
{
    private static readonly Vector2 Out = new(12, 0);

    private Verir verir = null!;
    private MiniBubble ferry = null!;
    private BlackHole hole = null!;

    public BlackHoleKitTests()
        : base(SorvelGame.Definition) { }

    /// <summary>
    /// The ferry's journey is given as an offset from Out, with a point halfway: towards (5, 0)
    /// gives the points (14.5, 0) and (17, 0).
    /// </summary>
    private void Load(Vector2 holeAt, Vector2 towards, float seconds) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Black hole",
                radius: 4,
                Out,
                hollow =>
                {
                    verir = hollow.Verir;
                    ferry = hollow.Scene.AddAutomaticMiniBubble(
                        "Ferry",
                        Out,
                        verir,
                        Palette.Kelp,
                        [Out + towards / 2, Out + towards],
                        seconds
                    );
                    hole = hollow.Scene.AddBlackHole("Hole", holeAt, verir, shelter: ferry.Root);
                }
            )
        );

    [Fact]
    public void The_undertow_hooks_the_shelters_rim_toward_the_hole_and_drags_Verir_that_way_within_it()
    {
        // The hole lies 5 straight below the start, and the ferry has 40 seconds for a single
        // unit, so it hardly moves while the hole pulls.
        Load(Out + new Vector2(0, -5), towards: new Vector2(1, 0), seconds: 40);
        var (gripped, letGo) = (0, 0);
        Frames();
        hole.Grips.Subscribe(_ => gripped++);
        hole.LetsGo.Subscribe(_ => letGo++);
        Seconds(0.5f);
        Assert.True(ferry.IsVerirInside, "Verir starts in the ferry");

        Seconds(BlackHoles.MarkSeconds);
        Assert.Equal(1, gripped);
        // Measured from the ferry, since that moves. With the hole below, the rim's nearest point
        // is (0, -Radius), and the tolerance of 0.1 covers the slight drift sideways.
        var hook = hole.Hook.Position.XY - ferry.Position;
        Assert.Equal(-MiniBubbles.Radius, hook.Y, 0.1f);
        Assert.Equal(0, hook.X, 0.1f);

        Seconds(BlackHoles.PullSeconds);
        Assert.Equal(1, letGo);
        var held = verir.Transform.Position.XY - ferry.Position;
        Assert.True(
            held.Y < -0.3f && held.Length() <= MiniBubbles.Radius + 0.05f,
            $"drawn toward the hole, inside: {held}"
        );
        Assert.False(ferry.IsDead, "a still Verir keeps the ferry whole through the pull");
    }

    [Fact]
    public void Its_core_swallows_Verir_as_he_is_carried_into_it()
    {
        // The hole at x = 16 lies on the ferry's way from 12 to 17. Verir still lives after 0.3
        // seconds, so it is the ride that kills him and not the place where he starts.
        Load(Out + new Vector2(4, 0), towards: new Vector2(5, 0), seconds: 2);
        var died = 0;
        Frames();
        verir.Died.Subscribe(_ => died++);
        Seconds(0.3f);
        Assert.Equal(0, died);
        Seconds(2.5f);
        Assert.Equal(1, died);
    }
}
