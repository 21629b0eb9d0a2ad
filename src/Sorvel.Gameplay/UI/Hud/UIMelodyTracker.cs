using RorevState = Sorvel.Logic.Rorev.State;

namespace Sorvel.Game.UI;

/// <summary>
/// The strip of Rorev notes that an Elder's melody needs: one icon for each Rorev note of its first pattern, shining
/// while a Minion with that note is in the level, and lit while it stands where it must sing.
/// </summary>
public sealed class UIMelodyTracker : FlowBehaviour, IGameMessageListener
{
    /// <summary>Verir's own notes go by the first ids; only a Rorev's note needs tracking.</summary>
    private const int FirstRorevNoteId = 3;

    /// <summary>Between two icons' centres along the line.</summary>
    private const float NoteSpacing = 80;

    /// <summary>Enough for a spawned or restored Rorev to settle into its state first.</summary>
    private const float RefreshDelay = 0.1f;

    public readonly InputMelody m_MelodyTarget = new();
    public readonly InputEvent m_OnMelodyChange = new();
    public readonly InputEvent m_OnElderRorevSpawn = new();
    public UIMelodyNote[] m_Notes = [];
    public Collection_UINoteResource? m_Collection;
    public AnchoredRect? m_Line;
    public UIMelodyRorevTracker? m_Tracker;

    /// <summary>Slot k shows id k; ids past the last slot have no icon.</summary>
    public List<int> m_MelodyIDs = [];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnMelodyChange))
            RefreshMelody();
        else if (input.name == nameof(m_OnElderRorevSpawn))
            CallAfter(RefreshDelay, RefreshMelodyNotes);
    }

    public void OnMessage(IGameMessage message)
    {
        if (message is RorevStateChangeMessage { rorevID: var id } && m_MelodyIDs.Contains(id))
            RefreshMelodyNotes();
        else if (message.id == GameMessageId.GameRestored)
            CallAfter(RefreshDelay, RefreshMelodyNotes);
    }

    public void RefreshMelody()
    {
        m_MelodyIDs.Clear();
        if (m_MelodyTarget.value?.patterns is [var first, ..])
        {
            foreach (var entry in first.notes)
            {
                var id = entry.note.id;
                if (id >= FirstRorevNoteId && !m_MelodyIDs.Contains(id))
                    m_MelodyIDs.Add(id);
            }
        }

        for (var k = 0; k < m_Notes.Length; k++)
        {
            var note = m_Notes[k];
            if (k < m_MelodyIDs.Count)
            {
                note.Setup(m_Collection?.GetResource(m_MelodyIDs[k]));
                note.Show();
            }
            else
            {
                note.Setup(null);
                note.Hide();
            }
            note.SetInRange(false);
        }

        if (m_Line is not null)
        {
            var width = m_MelodyIDs.Count >= 2 ? (m_MelodyIDs.Count - 1) * NoteSpacing : 0;
            m_Line.SizeDelta = m_Line.SizeDelta with { X = width };
        }
    }

    public void RefreshMelodyNotes()
    {
        if (m_MelodyIDs.Count == 0)
            return;
        var rorevs = Scenes.FindAll<IRorev>();
        for (var k = 0; k < m_Notes.Length && k < m_MelodyIDs.Count; k++)
        {
            var id = m_MelodyIDs[k];
            m_Notes[k]
                .SetAsShiny(rorevs.Exists(rorev => rorev.rorevState == RorevState.Minion && rorev.identifier == id));
        }
    }

    public void OnRorevEnterSurface(int rorevId) => SetInRange(rorevId, true);

    public void OnRorevExitSurface(int rorevId) => SetInRange(rorevId, false);

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.RorevStateChange, this);
        m_globalDataService.AddMessageListener(GameMessageId.GameRestored, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.RorevStateChange, this);
        m_globalDataService.RemoveMessageListener(GameMessageId.GameRestored, this);
    }

    private void SetInRange(int rorevId, bool inRange)
    {
        for (var k = 0; k < m_Notes.Length && k < m_MelodyIDs.Count; k++)
        {
            if (m_MelodyIDs[k] == rorevId)
                m_Notes[k].SetInRange(inRange);
        }
    }
}
