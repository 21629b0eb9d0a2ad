namespace Sorvel.Core;

/// <summary>
/// Starts making the clips of an event before it is first played. A clip is made on a worker the first time it is
/// needed, and a game that is heard plays silence until it is ready: a theme's track takes a second or two, and a note
/// would lose its attack.
/// </summary>
public static class AudioPreparation
{
    public static void Prepare(AudioEvent? audioEvent)
    {
        switch (audioEvent)
        {
            case SimpleSfxAudioEvent { m_clip: { } clip }:
                Running.Audio.Prepare(clip);
                break;
            case AmbientAudioEvent { m_clip: { } clip }:
                Running.Audio.Prepare(clip);
                break;
            case RandomSfxAudioEvent random:
                Prepare(random.m_clips);
                break;
            case SequenceSfxAudioEvent sequence:
                Prepare(sequence.m_clips);
                break;
        }
    }

    private static void Prepare(AudioClipList clips)
    {
        foreach (var clip in clips.items)
        {
            if (clip is not null)
                Running.Audio.Prepare(clip);
        }
    }
}
