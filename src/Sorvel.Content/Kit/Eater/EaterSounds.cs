namespace Sorvel.Content;

/// <summary>
/// The eater's voice: a low rising growl as it notices a Rorev and gives chase, loud and rough enough to be heard over
/// the music; a wet snap of jaws and a deep gulp as it swallows; and a slow bubbling sigh as it settles to rest.
/// </summary>
internal static class EaterSounds
{
    private const double GrowlSeconds = 0.9;
    private const double GulpSeconds = 1.1;
    private const double SighSeconds = 1.6;

    internal static Recipe GrowlRecipe { get; } =
        Synth.OneShot(
            "Eater growls",
            GrowlSeconds,
            0.42f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var random = new Random(125);
                var rough = 0.0;
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // The pitch climbs as it wakes: a warning that rises to the chase.
                    var pitch = 70 + 55 * Math.Min(1, t / 0.5);
                    phase += pitch / rate;
                    rough = 0.9 * rough + 0.1 * (random.NextDouble() * 2 - 1);
                    var flutter = 1 + 0.5 * Math.Sin(2 * Math.PI * 22 * t);
                    var saw = 2 * (phase - Math.Floor(phase)) - 1;
                    var envelope = Math.Min(1, t / 0.06) * Math.Min(1, (GrowlSeconds - t) / 0.25);
                    dry[i] = (float)(envelope * flutter * (0.7 * Math.Tanh(2.5 * saw) + 1.6 * rough));
                }
            }
        );

    internal static Recipe GulpRecipe { get; } =
        Synth.OneShot(
            "Eater gulps",
            GulpSeconds,
            0.45f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var random = new Random(126);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var sample = 0.0;
                    // Two snaps of the jaws, then the swallow sinking low.
                    foreach (var snap in new[] { 0.0, 0.22 })
                    {
                        var s = t - snap;
                        if (s >= 0 && s < 0.08)
                            sample += Math.Exp(-s * 60) * (random.NextDouble() * 2 - 1) * 1.2;
                    }
                    var g = t - 0.45;
                    if (g >= 0)
                    {
                        var pitch = 180 * Math.Exp(-g * 3) + 45;
                        sample += Math.Sin(2 * Math.PI * pitch * g) * Math.Exp(-g * 5) * Math.Min(1, g / 0.02);
                    }
                    dry[i] = (float)sample;
                }
            }
        );

    internal static Recipe SighRecipe { get; } =
        Synth.OneShot(
            "Eater settles",
            SighSeconds,
            0.22f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var bubble = 0.0;
                    for (var b = 0; b < 4; b++)
                    {
                        var s = t - b * 0.3;
                        if (s >= 0)
                            bubble += Math.Sin(2 * Math.PI * (300 + 90 * b + 500 * s) * s) * Math.Exp(-s * 18);
                    }
                    var breath = Math.Sin(2 * Math.PI * 90 * t) * Math.Sin(Math.PI * t / SighSeconds);
                    dry[i] = (float)(0.6 * breath + 0.5 * bubble);
                }
            }
        );

    public static SimpleSfxAudioEvent Growl { get; } = Sounds.Effect(GrowlRecipe);
    public static SimpleSfxAudioEvent Gulp { get; } = Sounds.Effect(GulpRecipe);
    public static SimpleSfxAudioEvent Sigh { get; } = Sounds.Effect(SighRecipe);
}
