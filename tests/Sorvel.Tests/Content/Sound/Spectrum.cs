namespace Sorvel.Tests;

/// <summary>Measures sounds the way an ear would check them: by their lowest strong frequency.</summary>
internal static class Spectrum
{
    /// <summary>
    /// The lowest peak of the spectrum that is within 20 dB of the strongest, found on a Hann-windowed stretch of the
    /// left and right channels together, and then pinned down between the bins by searching the exact transform.
    /// </summary>
    public static double Fundamental(float[] stereo, double fromSeconds, int length = 16384)
    {
        var start = (int)(fromSeconds * AudioEngine.SampleRate);
        var window = new double[length];
        for (var i = 0; i < length; i++)
        {
            var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (length - 1));
            window[i] = hann * (stereo[2 * (start + i)] + stereo[2 * (start + i) + 1]);
        }

        var magnitudes = Magnitudes(window);
        var strongest = magnitudes.Skip(2).Max();
        var bin = 2;
        while (
            !(
                magnitudes[bin] > strongest * 0.1
                && magnitudes[bin] >= magnitudes[bin - 1]
                && magnitudes[bin] >= magnitudes[bin + 1]
            )
        )
            bin++;

        // Golden-section search for the top of the peak, within a bin on either side.
        var binWidth = (double)AudioEngine.SampleRate / length;
        double low = (bin - 1) * binWidth,
            high = (bin + 1) * binWidth;
        var ratio = (Math.Sqrt(5) - 1) / 2;
        while (high - low > 1e-4)
        {
            var a = high - ratio * (high - low);
            var b = low + ratio * (high - low);
            if (MagnitudeAt(window, a) < MagnitudeAt(window, b))
                low = a;
            else
                high = b;
        }
        return (low + high) / 2;
    }

    public static double Cents(double frequency, double reference) => 1200 * Math.Log2(frequency / reference);

    private static double MagnitudeAt(double[] window, double frequency)
    {
        double re = 0,
            im = 0;
        var step = 2 * Math.PI * frequency / AudioEngine.SampleRate;
        for (var i = 0; i < window.Length; i++)
        {
            re += window[i] * Math.Cos(step * i);
            im -= window[i] * Math.Sin(step * i);
        }
        return Math.Sqrt(re * re + im * im);
    }

    /// <summary>Of the lower half of an FFT, of a length that is a power of two.</summary>
    private static double[] Magnitudes(double[] samples)
    {
        var n = samples.Length;
        var re = (double[])samples.Clone();
        var im = new double[n];
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            for (var i = 0; i < n; i += size)
            for (var k = 0; k < size / 2; k++)
            {
                var (c, s) = (Math.Cos(angle * k), Math.Sin(angle * k));
                var (a, b) = (i + k, i + k + size / 2);
                var tr = re[b] * c - im[b] * s;
                var ti = re[b] * s + im[b] * c;
                (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                (re[a], im[a]) = (re[a] + tr, im[a] + ti);
            }
        }
        return [.. Enumerable.Range(0, n / 2).Select(i => Math.Sqrt(re[i] * re[i] + im[i] * im[i]))];
    }
}
