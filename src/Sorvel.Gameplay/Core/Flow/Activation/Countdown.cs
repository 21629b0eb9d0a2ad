namespace Sorvel.Core.Flow;

/// <summary>A node's delay, counted in its own outputs so that progress rings and sounds can read it.</summary>
internal readonly struct Countdown(float delay, OutputFloat elapsed, OutputFloat progress, OutputBool running)
{
    /// <summary>Counts from 0, also when it was running. False when there is no delay to count.</summary>
    public bool TryStart()
    {
        if (!(delay > 0))
            return false;
        (elapsed.value, progress.value, running.value) = (0, 0, true);
        return true;
    }

    /// <summary>True at the step that completes it.</summary>
    public bool Advance(float deltaTime)
    {
        if (!running)
            return false;

        elapsed.value = MathF.Min(elapsed + deltaTime, delay);
        running.value = elapsed < delay;
        progress.value = running ? elapsed / delay : 1;
        return !running;
    }
}
