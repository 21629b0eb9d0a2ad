namespace Sorvel.Engine;

/// <summary>
/// Where positioned sounds are heard from. Of several, the one activated last counts; with none, all sounds play flat.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>How far in front of the plane of play the ears seem to be: the nearer, the sooner a sound swings aside.</summary>
    private const float EarDistance = 10;

    /// <summary>A sound in one ear alone is unpleasant on headphones.</summary>
    private const float WidestPan = 0.8f;

    /// <summary>The logarithmic curve never reaches silence, so the last share of its range is faded out.</summary>
    private const float TaperedShare = 0.25f;

    protected override void OnActivated() => Audio.Listeners.Add(this);

    protected override void OnDeactivated() => Audio.Listeners.Remove(this);

    /// <summary>The left and right gains of a source's place. Depth is left out, so zooming does not change the mix.</summary>
    internal Vector2 Hear(AudioSource source)
    {
        var blend = Maths.Clamp01(source.SpatialBlend);
        if (blend == 0)
            return Vector2.One;

        var offset = (source.Transform.Position - Transform.Position).AsVector2();
        var pan = blend * WidestPan * offset.X / float.Hypot(offset.X, EarDistance);
        var equalPower = Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));
        return equalPower * Maths.Lerp(1, Attenuation(source, offset.Length()), blend);
    }

    private static float Attenuation(AudioSource source, float distance)
    {
        if (distance <= source.MinDistance)
            return 1;
        if (distance >= source.MaxDistance)
            return 0;

        var remaining = Maths.InverseLerp(source.MaxDistance, source.MinDistance, distance);
        if (source.Rolloff == Rolloff.Linear)
            return remaining;

        // Taken literally, a minimum distance of 0 would silence the source everywhere.
        var halving = MathF.Max(source.MinDistance, 1);
        return halving / (halving + distance - source.MinDistance) * MathF.Min(1, remaining / TaperedShare);
    }
}
