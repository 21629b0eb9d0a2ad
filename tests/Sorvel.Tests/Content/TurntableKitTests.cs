using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

/// <summary>
/// A turntable in the middle of a hall away from the origin, its string pointing down from the middle at first onto
/// an ear below, and turning a quarter at each push, onto an ear on the left; a turn plate beside it.
/// </summary>
public sealed class TurntableKitTests : FlowTest
{
    private static readonly Vector2 Middle = new(20, 20);

    private readonly Turntable table;
    private readonly SceneObject plate;
    private readonly Ear below;
    private readonly Ear left;
    private readonly Transform wave;
    private readonly Action push;

    public TurntableKitTests()
        : base(new GameDefinition { Layers = GameLayers.Table, Resources = [AudioServiceTemplate.Resource] })
    {
        var scene = Scenes.Active;
        scene.AddStringEffects();
        var hall = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Levels[2], radius: 10, at: Middle);
        // Built while out of play, as a scene is, so that its wires are all in place when it comes into play.
        hall.Root.Transform.SetParent(Root.Transform);
        table = hall.AddTurntable(Vector2.Zero, length: 8, heading: 180, step: 90, "hall");
        plate = hall.AddTurnPlate(new Vector2(0, 6), table, "hall");
        (below, left) = (AddEar(hall, new Vector2(0, -3.5f)), AddEar(hall, new Vector2(-3.5f, 0)));
        wave = Node(new CollisionEntity()).Transform;
        push = Lever(table.Turn);
    }

    [Fact]
    public void EachPushTurnsTheStringOneStepAndItsNotesGoToWhoeverLiesAcrossItNow()
    {
        Start();
        Sing();
        Seconds(2);
        Assert.Equal((1, 0), (below.Heard, left.Heard));

        // A second push while it turns is let go; a note sung while it turns is refused.
        push();
        Seconds(0.5f);
        Assert.True(table.IsTurning);
        push();
        Sing();
        Assert.False(table.String.HasNotes.value);
        Seconds(Turntables.StepSeconds + TurntableGate.Settle);
        Assert.False(table.IsTurning);
        Assert.Equal(270, table.Heading, 0.01f);
        Assert.Equal(
            table.Heading,
            Maths.Repeat(90 - plate.GetInChildren<FollowMasterRotator>()!.Transform.EulerAngles.Z, 360),
            0.01f
        );

        Sing();
        Seconds(2);
        Assert.Equal((1, 1), (below.Heard, left.Heard));
    }

    [Fact]
    public void ARestoreStopsATurnAndPutsTheStringBackAsSavedWhereItHearsAgain()
    {
        Start();
        var saved = Save(table.Motor);
        push();
        Seconds(Turntables.StepSeconds + TurntableGate.Settle + 0.1f);
        push();
        Seconds(0.7f);
        Assert.True(table.IsTurning);

        // As at a respawn: the save of the level's start comes back while the second turn is under way.
        var restores = table.Motor.SceneObject.Get<SaveListener>()!;
        restores.m_onRestoreStart.Trigger();
        Restore(table.Motor, saved);
        restores.m_onRestorComplete.Trigger();
        Seconds(Turntables.StepSeconds);
        Assert.Equal(saved, Save(table.Motor));
        Assert.False(table.IsTurning);

        Sing();
        Seconds(2);
        Assert.Equal((1, 0), (below.Heard, left.Heard));
    }

    private static Ear AddEar(Room hall, Vector2 local)
    {
        var owner = hall.Root.AddChild("Ear", local.WithZ(0));
        owner.Layer = Layer.ObstacleNoteNotBreak;
        owner.Add(new CircleCollider { Radius = 0.5f });
        return owner.Add<Ear>();
    }

    /// <summary>A note that reaches the string from above the table, beside its upper half whichever way it points.</summary>
    private void Sing()
    {
        var up = table.Pivot + Vectors.Direction(-90 - table.Heading) * 2.5f;
        var arrival = new NoteListenerEventArgs(Content.Notes.Creation, null, wave, null, up, up, 0);
        table.String.Carrier.SceneObject.Require<CollisionDetector>().OnNoteListener(arrival);
        Frames();
    }

    private sealed class Ear : Component, INoteListener
    {
        public int Heard { get; private set; }

        public void OnNoteListener(NoteListenerEventArgs args) => Heard++;
    }
}
