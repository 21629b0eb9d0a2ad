namespace Sorvel.Tests;

/// <summary>When a rendered stereo sound is heard, in seconds from its start, against the peak that it is made to.</summary>
internal static class Envelope
{
    /// <summary>Its first sample past a tenth of the peak.</summary>
    public static float Onset(float[] stereo, float peak) =>
        Array.FindIndex(stereo, sample => MathF.Abs(sample) > 0.1f * peak) / 2f / AudioEngine.SampleRate;

    /// <summary>Its last sample past a hundredth of the peak.</summary>
    public static float End(float[] stereo, float peak) =>
        Array.FindLastIndex(stereo, sample => MathF.Abs(sample) > 0.01f * peak) / 2f / AudioEngine.SampleRate;
}
