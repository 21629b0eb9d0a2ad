/*
 * Checks movement along a TweenPath and the lookup of paths by name. PathTween.Start places the
 * object on the path at once, and later frames carry it on until the time is up. The remaining
 * tests ask the path directly, for points on its curve and for the instance that belongs to a
 * given object.
 */
namespace Sorvel.Tests;

public sealed class PathTweenTests : GameTest
{
    [Fact]
    public void TravelsByDistanceWithASineEaseAndThenLetsGo()
    {
        var path = Scenes.Spawn("Path", new Vector3(0, 2, 0)).Add<TweenPath>();
        // The repeated point makes a stretch of no length, which must not cost time or divide by
        // zero.
        path.Points = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 0), new(12, 0, 0)];
        var link = Scenes.Spawn("Link", new Vector3(50, 0, 0));

        PathTween.Start(link, path, seconds: 3);
        Near.Equal(new Vector3(0, 2, 0), link.Transform.Position);
        // A sine ease at one third of the time has covered (1 - cos 60°) / 2 = 0.25 of the 12
        // units, hence x = 3.
        Seconds(1);
        Near.Equal(new Vector3(3, 2, 0), link.Transform.Position, within: 0.02f);
        Seconds(2);
        Near.Equal(new Vector3(12, 2, 0), link.Transform.Position);

        link.Transform.Position = Vector3.Zero;
        Frames();
        Near.Equal(Vector3.Zero, link.Transform.Position);
    }

    [Fact]
    public void ABentPathPassesThroughItsPointsWithoutACorner()
    {
        var path = Scenes.Spawn("Path").Add(new TweenPath { Points = [new(0, 0, 0), new(4, 4, 0), new(8, 0, 0)] });

        Near.Equal(new Vector3(4, 4, 0), path.PointAt(0.5f));
        Assert.InRange(Vectors.Angle(path.PointAt(0.5f) - path.PointAt(0.49f), Vector3.UnitX), 0, 3);
    }

    [Fact]
    public void EachCopyOfATemplateFindsItsOwnPath()
    {
        var first = Scenes.Spawn("Puzzle");
        first.AddChild("Path").Add(new TweenPath { Name = "link" });
        first.AddChild("Sender");
        var second = first.Instantiate();

        // The copy holds a path of the same name, so the object passed as the second argument
        // decides which is found.
        Assert.Same(second.GetInChildren<TweenPath>(), TweenPath.Find("link", second.FindChild("Sender")!));
        Assert.Same(first.GetInChildren<TweenPath>(), TweenPath.Find("link", Scenes.Spawn("Elsewhere")));
        Assert.Null(TweenPath.Find("other", first));
    }
}
