using System.Globalization;

namespace Sorvel.Content;

/// <summary>What a pad player is told to do for a tune that a Varuva sings a part of.</summary>
public enum PadHint
{
    /// <summary>The Varuva selected sings the note that is wanted: press it.</summary>
    PressVaruva,

    /// <summary>The Varuva selected sings another note: step the selection on to another.</summary>
    ChangeVaruva,

    /// <summary>The note wanted is Verir's own creation.</summary>
    PlayCreation,
}

/// <summary>The pad's hints for one tune, and the events that start and stop them.</summary>
/// <param name="Start">Starts the hints and picks the one that fits.</param>
/// <param name="Stop">Puts every hint away until the next start.</param>
public sealed record GamepadNoteHints(
    TutoMultyNoteForGamepad Chooser,
    InputVisibilityRule OnThePad,
    UIItem_Tutorial PressVaruva,
    UIItem_Tutorial ChangeVaruva,
    UIItem_Tutorial PlayCreation,
    InputEvent Start,
    InputEvent Stop
)
{
    public UIItem_Tutorial this[PadHint hint] =>
        hint switch
        {
            PadHint.PressVaruva => PressVaruva,
            PadHint.ChangeVaruva => ChangeVaruva,
            _ => PlayCreation,
        };
}

public static class GamepadNoteHintsKit
{
    /// <summary>Below what the pad has selected, clear of the prompts that float above Verir.</summary>
    private const float Below = -1.9f;

    /// <summary>
    /// Hints for a pad player at a tune that needs a Varuva's note: while started, the card below the pad's selection
    /// says to press the Varuva selected when its note is the one <paramref name="judge"/> waits for, to choose
    /// another when it is not, and to play creation when that is what is wanted. The cards show only while the pad is
    /// the last device used. Each of <paramref name="varuvas"/> is told which note its press stands for.
    /// </summary>
    public static GamepadNoteHints AddGamepadNoteHints(
        this Scene scene,
        Verir verir,
        MelodyTrigger judge,
        IEnumerable<VaruvaSpawn> varuvas,
        Palette palette
    )
    {
        foreach (var varuva in varuvas)
            varuva.Template.FindChild("Press")!.Require<InputClickeableBehaviour>().rorevNoteId =
                varuva.Kind.Note.m_id.ToString(CultureInfo.InvariantCulture);

        var root = scene.Add("Pad hints");
        var rule = root.Add(new InputVisibilityRule { m_sourcesVisibilities = [InputSource.Gamepad] });
        var cursor = scene
            .Roots.Select(candidate => candidate.Get<GamepadSelectionCursor>())
            .OfType<GamepadSelectionCursor>()
            .Single();
        UIItem_Tutorial Card(PadHint hint)
        {
            var card = scene.AddCard(
                $"Pad hint: {hint}",
                PromptArt.PadCards(hint, palette),
                null,
                cursor.Transform,
                Below
            );
            card.m_UseVisibilityRule = true;
            card.m_VisibilityRule.Reads(rule.m_CanVisible);
            return card;
        }
        var (press, change, creation) = (
            Card(PadHint.PressVaruva),
            Card(PadHint.ChangeVaruva),
            Card(PadHint.PlayCreation)
        );

        var chooser = root.Add(
            new TutoMultyNoteForGamepad
            {
                m_TUTOPressRorev = Wanted(press),
                m_TUTOChangeRorev = Wanted(change),
                m_TUTOPressCRE = Wanted(creation),
            }
        );
        var selected = root.Add<SelectedRorev>();
        var selectables = verir.Transform.SceneObject.Require<VerirSelectables>();
        selected.m_selection.Reads(selectables.m_selectedObject);
        selectables.m_onSelectionChanged.Fires(selected.m_check);
        chooser.m_RorevSelected.Reads(selected.m_rorev);
        chooser.m_Note.Reads(judge.m_nextNote);
        selected.m_onChecked.Fires(chooser.m_EvaluateTUTO);
        judge.m_onCorrectNote.Fires(chooser.m_EvaluateTUTO);
        judge.m_onWrongNote.Fires(chooser.m_EvaluateTUTO);
        judge.m_onPatternReset.Fires(chooser.m_EvaluateTUTO);
        judge.m_onReset.Fires(chooser.m_EvaluateTUTO);
        return new GamepadNoteHints(chooser, rule, press, change, creation, chooser.m_InitTUTO, chooser.m_StopTUTO);
    }

    /// <summary>Active while the hint is wanted: it shows the card at once, and puts it away when inactive.</summary>
    private static SceneObject Wanted(UIItem_Tutorial card)
    {
        var wanted = card.SceneObject.AddChild("Wanted");
        wanted.Add(new TutorialTrigger { m_Item = card, m_InstantEnabled = true });
        wanted.Active = false;
        return wanted;
    }
}
