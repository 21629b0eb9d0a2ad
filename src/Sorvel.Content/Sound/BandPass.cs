namespace Sorvel.Content;

/// <summary>A two-pole filter that lets a band round its centre through; the centre may move at every sample.</summary>
internal struct BandPass
{
    private double low;
    private double band;

    /// <param name="damping">From about 0.1, narrow and ringing, to 2, wide.</param>
    public double Process(double input, double centre, double damping)
    {
        var tune = 2 * Math.Sin(Math.PI * Math.Min(centre, 6000) / AudioEngine.SampleRate);
        var high = input - low - damping * band;
        band += tune * high;
        low += tune * band;
        return band;
    }
}
