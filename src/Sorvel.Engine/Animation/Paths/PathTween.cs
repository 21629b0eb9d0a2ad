namespace Sorvel.Engine;

/// <summary>Carries its object along a <see cref="TweenPath"/> in game time, setting off and arriving gently.</summary>
public sealed class PathTween : Component
{
    private TweenPath? path;
    private float duration;
    private float elapsed;

    /// <summary>Puts the object at the start of the path now. A trip that it was on is given up.</summary>
    public static void Start(SceneObject traveller, TweenPath path, float seconds)
    {
        var tween = traveller.Get<PathTween>() ?? traveller.Add<PathTween>();
        (tween.path, tween.duration, tween.elapsed) = (path, seconds, 0);
        tween.Place();
    }

    private protected override void Animate()
    {
        elapsed += Time.Delta;
        Place();
    }

    private void Place()
    {
        if (!path.Exists())
            return;

        var hasArrived = elapsed + Clock.Tolerance >= duration;
        Transform.Position = path.PointAt(hasArrived ? 1 : (1 - MathF.Cos(MathF.PI * elapsed / duration)) / 2);
        if (hasArrived)
            path = null;
    }
}
