using Sorvel.Game;
using Sorvel.Presentation;
using VUR;

namespace Sorvel.Content;

/// <summary>
/// The stick, the three note buttons and the sprint button, for playing by touch. They show on a phone or a tablet and
/// switch themselves off elsewhere, but the level needs them everywhere: they are what slides the letterbox in.
/// </summary>
public sealed record OnScreenControls(
    VirtualControls Controls,
    TouchJoystickArea Stick,
    Button[] NoteButtons,
    TouchButtonSprint Sprint
)
{
    /// <summary>The stick's finger travel and the thumb's reach are both measured in screen pixels.</summary>
    private const float ThumbReach = 40;

    private const float FadeSeconds = 0.25f;

    /// <summary>The sprint button's middle, from the bottom right corner, and how far round it the note buttons stand.</summary>
    private static readonly Vector2 SprintAt = new(-128, 136);

    private const float NoteArc = 178;

    private static readonly (Note Note, InputClickeableType Press)[] Lanes =
    [
        (Notes.Creation, InputClickeableType.Creation),
        (Notes.Conservation, InputClickeableType.Conservation),
        (Notes.Destruction, InputClickeableType.Destruction),
    ];

    private static readonly ButtonTints Tints = new()
    {
        Normal = new Color(0.93f, 0.93f, 0.95f, 0.95f),
        Highlighted = new Color(0.93f, 0.93f, 0.95f, 0.95f),
        Pressed = Color.White,
        Disabled = new Color(0.5f, 0.5f, 0.62f, 0.35f),
        FadeSeconds = 0.06f,
    };

    /// <summary>Verir's stage when the level starts, which says how many note buttons may be used. 0 until wired.</summary>
    public InputInt Stage => Controls.m_verirStage;

    /// <summary>Whether the player sprints, which the sprint button shows. False until wired.</summary>
    public InputBool IsSprinting => Sprint.m_IsSprinting;

    /// <summary>
    /// For a level where Verir's lanes may be broken: each note button shows its lane's broken note, cracked and dulled,
    /// for as long as the lane is broken.
    /// </summary>
    public void ShowBrokenLanes(PlayerNotes notes)
    {
        Image[] faces = [.. NoteButtons.Select(button => button.SceneObject.Get<Image>()!)];
        Controls.SceneObject.Add(
            new BrokenLaneFaces
            {
                Notes = notes,
                Faces = faces,
                Whole = [.. faces.Select(face => face.Sprite!)],
                Broken =
                [
                    .. Content.Notes.Broken.Select(note => ControlArt.NoteButton(note.mainColor, BrokenGlyph(note))),
                ],
            }
        );
    }

    private static Outline BrokenGlyph(Note broken) => Glyphs.Cracked(Glyph(Content.Notes.WholeOf(broken)!));

    /// <summary>Puts each button's broken face on while its lane is broken, and its whole one back once mended.</summary>
    private sealed class BrokenLaneFaces : UpdatedFlowBehaviour
    {
        public PlayerNotes Notes = null!;
        public Image[] Faces = [];
        public Sprite[] Whole = [];
        public Sprite[] Broken = [];

        public override void OnUpdate(float deltaTime)
        {
            for (var lane = 0; lane < Faces.Length; lane++)
                Faces[lane].Sprite = Notes.IsLaneBroken(lane) ? Broken[lane] : Whole[lane];
        }
    }

    /// <summary>For whatever hid the controls, such as a menu: brings them back only where they belong.</summary>
    public void Restore() => Controls.EnableVirtualControls(Controls.virtualControlsEnabled);

    public static OnScreenControls AddTo(SceneObject canvas, CinematicBars letterbox)
    {
        var owner = canvas.AddRect("On-screen controls", anchors: Anchors.Fill);
        var group = owner.Add<CanvasGroup>();
        var fade = owner.Add(
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = group,
                m_AnimPkgs = [Fades.Fade(0, 1, FadeSeconds), Fades.Fade(1, 0, FadeSeconds)],
            }
        );

        var left = owner.AddRect("Left", anchors: Anchors.Fill).Add<CanvasGroup>();
        var right = owner.AddRect("Right", anchors: Anchors.Fill).Add<CanvasGroup>();
        var stick = AddStick(left.SceneObject);
        Button[] notes =
        [
            .. Lanes.Select((lane, index) => AddNoteButton(right.SceneObject, lane.Note, lane.Press, index)),
        ];
        var sprint = AddSprintButton(right.SceneObject);

        var controls = owner.Add(
            new VirtualControls
            {
                m_verirButtons = notes,
                m_hideButtonsOnGamepad = true,
                m_CanvasGroup_Controls_Left = left,
                m_CanvasGroup_Controls_Right = right,
                m_AnimComponent_Controls = owner.Add(new UIAnimatableComponent { m_Animatables = [fade] }),
                m_CinematicBars = letterbox,
            }
        );
        controls.m_verirStage.Is(0);
        return new OnScreenControls(controls, stick, notes, sprint);
    }

    /// <summary>
    /// The left half of the screen, below where a menu button would go: the stick appears wherever a thumb lands in it.
    /// </summary>
    private static TouchJoystickArea AddStick(SceneObject left)
    {
        var area = left.AddRect("Stick", anchors: new Anchors(Vector2.Zero, new Vector2(0.5f, 0.82f)));
        area.Add(new Image { IsPointerTarget = true, Color = Color.White.WithAlpha(0) });
        return area.Add(
            new TouchJoystickArea
            {
                m_maxThumbDistance = ThumbReach,
                m_maxAlpha = 0.85f,
                m_baseImage = area.AddImage("Base", ControlArt.StickBase),
                m_thumbImage = area.AddImage("Thumb", ControlArt.Thumb),
            }
        );
    }

    private static Button AddNoteButton(SceneObject right, Note note, InputClickeableType press, int lane)
    {
        var at = SprintAt + Vectors.Direction(180 - 45 * lane) * NoteArc;
        var (face, button) = AddButton(
            right,
            $"{note.Name} button",
            ControlArt.NoteButton(note.mainColor, Glyph(note)),
            at
        );
        var action = face.SceneObject.Add(new TouchButton { m_buttonType = press });
        face.SceneObject.Add(new ActOnTouch { Button = button }).Touched += action.ExecuteButton;
        return button;
    }

    private static TouchButtonSprint AddSprintButton(SceneObject right)
    {
        var (face, button) = AddButton(right, "Sprint button", ControlArt.SprintIdle, SprintAt);
        var sprint = face.SceneObject.Add(
            new TouchButtonSprint
            {
                m_Image = face,
                m_Sprite_Active = ControlArt.SprintLit,
                m_Sprite_Inactive = ControlArt.SprintIdle,
            }
        );
        sprint.m_IsSprinting.Is(false);
        face.SceneObject.Add(new ActOnTouch { Button = button }).Touched += sprint.ExecuteButton;
        return sprint;
    }

    private static (Image Face, Button Button) AddButton(SceneObject parent, string name, Sprite art, Vector2 at)
    {
        var owner = parent.AddRect(name, new Vector2(ControlArt.ButtonSize), at, Anchors.BottomRight);
        owner.Require<AnchoredRect>().Pivot = new Vector2(0.5f);
        var face = owner.Add(new Image { Sprite = art, IsPointerTarget = true });
        return (face, owner.Add(new MultiImageButton { Tints = Tints }));
    }

    private static Outline Glyph(Note note) => Glyphs.ByNoteId[note.m_id];
}
