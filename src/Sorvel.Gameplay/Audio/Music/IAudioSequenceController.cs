namespace Sorvel.Game;

/// <summary>How a layer chooses what to play: by following its theme's slots, or on a schedule of its own.</summary>
public interface IAudioSequenceController
{
    AudioSequence? audioSequence { get; set; }

    /// <param name="startTime">Music clock time.</param>
    void StartSequence(double startTime);

    void EndSequence();

    void OnMelodyStart(AudioMelodyState melodyState);

    void OnMelodyEnd(AudioMelodyState melodyState);

    void OnUpdate();
}
