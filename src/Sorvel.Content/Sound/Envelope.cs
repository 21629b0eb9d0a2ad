namespace Sorvel.Content;

/// <summary>
/// How loud a note is over its life, from 0 to 1: it rises for the attack, falls for the decay towards the sustain
/// level while it is held, and falls to 0 for the release. Each end is a half cosine, so a sound both starts and ends
/// at
/// 0 without a corner, and never clicks.
/// </summary>
/// <param name="Decay">The time in which the level falls most of the way (to 1/e) towards the sustain level.</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>The length of a note held for the given time, release included.</summary>
    public double Length(double held) => Math.Max(held, 0) + Release;

    public double At(double time, double held)
    {
        held = Math.Max(held, 0);
        if (time <= 0 || time >= held + Release)
            return 0;
        if (time < held)
            return Holding(time);
        var fade = (time - held) / Release;
        return Holding(held) * 0.5 * (1 + Math.Cos(Math.PI * fade));
    }

    private double Holding(double time)
    {
        if (time < Attack)
            return 0.5 * (1 - Math.Cos(Math.PI * time / Attack));
        if (Decay <= 0)
            return 1;
        return Sustain + (1 - Sustain) * Math.Exp(-(time - Attack) / Decay);
    }
}
