/*
 * Tests four debug panels through their public handlers and fields, with labels standing in for
 * input and output text. The hunter tests type a name, click disable or enable and read the answer
 * from the output label, while the hunter keeps what it switched off between clicks. The
 * calibrator tests send sprint and joystick input through the input service and advance the panel
 * by hand where timing matters. The last class covers a record writer, which works on a real
 * temporary folder, and a click counter.
 */
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.DevTools;

namespace Sorvel.Tests;

public sealed class ComponentHunterTests : FlowTest
{
    /// <summary>
    /// Each repeat adds two names, the repeating object and then the first holder of that id. In "A
    /// B A A" the third and fourth objects both repeat A, so "first" is listed twice.
    /// </summary>
    [Theory]
    [InlineData(false, "A B A", "third first")]
    [InlineData(false, "A B A A", "third first fourth first")]
    [InlineData(true, "A B A", "")]
    [InlineData(false, "A B C", "")]
    public void Duplicate_ids_name_the_repeat_and_then_the_first_holder(bool savedOnly, string ids, string expected)
    {
        string[] names = ["first", "second", "third", "fourth"];
        var split = ids.Split(' ');
        for (var i = 0; i < split.Length; i++)
            Node(new ActivateDeactivateObject { m_id = split[i], m_save = i != 2 }).SceneObject.Name = names[i];
        var hunter = Node(new ComponentHunter { m_SaveEnabledOnly = savedOnly });
        Root.Active = true;

        hunter.Handle_OnFindIDCollision();

        Assert.Equal(expected, string.Join(' ', hunter.duplicateIDsObjs.Select(each => each.Name)));
    }

    [Fact]
    public void Scene_objects_go_off_by_name_and_come_back_last_first()
    {
        var (hunter, input, output) = Hunter(sceneObjects: true);
        // Node names each object after its component's type, which is why "Image" and
        // "CanvasGroup" find these two by name.
        var (a, b) = (Node(new Image()).SceneObject, Node(new CanvasGroup()).SceneObject);
        Root.Active = true;

        Assert.Equal("<color=red>INVALID NAME: </color>", Disable(hunter, input, output, ""));
        Assert.Equal("<color=red>NOT FOUND: Nobody</color>", Disable(hunter, input, output, "Nobody"));
        Assert.Equal("<color=green>Found: Image.</color>", Disable(hunter, input, output, "Image"));
        Disable(hunter, input, output, "CanvasGroup");
        Assert.False(a.Active || b.Active);

        hunter.Handle_EnableClick();
        Assert.Equal(("<color=green>Activate: CanvasGroup.</color>", false, true), (output.Text, a.Active, b.Active));
        // The second click brings back the Image, switched off first and so returned last. The
        // third finds nothing left to enable and answers in red.
        hunter.Handle_EnableClick();
        hunter.Handle_EnableClick();
        Assert.True(a.Active);
        Assert.StartsWith("<color=red>", output.Text);
    }

    [Fact]
    public void A_class_is_hunted_by_its_full_name_and_comes_back_as_one()
    {
        var (hunter, input, output) = Hunter(sceneObjects: false);
        var labels = new[] { Node(new Label()), Node(new Label()) };
        Root.Active = true;

        Assert.Equal("<color=red>ERR! Invalid target: Label</color>", Disable(hunter, input, output, "Label"));
        // The type exists but the scene has none, so this counts as found with 0 and, as the next
        // check shows, leaves nothing in the pool to enable.
        Assert.Equal(
            "<color=green>Found Sorvel.Engine.RowLayout: 0.</color>",
            Disable(hunter, input, output, "Sorvel.Engine.RowLayout")
        );
        Assert.Empty(hunter.DisabledComponents);

        // The four are the two labels made here and the hunter's own input and output labels. The
        // output label is disabled too, yet its text is still written and read.
        Assert.Equal(
            "<color=green>Found Sorvel.Engine.Label: 4.</color>",
            Disable(hunter, input, output, "Sorvel.Engine.Label")
        );
        Assert.All(labels, label => Assert.False(label.Enabled));
        hunter.Handle_EnableClick();
        Assert.Equal("Enabled Label: 4", output.Text);
        Assert.All(labels, label => Assert.True(label.Enabled));
        // One click enabled all four as a single entry, so the next already meets an empty pool.
        hunter.Handle_EnableClick();
        Assert.Equal("<color=red>EMPTY Component POOL </color>", output.Text);
    }

    private (ComponentHunter, Label, Label) Hunter(bool sceneObjects)
    {
        var (input, output) = (Node(new Label()), Node(new Label()));
        var hunter = Node(new ComponentHunter { m_InputField = input, m_TextField = output });
        // The toggle selects what a typed name means: a scene object when true, the full name of a
        // component class when false.
        hunter.Handle_OnToggleChanged(sceneObjects);
        return (hunter, input, output);
    }

    /// <summary>
    /// Returns the message left by this click. The input has to be set first, because the handler
    /// takes the name from that label.
    /// </summary>
    private static string Disable(ComponentHunter hunter, Label input, Label output, string name)
    {
        input.Text = name;
        hunter.Handle_DisableClick();
        return output.Text;
    }
}

public sealed class CalibratorTests : FlowTest
{
    /// <summary>
    /// The cast throws if the container holds another implementation of the interface, so these
    /// tests depend on the concrete service.
    /// </summary>
    private static InputService Input => (InputService)Service<IInputService>();

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Sprints_within_one_lapse_toggle_the_mode_at_the_next(int sprints, bool toggles)
    {
        var calibrator = Calibrator();
        for (var i = 0; i < sprints; i++)
            Input.SendSprintPress(InputSource.Keyboard);

        // The lapse must still be open after 0.3 seconds, so even four presses change nothing yet.
        // The further 0.2 seconds carry it past its end.
        calibrator.OnUpdate(0.3f);
        Assert.False(calibrator.m_AudioMode);
        calibrator.OnUpdate(0.2f);

        // Four presses switch the mode and clear the count. Three do not, and the end of the lapse
        // takes one off, leaving 2.
        Assert.Equal((toggles, toggles ? 0 : sprints - 1), (calibrator.m_AudioMode, calibrator.m_SprintCount));
        Assert.Equal(toggles ? 1 : 0, calibrator.m_CanvasGroup_Audio!.Alpha);
        Assert.Equal(!toggles, calibrator.m_CanvasGroup_Movement!.IsInteractable);
    }

    [Fact]
    public void The_sticks_place_the_dot_and_in_audio_mode_set_the_volume()
    {
        var calibrator = Calibrator();
        Input.SendMovementJoystickInput(InputSource.Keyboard, new Vector2(0.3f, 0.4f));
        // The input (0.3, 0.4) has length 0.5 and is scaled to the unit vector (0.6, 0.8), so the
        // dot lies at distance 5.7 however far the stick is pushed. A push as small as 1e-6 counts
        // as no direction and centres the dot.
        Assert.Equal(new Vector2(0.6f, 0.8f) * 5.7f, calibrator.m_Point_Input!.AnchoredPosition);
        Input.SendMovementJoystickInput(InputSource.Keyboard, new Vector2(0, 1e-6f));
        Assert.Equal(Vector2.Zero, calibrator.m_Point_Input.AnchoredPosition);

        calibrator.m_Scrollbar!.value = 0.5f;
        // Outside audio mode the selection stick must leave the scrollbar alone, so the same push
        // is sent before and after the mode changes.
        Input.SendSelectionJoystickInput(InputSource.Keyboard, Vector2.UnitX);
        Assert.Equal(0.5f, calibrator.m_Scrollbar.value);

        calibrator.Handle_OnToggleMode();
        Input.SendSelectionJoystickInput(InputSource.Keyboard, Vector2.UnitX);
        Input.SendSelectionJoystickInput(InputSource.Keyboard, new Vector2(0.05f, 1));
        // The two pushes in audio mode together raise the value by 0.005, from 0.5 to 0.505.
        Assert.Equal(0.505f, calibrator.m_Scrollbar.value, 5);
        calibrator.OnUpdate(0.01f);
        Assert.Equal(0.505f, Audio.ListenerVolume, 5);
        Assert.StartsWith("Volume: 0.505", calibrator.m_Text!.Text);
    }

    private Calibrator Calibrator()
    {
        // The references are all set before Start activates the graph and runs its first frame, so
        // the panel wakes with its parts in place.
        var calibrator = Node(
            new Calibrator
            {
                m_CanvasGroup_Movement = Node(new CanvasGroup()),
                m_CanvasGroup_Audio = Node(new CanvasGroup()),
                m_Point_Input = Node(new AnchoredRect()),
                m_Point_Direction = Node(new AnchoredRect()),
                m_Scrollbar = Node(new Scrollbar()),
                m_Text = Node(new Label()),
            }
        );
        Start();
        return calibrator;
    }
}

public sealed class SmallPanelTests : GameTest
{
    [Fact]
    public void The_test_record_writes_its_number_over_the_start_of_the_file_and_says_whether_it_is_there()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var cloud = Scenes.Spawn("cloud").Add(new DebugICloudValues { cacheFolder = folder });
        // The file starts longer than the record, so the check below can tell overwriting from
        // replacing: the first four bytes change and the trailing 7, 7 stay.
        File.WriteAllBytes(cloud.TestRecordPath, [9, 9, 9, 9, 7, 7]);

        cloud.OnFetchRecordFailedEvent("offline");

        Assert.Equal([0, 8, 0, 0, 7, 7], File.ReadAllBytes(cloud.TestRecordPath));
        Assert.Equal(
            ("Fetch record Failed: offline", 1, "True"),
            (cloud.failedFetchString, cloud.saveAttempts, cloud.fileCreatedString)
        );

        // The folder now names an existing file, so nothing can be created beneath it. The attempt
        // is still counted, and the status turns to "False" without an exception.
        cloud.cacheFolder = cloud.TestRecordPath;
        cloud.SaveTestRecord();
        Assert.Equal((2, "False"), (cloud.saveAttempts, cloud.fileCreatedString));

        cloud.OnSaveRecordSuccessEvent();
        cloud.OnFetchRecordSuccessEvent(new Dictionary<string, string> { ["fileUrl"] = "u", ["recordId"] = "r" });
        Assert.Equal(
            ("Save success", 1, "Fetch success : u r"),
            (cloud.succeedSaveString, cloud.fetchAttempts, cloud.succeedFetchString)
        );
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_access_point_counts_one_to_eight_and_round()
    {
        var point = Scenes.Spawn("point").Add<DEBUG_ACCESSPOINT>();
        // The query is lazy: the clicks happen while the assertion reads it, so reading it a
        // second time would click ten times more.
        var steps = Enumerable
            .Range(0, 10)
            .Select(_ =>
            {
                point.Handle_OnClick();
                return point.step;
            });
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 1, 2], steps.Select(step => (int)step));
    }
}
