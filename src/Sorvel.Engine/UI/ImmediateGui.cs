namespace Sorvel.Engine;

/// <summary>
/// Labels and buttons that a component asks for anew in every pass, over everything else on the screen. A pass runs
/// from <see cref="Begin"/> to <see cref="End"/>; the layer keeps one widget for each call in the order of the calls and
/// hides those that a pass no longer asks for. Places are in canvas units from the top left, y downward.
/// </summary>
public sealed class ImmediateGui : Component
{
    private readonly List<Label> labels = [];
    private readonly List<Slot> buttons = [];
    private SceneObject? screen;
    private int labelsUsed;
    private int buttonsUsed;
    private Vector2 column;

    public float LineHeight { get; set; } = 26;
    public float FontSize { get; set; } = 20;
    public float ColumnWidth { get; set; } = 520;

    /// <param name="columnAt">Where the column of <see cref="Label(string)"/> starts.</param>
    public void Begin(Vector2 columnAt = default)
    {
        // Within a canvas already, the layer covers that canvas instead.
        screen ??= SceneObject.Get<AnchoredRect>() is null
            ? SceneObject.AddChild(new SceneObject("Immediate GUI")).AsScreenCanvas(order: 1000)
            : SceneObject.AddRect("Immediate GUI", anchors: Anchors.Fill);
        (labelsUsed, buttonsUsed, column) = (0, 0, columnAt);
    }

    /// <summary>The next line of the column.</summary>
    public Label Label(string text)
    {
        var label = Label(new Rect(column, column + new Vector2(ColumnWidth, LineHeight)), text);
        column.Y += LineHeight;
        return label;
    }

    public Label Label(Rect at, string text)
    {
        if (labelsUsed == labels.Count)
            labels.Add(NewLabel(Screen, $"Label {labelsUsed}"));
        var label = labels[labelsUsed++];
        Show(label.SceneObject, at);
        label.Text = text;
        return label;
    }

    /// <summary>True in the pass after the button was clicked.</summary>
    public bool Button(Rect at, string text)
    {
        if (buttonsUsed == buttons.Count)
            buttons.Add(NewButton());
        var slot = buttons[buttonsUsed++];
        if (slot.Caption.Text != text)
        {
            slot.Face.SceneObject.Name = $"Button {text}";
            slot.Caption.Text = text;
        }
        Show(slot.Face.SceneObject, at);
        var clicked = slot.WasClicked;
        slot.WasClicked = false;
        return clicked;
    }

    public void End()
    {
        for (var i = labelsUsed; i < labels.Count; i++)
            labels[i].SceneObject.Active = false;
        for (var i = buttonsUsed; i < buttons.Count; i++)
            buttons[i].Face.SceneObject.Active = false;
    }

    private SceneObject Screen => screen ?? throw new InvalidOperationException("a pass starts with Begin");

    private static void Show(SceneObject widget, Rect at)
    {
        var rect = widget.Require<AnchoredRect>();
        rect.AnchoredPosition = new Vector2(at.Min.X, -at.Min.Y);
        rect.SizeDelta = at.Size;
        widget.Active = true;
    }

    private Label NewLabel(SceneObject parent, string name) =>
        parent
            .AddRect(name, anchors: Anchors.TopLeft)
            .Add(
                new Label
                {
                    FontSize = FontSize,
                    Wraps = false,
                    Alignment = TextAlignment.Left,
                    VerticalAlignment = VerticalAlignment.Middle,
                }
            );

    private Slot NewButton()
    {
        var face = Screen
            .AddRect("Button", anchors: Anchors.TopLeft)
            .Add(new Image { Color = new(0.16f, 0.2f, 0.3f, 0.9f) });
        var slot = new Slot(face, NewLabel(face.SceneObject, "Caption"));
        slot.Caption.Rect.Anchors = Anchors.Fill;
        slot.Caption.Rect.Pivot = new Vector2(0.5f);
        slot.Caption.Rect.AnchoredPosition = Vector2.Zero;
        slot.Caption.Alignment = TextAlignment.Center;
        face.AsButton(() => slot.WasClicked = true);
        return slot;
    }

    private sealed class Slot(Image face, Label caption)
    {
        public Image Face { get; } = face;
        public Label Caption { get; } = caption;
        public bool WasClicked { get; set; }
    }
}
