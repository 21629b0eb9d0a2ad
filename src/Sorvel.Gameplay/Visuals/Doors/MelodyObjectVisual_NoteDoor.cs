using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Visuals;

/// <summary>
/// A door that shows one note, its icon on the middle node of the column. A correct note pops the node and marks the
/// icon, and stays marked until the door opens or the note is reset; a wrong note shakes the icon, which is reset a
/// moment later. An open door takes no notes.
/// </summary>
public class MelodyObjectVisual_NoteDoor : MelodyObjectVisual_DoorBase
{
    public readonly InputNote m_NoteForDoor = new();
    public MelodyPatternVisual_Note m_Note = null!;
    public MelodyObjectVisual_DoorConnection m_DoorConnection = null!;
    public bool m_NoteStartActive;

    public readonly InputEvent m_ActivateDoorNote = new();
    public readonly InputEvent m_OnDoorNoteCorrect = new();
    public readonly InputEvent m_OnDoorNoteWrong = new();
    public readonly InputEvent m_DeactivateDoorNote = new();
    public readonly InputEvent m_CloseNoteDoor = new();

    /// <summary>Seconds from a wrong note to the note's reset.</summary>
    public readonly InputFloat m_WrongNoteResetTime = new();

    /// <summary>The middle node of the column, which holds the note.</summary>
    public int m_NoteNodeIndex;
    public bool m_TryToReset;

    /// <summary>Whether the note has been made active since set-up or the last reset of the door.</summary>
    public bool m_noteActivaded;

    public Note? NoteForDoor => m_NoteForDoor.value;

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
            case nameof(m_OnDoorNoteCorrect) when !m_DoorIsOpen:
                CorrectNote();
                break;
            case nameof(m_OnDoorNoteWrong) when !m_DoorIsOpen:
                WrongNote();
                m_TryToReset = true;
                CallAfter(m_WrongNoteResetTime, ResetMelodyWithStartActiveValue);
                break;
            case nameof(m_ActivateDoorNote):
                ResetNote(true);
                break;
            case nameof(m_DeactivateDoorNote):
                SetAsInactiveNote();
                break;
            case nameof(m_CloseNoteDoor):
                CloseMainDoor();
                ResetNote(true);
                break;
        }
    }

    /// <summary>The pending reset after a wrong note.</summary>
    public void ResetMelodyWithStartActiveValue()
    {
        if (m_TryToReset)
            ResetNote(m_NoteStartActive);
    }

    /// <summary>Shows the note again, awaited when <paramref name="active"/>. An open door stays as it is.</summary>
    public void ResetNote(bool active)
    {
        m_TryToReset = false;
        if (m_DoorIsOpen)
            return;
        m_Note.SetUpdateable();
        m_Note.Animate(1);
        m_Note.UpdateColor(0);
        MiddleNode.GoToPosition(active);
        m_DoorConnection.GoToState(active);
        if (active)
            m_Note.Animate(0);
    }

    public void CorrectNote()
    {
        GlobalSpecificParticlePool.Instance?.UseParticle(ParticleTypes.Melody_CorrectNote, MiddleNode.GetPosition());
        m_Note.Animate(2);
        MiddleNode.TryShowNode(false, false);
        m_DoorConnection.GoToState(false);
    }

    public void WrongNote()
    {
        m_Note.Animate(3);
        m_Note.UpdateColor(0);
    }

    public void SetAsInactiveNote()
    {
        m_TryToReset = false;
        if (m_DoorIsOpen)
            return;
        m_Note.SetUpdateable();
        m_Note.Animate(5);
        m_Note.UpdateColor(0);
        MiddleNode.GoToPosition(false);
        m_DoorConnection.GoToState(false);
    }

    public void SetInitialNote()
    {
        m_TryToReset = false;
        m_Note.SetState(
            m_StartOpen ? (byte)4
            : !m_PrimaryDoor ? (byte)5
            : m_NoteStartActive ? (byte)0
            : (byte)1
        );
        m_Note.UpdateColor(0);
        m_noteActivaded = m_NoteStartActive && !m_StartOpen;
        MiddleNode.GoToPosition(m_noteActivaded);
        m_DoorConnection.GoToState(m_noteActivaded);
    }

    public void ResetActiveNote() => m_Note.Animate(0);

    public void CleanNotes() => m_Note.SetState(4);

    public override void ResetDoor()
    {
        base.ResetDoor();
        for (var k = 0; k < m_DoorNodes.Length; k++)
        {
            m_DoorNodes[k].SetInitialPosition(k == m_NoteNodeIndex);
            m_DoorNodes[k].TryShowNode(!m_StartOpen, true);
        }
        m_DoorConnection.SetState(m_NoteStartActive);
        SetInitialNote();
    }

    /// <summary>The first closing after set-up or a reset also puts the note back as it started.</summary>
    public override void CloseMainDoor()
    {
        base.CloseMainDoor();
        if (!m_noteActivaded)
            ResetNote(m_NoteStartActive);
        m_noteActivaded = true;
    }

    public override void OpenMainDoor()
    {
        base.OpenMainDoor();
        m_Note.Animate(4);
        MiddleNode.TryShowNode(false, true);
        m_DoorConnection.GoToState(false);
    }

    public override void DoorUpdate(float deltaTime)
    {
        base.DoorUpdate(deltaTime);
        RunNodeCascade(deltaTime);
    }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        var count =
            m_NumberOfNodes <= 1 ? 1
            : m_NumberOfNodes % 2 == 1 ? m_NumberOfNodes
            : m_NumberOfNodes + 1;
        m_NoteNodeIndex = count / 2;
        m_DoorNodeSeparation = m_DoorApertureSize / (count + 1);
        CleanNotes();

        m_DoorNodes = new MelodyObjectVisual_DoorNodeBase[count];
        for (var k = 0; k < count; k++)
        {
            var node = m_DoorNodes[k] = CreateNode($"Node {k}");
            node.TryShowNode(!m_StartOpen, immediate: true);
            node.SetDoorPosition(NodePosition(k, count));
            node.SetNotePosition(m_NoteSeparation);
            if (k != m_NoteNodeIndex)
                continue;

            m_DoorConnection.SetPosition(new Vector3(m_NoteSeparation / 2, node.m_StartingPosition.Y, 0));
            m_DoorConnection.SetSize(m_NoteSeparation);
            m_DoorConnection.SetState(m_NoteStartActive);
            m_DoorConnection.SetLineColor(m_CenterLineColor);
            m_Note.SetPivot(node.GetNotePivot());
            if (m_NoteForDoor.value is { } note)
                m_Note.PrepareNote(note, updateable: true);
            m_Note.UpdateColor(0);
            node.SetInitialPosition(m_NoteStartActive);
        }
        SetInitialNote();
        AnnounceState();
    }

    private MelodyObjectVisual_DoorNodeBase MiddleNode => m_DoorNodes[m_NoteNodeIndex];
}
