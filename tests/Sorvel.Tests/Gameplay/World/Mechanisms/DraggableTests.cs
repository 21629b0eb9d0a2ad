/*
 * Checks a prop that toggles between resting and being dragged. One event, fired through change,
 * flips DraggableObject between its IdleState and its DragState, and those states act on the
 * shared flower, fermata, line and body built in the constructor. Some effects are immediate and
 * others are timed fades, so the tests assert the first straight after change and wait before
 * checking the colours.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class DraggableTests : FlowTest
{
    private static readonly Color Idle = new(0.2f, 0.4f, 0.9f, 1);
    private static readonly Color Yellow = new(1, 0.9f, 0.2f, 1);

    private readonly SceneObject player;
    private readonly DraggableObject draggable;
    private readonly DragState drag;
    private readonly SpriteRenderer flower;
    private readonly SpriteRenderer fermata;
    private readonly LineRenderer line;
    private readonly RigidBody body;
    private readonly Action change;

    public DraggableTests()
    {
        player = Root.AddChild("Player", new Vector3(3, 0, 0));
        var prop = Root.AddChild("Prop");
        body = prop.Add(new RigidBody());
        flower = prop.AddChild("Flower").Add(new SpriteRenderer { Color = Idle });
        // Starts fully transparent, so its alpha alone shows whether the yellow stage has been
        // reached.
        fermata = prop.AddChild("Fermata").Add(new SpriteRenderer { Color = Yellow.WithAlpha(0) });
        line = prop.AddChild("Line").Add(new LineRenderer());
        var idle = prop.Add(
            new IdleState
            {
                m_Flor = flower,
                m_ObjectiveColor = Idle,
                m_timeToChangeColor = 0.5f,
            }
        );
        drag = prop.Add(
            new DragState
            {
                m_LineRenderer = line,
                m_Flor = flower,
                m_Fermata = fermata,
                m_Verir = player,
                m_ChangeToWhite = 0.3f,
                m_WhiteColor = Color.White,
                m_ChangeToYellow = 0.6f,
                m_YellowColor = Yellow,
            }
        );
        draggable = prop.Add(new DraggableObject { m_dragState = drag, m_idleState = idle });
        change = Lever(draggable.m_ChangeState);
        Listen(drag.m_OnDragStart, drag.m_OnDragEnd);
    }

    [Fact]
    public void Each_change_switches_between_drag_and_rest_with_the_line_the_mass_and_the_colours()
    {
        Start();
        Frames(2);
        Assert.Equal("", Heard());
        Assert.False(line.Enabled);
        // Before the first change the body already has DraggedMass; RestingMass is expected only
        // once a drag has ended.
        Assert.Equal(DragState.DraggedMass, body.Mass);

        change();
        Assert.Equal("m_OnDragStart", Heard());
        Assert.True(draggable.IsDragged);
        Assert.True(line.Enabled);
        // One second outlasts both m_ChangeToWhite, 0.3, and m_ChangeToYellow, 0.6, so the fades
        // should be nearly done; the tolerances allow for a colour that is still closing in.
        Seconds(1);
        Assert.True(
            Vector4.Distance(Yellow.ToVector(), flower.Color.ToVector()) < 0.1f,
            $"the flower is yellow: {flower.Color}"
        );
        Assert.Equal(1, fermata.Color.A, 0.06f);

        // The line follows the player.
        player.Transform.Position = new Vector3(-2, 4, 0);
        Frames();
        // The line's second point takes the player's x and y, with z at 0.15 although the player
        // is at 0.
        Assert.Equal(new Vector3(-2, 4, 0.15f), line.Points[1]);

        change();
        Assert.Equal("m_OnDragEnd", Heard());
        Assert.False(draggable.IsDragged);
        Assert.False(line.Enabled);
        // No frame has run since the change, so the fermata is hidden at once and not faded out.
        Assert.Equal(0, fermata.Color.A);
        Assert.Equal(DragState.RestingMass, body.Mass);
        // Longer than the idle state's 0.5 second colour change, after which the flower must have
        // exactly its resting colour.
        Seconds(0.7f);
        Assert.Equal(Idle.ToVector(), flower.Color.ToVector());
    }

    [Fact]
    public void With_yellow_no_later_than_white_the_fermata_keeps_its_colour_until_the_drag_ends()
    {
        // Equal times leave no interval between white and yellow, which is the boundary at which
        // the yellow stage is left out.
        drag.m_ChangeToYellow = drag.m_ChangeToWhite;
        Start();

        change();
        Seconds(1);
        // High blue rules out yellow, whose blue is 0.2, and high red rules out the idle colour,
        // whose red is also 0.2.
        Assert.True(flower.Color.R > 0.85f && flower.Color.B > 0.95f, $"the flower has faded to white: {flower.Color}");
        Assert.Equal(0, fermata.Color.A);
    }
}
