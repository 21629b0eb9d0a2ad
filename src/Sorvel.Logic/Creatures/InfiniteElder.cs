using System.Globalization;

namespace Sorvel.Logic;

public readonly record struct InfiniteElderEventArgs(InfiniteElder elder);

/// <summary>
/// The endless Elder: a fixed sequence of melodies, then its loop melodies for ever, each round in a new order, the
/// carousel.
/// </summary>
public sealed class InfiniteElder
{
    /// <param name="carouselSize">Not used: a carousel always holds every loop melody once.</param>
    public InfiniteElder(int sequenceCount, int loopCount, int carouselSize) =>
        (this.sequenceCount, this.loopCount) = (sequenceCount, loopCount);

    public event Action<InfiniteElderEventArgs>? OnPhaseChanged;

    /// <summary>Once, at the end of the fixed sequence.</summary>
    public event Action<InfiniteElderEventArgs>? OnElderComplete;

    /// <summary>Draws a random number of 0 or more. It is the game's, so that a run can be repeated from its seed.</summary>
    public required Func<int> draw { private get; init; }
    public required Action<string> log { private get; init; }

    public int sequenceCount { get; }
    public int loopCount { get; }

    /// <summary>The place in the fixed sequence or, once looping, in the carousel.</summary>
    public int phaseNumber { get; private set; }

    /// <summary>Which of the sequence's melodies or, once looping, of the loop melodies is asked for.</summary>
    public int melodyIndex { get; private set; }
    public bool infiniteLoop { get; private set; }
    public IReadOnlyList<int>? carousel { get; private set; }

    /// <summary>The carousel as it is saved, such as <c>2,0,1</c>.</summary>
    public string? carouselStr { get; private set; }

    public void NextPhase()
    {
        log("INFINITE -> NextPhase!!!");
        phaseNumber++;

        var endsSequence = !infiniteLoop && phaseNumber >= sequenceCount;
        if (endsSequence || (infiniteLoop && phaseNumber >= loopCount))
        {
            (infiniteLoop, phaseNumber) = (true, 0);
            CreateNewCarousel();
        }

        ChooseMelody();
        OnPhaseChanged?.Invoke(new(this));
        if (endsSequence)
            OnElderComplete?.Invoke(new(this));
    }

    /// <summary>Restores a saved state, and raises nothing. A carousel that does not fit is replaced.</summary>
    public void ResetState(int phase, bool isLooping, string? savedCarousel)
    {
        log($"INFINITE -> Reset State-> PhaseNumber: {phase} InfiniteLoop: {isLooping} Carousel: {savedCarousel}");
        (infiniteLoop, phaseNumber) = (isLooping, phase);

        if (string.IsNullOrEmpty(savedCarousel))
        {
            carouselStr = "";
            if (isLooping && carousel is null)
                CreateNewCarousel();
        }
        else
        {
            RestoreCarousel(savedCarousel);
        }
        ChooseMelody();
    }

    private void ChooseMelody() => melodyIndex = infiniteLoop ? carousel![phaseNumber] : phaseNumber;

    private void RestoreCarousel(string saved)
    {
        log($"SPLITTING: {saved}");
        var parts = saved.Split(',');
        log($"LENGHT: {parts.Length}");
        if (parts.Length != loopCount)
        {
            CreateNewCarousel();
            return;
        }

        carouselStr = saved;
        carousel = Array.ConvertAll(parts, part => int.TryParse(part, CultureInfo.InvariantCulture, out var i) ? i : 0);
        log(
            $"INFINITE -> Reset State-> carousel.Length: {carousel.Count} strCarousel.Length: {parts.Length} loopCount: {loopCount}"
        );
    }

    private void CreateNewCarousel()
    {
        log("INFINITE -> Create NEW Carousel!!!");
        int[] order = [.. Enumerable.Range(0, loopCount).OrderBy(_ => draw())];

        // The melody that closed one round never opens the next.
        if (carousel is [.., var closing] && order[0] == closing)
            (order[0], order[^1]) = (order[^1], order[0]);

        carousel = order;
        carouselStr = string.Join(',', order);
    }
}
