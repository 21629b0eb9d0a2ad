/// <summary>
/// Teaches a pad player to give a selected Rorev its note: press it when it wants the note to play, pick another when
/// it does not, and play creation when the note is one of Verir's own three.
/// </summary>
public sealed class TutoMultyNoteForGamepad : FlowBehaviour
{
    /// <summary>Notes below this id are Verir's own lanes, which no Rorev stands for.</summary>
    private const int FirstRorevNoteId = 3;

    public readonly InputEvent m_InitTUTO = new();
    public readonly InputEvent m_StopTUTO = new();
    public readonly InputEvent m_EvaluateTUTO = new();
    public readonly InputSceneObject m_RorevSelected = new();
    public readonly InputNote m_Note = new();
    public SceneObject m_TUTOPressRorev = null!;
    public SceneObject m_TUTOChangeRorev = null!;
    public SceneObject m_TUTOPressCRE = null!;
    public bool tutoRunning;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_InitTUTO):
                tutoRunning = true;
                Evaluate();
                break;
            case nameof(m_EvaluateTUTO):
                Evaluate();
                break;
            case nameof(m_StopTUTO):
                tutoRunning = false;
                Show(pressRorev: false, changeRorev: false, pressCreation: false);
                break;
        }
    }

    private void Evaluate()
    {
        var rorev = m_RorevSelected.value;
        if (!tutoRunning || rorev is null)
        {
            Show(pressRorev: false, changeRorev: false, pressCreation: false);
            return;
        }

        if (m_Note.value is not { } note)
            return;

        if (note.m_id < FirstRorevNoteId)
        {
            Show(pressRorev: false, changeRorev: false, pressCreation: true);
            return;
        }

        var clickable =
            rorev.GetInParents<InputClickeableBehaviour>()
            ?? throw new InvalidOperationException($"{rorev.Name} has nothing to press.");
        var wanted = int.Parse(clickable.rorevNoteId, System.Globalization.CultureInfo.InvariantCulture);
        var isWanted = wanted == note.m_id;
        Show(pressRorev: isWanted, changeRorev: !isWanted, pressCreation: false);
    }

    private void Show(bool pressRorev, bool changeRorev, bool pressCreation)
    {
        m_TUTOPressRorev.Active = pressRorev;
        m_TUTOChangeRorev.Active = changeRorev;
        m_TUTOPressCRE.Active = pressCreation;
    }
}
