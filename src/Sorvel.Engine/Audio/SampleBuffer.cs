namespace Sorvel.Engine;

/// <summary>
/// Samples that are needed only while a sound is made, kept outside the collected heap. A minute of music in floats is
/// tens of megabytes; on the heap it would stay resident, dead, until the next full collection, which play never
/// calls for. Here it goes back to the system the moment it is disposed of. It starts silent.
/// </summary>
internal sealed unsafe class SampleBuffer : IDisposable
{
    private float* samples;

    public SampleBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        samples = (float*)SystemMemory.Allocate((nuint)length * sizeof(float));
    }

    public int Length { get; }

    public Span<float> Samples =>
        samples is null ? throw new ObjectDisposedException(nameof(SampleBuffer)) : new(samples, Length);

    /// <summary>Hands the samples over to whoever keeps them, who frees them; the buffer is then empty.</summary>
    public float* Release()
    {
        ObjectDisposedException.ThrowIf(samples is null, this);
        var released = samples;
        samples = null;
        return released;
    }

    public void Dispose()
    {
        SystemMemory.Free(samples, (nuint)Length * sizeof(float));
        samples = null;
    }
}
