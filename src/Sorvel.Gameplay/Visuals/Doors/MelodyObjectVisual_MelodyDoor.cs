using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Visuals;

/// <summary>
/// A door that shows the notes of a melody, each icon on its own node beside the axis and joined to it by a line. A
/// correct note pops its node and marks its icon; a wrong note, or the trigger giving up on a late one, shakes the
/// icon and takes the melody back to its start a moment later. It shows the first pattern of the melody only.
/// </summary>
public class MelodyObjectVisual_MelodyDoor : MelodyObjectVisual_DoorBase
{
    public readonly InputMelody m_MelodyForDoor = new();

    /// <summary>One icon and one connection per note, in note order.</summary>
    public MelodyPatternVisual_Note[] m_Notes = [];
    public MelodyObjectVisual_DoorConnection[] m_DoorConnections = [];

    /// <summary>The notes start active, their nodes out at the note positions.</summary>
    public bool m_MelodyStartActive;

    public readonly InputEvent m_ActivateDoorMelody = new();
    public readonly InputEvent m_OnDoorMelodyCorrect = new();
    public readonly InputEvent m_OnDoorMelodyWrong = new();
    public readonly InputEvent m_OnDoorMelodyReset = new();
    public readonly InputEvent m_DeactivateDoorMelody = new();
    public readonly InputEvent m_CloseMelodyDoor = new();

    /// <summary>The elapsed share of the current note's time.</summary>
    public readonly InputFloat m_NormalizedNoteTime = new();

    /// <summary>Seconds from a wrong note to the melody's reset.</summary>
    public readonly InputFloat m_WrongNoteResetTime = new();

    public int m_NoteCount;

    /// <summary>Note → the node that holds it.</summary>
    public int[] m_NoteNodeIndices = [];

    /// <summary>The next note expected.</summary>
    public int m_CurrentNoteIndex;

    /// <summary>Whether the current note's timer is shown.</summary>
    public bool m_CheckTime;
    public bool m_TryToReset;

    public Melody? MelodyForDoor => m_MelodyForDoor.value;
    public int CurrentNoteIdx => m_CurrentNoteIndex;
    public MelodyPatternVisual_Note[] Notes => m_Notes;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_DebugResetDoor))
        {
            ResetDoor();
            return;
        }
        base.OnInputEventTriggered(input);
        if (m_IgnoreEvents)
            return;
        switch (input.name)
        {
            case nameof(m_OnDoorMelodyCorrect):
                if (m_TryToReset)
                    ResetMelody(true);
                CorrectNote();
                break;
            case nameof(m_OnDoorMelodyWrong):
            case nameof(m_OnDoorMelodyReset):
                if (m_CurrentNoteIndex >= m_NoteCount)
                    break;
                WrongNote();
                m_TryToReset = true;
                CallAfter(m_WrongNoteResetTime, ResetMelodyWithStartActiveValue);
                break;
            case nameof(m_ActivateDoorMelody):
                ResetMelody(true);
                SetPositions(true);
                break;
            case nameof(m_DeactivateDoorMelody):
                SetAsInactiveMelody();
                SetPositions(false);
                break;
            case nameof(m_CloseMelodyDoor):
                CloseMainDoor();
                ResetMelody(true);
                SetPositions(true);
                break;
        }
    }

    /// <summary>For a melody-door effect that takes the correct notes in the door's place.</summary>
    public void AddToCurrentNote() => m_CurrentNoteIndex++;

    public void ResetCurrentNote() => m_CurrentNoteIndex = 0;

    /// <summary>The pending reset after a wrong note; it does nothing once a correct note has already reset.</summary>
    public void ResetMelodyWithStartActiveValue()
    {
        if (m_TryToReset)
            ResetMelody(m_MelodyStartActive);
    }

    /// <summary>Back to the first note, which is awaited when <paramref name="active"/>; on an open door, all hidden.</summary>
    public void ResetMelody(bool active)
    {
        m_CheckTime = false;
        m_TryToReset = false;
        var out_ = active && !m_DoorIsOpen;
        for (var i = 0; i < m_NoteCount; i++)
        {
            var icon = m_Notes[i];
            icon.Animate(
                m_DoorIsOpen ? (byte)4
                : i == 0 && active ? (byte)0
                : (byte)1
            );
            icon.UpdateColor(0);
            var node = NodeOf(i);
            node.TryShowNode(!m_DoorIsOpen, false);
            node.GoToPosition(out_);
            m_DoorConnections[i].GoToState(out_);
            icon.SetUpdateable();
        }
        m_CurrentNoteIndex = 0;
    }

    public void CorrectNote()
    {
        if (m_CurrentNoteIndex >= m_NoteCount)
            return;
        m_CheckTime = true;
        var node = NodeOf(m_CurrentNoteIndex);
        GlobalSpecificParticlePool.Instance?.UseParticle(ParticleTypes.Melody_CorrectNote, node.GetPosition());
        m_Notes[m_CurrentNoteIndex].Animate(2);
        node.TryShowNode(false, false);
        m_DoorConnections[m_CurrentNoteIndex].GoToState(false);
        m_CurrentNoteIndex++;
        if (m_CurrentNoteIndex < m_NoteCount)
            m_Notes[m_CurrentNoteIndex].Animate(0);
    }

    public void WrongNote()
    {
        if (m_CurrentNoteIndex >= m_NoteCount)
            return;
        m_CheckTime = false;
        m_Notes[m_CurrentNoteIndex].Animate(3);
        m_Notes[m_CurrentNoteIndex].UpdateColor(0);
    }

    /// <summary>Slides every note node out to its note, or in to the axis.</summary>
    public void SetPositions(bool melody)
    {
        for (var i = 0; i < m_NoteCount; i++)
            NodeOf(i).GoToPosition(melody);
    }

    public void SetAsInactiveMelody()
    {
        m_CheckTime = false;
        m_TryToReset = false;
        for (var i = 0; i < m_NoteCount; i++)
        {
            m_Notes[i].Animate(5);
            m_Notes[i].UpdateColor(0);
            var node = NodeOf(i);
            node.TryShowNode(true, false);
            node.GoToPosition(false);
            m_DoorConnections[i].GoToState(false);
        }
        m_CurrentNoteIndex = 0;
    }

    public void SetInitialMelody()
    {
        m_CheckTime = false;
        m_TryToReset = false;
        for (var i = 0; i < m_NoteCount; i++)
        {
            m_Notes[i]
                .SetState(
                    m_PrimaryDoor
                        ? i == 0
                            ? (byte)0
                            : (byte)1
                        : (byte)5
                );
            m_Notes[i].UpdateColor(0);
            var node = NodeOf(i);
            node.TryShowNode(true, false);
            node.GoToPosition(m_MelodyStartActive);
            m_DoorConnections[i].GoToState(m_MelodyStartActive);
        }
        m_CurrentNoteIndex = 0;
    }

    /// <summary>The current icon's timer shows the share of its time that is left.</summary>
    public void UpdateNoteTime(float t)
    {
        if (m_CheckTime && m_CurrentNoteIndex < m_NoteCount)
            m_Notes[m_CurrentNoteIndex].UpdateColor(1 - t);
    }

    /// <summary>Hides every icon at once, without an animation.</summary>
    public void CleanNotes()
    {
        foreach (var icon in m_Notes)
            icon.SetState(4);
    }

    public bool IsIndexOfNoteNode(int node) => Array.IndexOf(m_NoteNodeIndices, node) >= 0;

    /// <summary>The first note on the node, or 0.</summary>
    public int IndexOfNoteNode(int node) => Math.Max(0, Array.IndexOf(m_NoteNodeIndices, node));

    public override void ResetDoor()
    {
        base.ResetDoor();
        for (var k = 0; k < m_DoorNodes.Length; k++)
        {
            m_DoorNodes[k].SetInitialPosition(IsIndexOfNoteNode(k));
            m_DoorNodes[k].TryShowNode(!m_StartOpen, true);
        }
        for (var i = 0; i < m_NoteCount; i++)
            m_DoorConnections[i].SetState(m_MelodyStartActive);
        SetInitialMelody();
    }

    public override void OpenMainDoor()
    {
        base.OpenMainDoor();
        for (var i = 0; i < m_NoteCount; i++)
        {
            m_Notes[i].Animate(4);
            m_Notes[i].UpdateColor(0);
            NodeOf(i).TryShowNode(false, true);
            m_DoorConnections[i].GoToState(false);
        }
    }

    public override void DoorUpdate(float deltaTime)
    {
        base.DoorUpdate(deltaTime);
        var revived = RunNodeCascade(deltaTime);
        if (revived >= 0 && IsIndexOfNoteNode(revived))
        {
            var note = IndexOfNoteNode(revived);
            m_Notes[note].Animate(1);
            if (note == 0)
                m_Notes[note].Animate(0);
            m_Notes[note].UpdateColor(0);
        }
        UpdateNoteTime(m_NormalizedNoteTime);
    }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        var notes = m_MelodyForDoor.value?.patterns.ElementAtOrDefault(0)?.notes ?? [];
        m_NoteCount = notes.Count;
        var count =
            m_NoteCount >= m_NumberOfNodes
                ? m_NoteCount
                : m_NumberOfNodes + (m_NumberOfNodes % 2 != m_NoteCount % 2 ? 1 : 0);
        m_DoorNodeSeparation = m_DoorApertureSize / (count + 1);
        // More than three notes do not fit the column: they all fall on the first node.
        m_NoteNodeIndices = [.. Enumerable.Range(0, m_NoteCount).Select(i => m_NoteCount <= 3 ? i : 0)];

        CleanNotes();
        m_DoorNodes = new MelodyObjectVisual_DoorNodeBase[count];
        for (var k = 0; k < count; k++)
        {
            var node = m_DoorNodes[k] = CreateNode($"Node {k}");
            node.TryShowNode(!m_StartOpen, immediate: true);
            node.SetDoorPosition(NodePosition(k, count));
            node.SetNotePosition(m_NoteSeparation);
            if (!IsIndexOfNoteNode(k))
                continue;

            var j = IndexOfNoteNode(k);
            var connection = m_DoorConnections[j];
            connection.SetPosition(new Vector3(m_NoteSeparation / 2, node.m_StartingPosition.Y, 0));
            connection.SetSize(m_NoteSeparation);
            connection.SetState(m_MelodyStartActive);
            connection.SetLineColor(m_CenterLineColor);
            var icon = m_Notes[j];
            icon.SetPivot(node.GetNotePivot());
            icon.PrepareNote(notes[j].note, updateable: true);
            icon.UpdateColor(0);
            node.SetInitialPosition(m_MelodyStartActive);
        }
        SetInitialMelody();
        AnnounceState();
    }

    private MelodyObjectVisual_DoorNodeBase NodeOf(int note) => m_DoorNodes[m_NoteNodeIndices[note]];
}
