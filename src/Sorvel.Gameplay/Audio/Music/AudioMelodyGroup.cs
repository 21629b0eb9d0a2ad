namespace Sorvel.Game;

/// <summary>Melodies that a theme plays one after another, in order or shuffled, a number of times.</summary>
public sealed class AudioMelodyGroup : Component
{
    public int loops = 1;

    /// <summary>Each pass draws a new order, with every melody once.</summary>
    public bool randomOrder;

    public AudioMelody[] melodies = [];

    /// <summary>Appends the group's slots, each overlapping the next by its own fade-out.</summary>
    /// <returns>The clock time after them, where whatever follows begins.</returns>
    public double Build(double startTime, List<AudioMelodyState> states)
    {
        for (var pass = 0; pass < loops; pass++)
        {
            foreach (var melody in randomOrder ? melodies.Shuffle() : (IEnumerable<AudioMelody>)melodies)
            {
                var slot = new AudioMelodyState
                {
                    startTime = startTime,
                    duration = melody.duration * melody.loops,
                    id = melody.id,
                    fadeIn = melody.fadeIn,
                    fadeOut = melody.fadeOut,
                };
                states.Add(slot);
                startTime += slot.duration - slot.fadeOut.duration;
            }
        }
        return startTime;
    }
}
