/*
 * Draws the debug buttons and a few status lines afresh in every tick through an immediate-mode
 * GUI, where the call that draws a button also reports its press. A press goes straight to the
 * hunter, cloud test, access point, calibrator or copy action, which keep their own state. The
 * desk reads that state back and caches only the formatted lines.
 */
using System.Globalization;
using Sorvel.DevTools;

namespace Sorvel.Content;

/// <summary>The buttons that work the panels, and what the cloud test and the click counter keep, down the left.</summary>
public sealed class DevToolsDesk(
    ComponentHunter hunter,
    DebugICloudValues cloud,
    DEBUG_ACCESSPOINT accessPoint,
    Calibrator calibrator,
    Action copyTwin
) : Component
{
    private const float Left = 16;
    private ImmediateGui? gui;
    /// <summary>
    /// Null until the first tick, so the lines are built at least once.
    /// </summary>
    private (List<SceneObject>, int, string, int, byte, int)? shownState;
    private string[] lines = [];

    protected override void Tick()
    {
        var desk = gui ??= SceneObject.Add(new ImmediateGui { ColumnWidth = 600 });
        desk.Begin(new Vector2(Left, 470));
        var x = Left;
        foreach (var name in DevToolsTrial.HuntNames)
        {
            // The button stands left of the && so that it is drawn even when there is no input
            // field. A press only fills in the name.
            if (desk.Button(Box(x, 184, 250), name) && hunter.m_InputField is { } field)
                field.Text = name;
            // The width of 250 plus a gap of 8.
            x += 258;
        }
        var objects = hunter.SceneObjectMode;
        if (desk.Button(Box(Left, 232, 250), objects ? "Mode: scene objects" : "Mode: components"))
            hunter.Handle_OnToggleChanged(!objects);
        if (desk.Button(Box(Left + 258, 232, 120), "Disable"))
            hunter.Handle_DisableClick();
        if (desk.Button(Box(Left + 386, 232, 120), "Enable"))
            hunter.Handle_EnableClick();
        if (desk.Button(Box(Left, 280, 250), hunter.m_SaveEnabledOnly ? "Saved ones only: on" : "Saved ones only: off"))
            hunter.Handle_OnToggleSaveEnabledOnly(!hunter.m_SaveEnabledOnly);
        if (desk.Button(Box(Left + 514, 280, 248), "Copy the twin"))
            copyTwin();
        if (desk.Button(Box(Left + 258, 280, 248), "Find duplicate ids"))
            hunter.Handle_OnFindIDCollision();
        if (desk.Button(Box(Left, 328, 250), "Save test record"))
            cloud.SaveTestRecord();
        if (desk.Button(Box(Left + 258, 328, 248), "Fetch test record"))
            cloud.FetchTestRecord();
        if (desk.Button(Box(Left, 376, 250), "Access point"))
            accessPoint.Handle_OnClick();
        if (desk.Button(Box(Left + 258, 376, 248), "Calibration mode"))
            calibrator.Handle_OnToggleMode();

        // The tuple compares its list by reference and the rest by value: the lines are rebuilt
        // when the hunter holds another list or a count changes, sparing the string work in other
        // ticks.
        var state = (
            hunter.duplicateIDsObjs,
            cloud.saveAttempts,
            cloud.fileCreatedString,
            cloud.fetchAttempts,
            accessPoint.step,
            calibrator.m_SprintCount
        );
        if (state != shownState)
        {
            shownState = state;
            lines =
            [
                "Duplicate ids: " + string.Join(", ", hunter.duplicateIDsObjs.Select(each => each.Name)),
                Format("Saves tried: {0}, record written: {1}", cloud.saveAttempts, cloud.fileCreatedString),
                Format("Fetches tried: {0}", cloud.fetchAttempts),
                Format("Access point step: {0}", accessPoint.step),
                Format("Sprints: {0}", calibrator.m_SprintCount),
            ];
        }
        foreach (var line in lines)
            desk.Label(line);
        desk.End();
    }

    /// <summary>
    /// Takes the top-left corner; the height is fixed at 40, so a row at 184 ends at 224, 8 before
    /// the next at 232.
    /// </summary>
    private static Rect Box(float x, float y, float width) => new(new Vector2(x, y), new Vector2(x + width, y + 40));

    /// <summary>
    /// The invariant culture keeps numbers alike whatever the machine's regional settings.
    /// </summary>
    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
