namespace Sorvel.Game;

/// <summary>
/// Gives a pooled note object the sound that its scene chose for its note, each time the pool hands it out, and the
/// default sound where the scene chose none.
/// </summary>
public sealed class NoteSfxSetup : FlowBehaviour, IPoolEnableHandler
{
    public readonly InputNote m_note = new();
    public readonly InputAudioEvent m_defaultAudioEvent = new();
    public readonly OutputAudioEvent m_noteSfx = new();
    public readonly OutputEvent m_onNoteSfxReady = new();

    /// <summary>
    /// Where <see cref="SceneNoteSfxGlobals"/> publishes the sounds, with <see
    /// cref="SceneNoteSfxGlobals.NotesPrefix"/>.
    /// </summary>
    private const string SoundsOfNotes = "notes/sfx/";

    public void OnPoolEnabled()
    {
        var name = SoundsOfNotes + m_note.value?.Name;
        m_noteSfx.value =
            m_globalDataService.TryGetVariable(name, out var global)
            && global is IVariable<AudioEvent?> { value: { } sfx }
                ? sfx
                : m_defaultAudioEvent.value;
        m_onNoteSfxReady.Trigger();
    }
}
