/*
 * Tests a cloud of boxes that drifts until a note is heard and then closes up into one solid
 * block, together with the controller that saves and restores it. The constructor wires boxes,
 * block, note icon and controller by hand, starts the flow, and then prepares the icon with the
 * creation note. Tests pull the noteHeard lever, let seconds pass, and read the boxes, the block,
 * the events and the saved bytes.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class AssemblerTests : FlowTest
{
    private readonly Assembler assembler;
    private readonly AssemblerAnimatorController animator;
    private readonly MelodyPatternVisual_Note icon;
    private readonly Action noteHeard;

    public AssemblerTests()
    {
        var owner = Root.AddChild("Assembler");
        icon = NoteIconTests.WiredIcon(owner.AddChild("Icon"), owner.Transform);
        var push = owner.AddChild("Block");
        // The block starts hidden; it may be seen only after the boxes have come together.
        push.Active = false;
        assembler = owner.Add(
            new Assembler
            {
                m_Movers = [.. Enumerable.Range(0, Assembler.BoxCount).Select(i => Box(owner, i))],
                m_BoxSize = 1,
                m_BoxExtension = 2,
                m_PushObject = push,
                m_Note = icon,
            }
        );
        animator = owner.Add(
            new AssemblerAnimatorController
            {
                m_id = "cloud",
                m_assembler = assembler,
                m_delay = 2,
            }
        );
        Listen(assembler.m_OnAssembleStart, animator.transitionAnimEnd);
        noteHeard = Lever(animator.m_starAnimationEvent);
        Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });
        Start();
        icon.PrepareNote(Notes.Creation, updateable: false);
    }

    /// <summary>
    /// The pivot holds the box's place in the layout while its child, the visual, does the moving.
    /// Positions of the visual are therefore relative to the pivot. Each box has its own material.
    /// </summary>
    private static BoxMover Box(SceneObject owner, int index)
    {
        var pivot = owner.AddChild($"Box {index}");
        var visual = pivot.AddChild("Visual");
        return pivot.Add(
            new BoxMover
            {
                m_OriginalPivot = pivot.Transform,
                m_Visual = visual.Transform,
                m_Renderer = visual.Add(new SpriteRenderer { SharedMaterial = new Material() }),
            }
        );
    }

    private bool BlockShown => assembler.m_PushObject.Active;

    [Fact]
    public void The_cloud_is_laid_out_and_drifts_along_one_axis_at_a_time_within_its_bounds()
    {
        var box = assembler.m_Movers[0];
        // Neighbouring pivots are 0.7 apart, twice the visual's scale of 0.35, which leaves gaps
        // in the loose cloud.
        Near.Equal(new Vector3(-0.7f, 0.7f, 0), box.m_OriginalPivot.LocalPosition);
        Near.Equal(new Vector3(0, 0.7f, 0.35f), assembler.m_Movers[1].m_OriginalPivot.LocalPosition);
        Near.Equal(new Vector3(0.35f), box.m_Visual.LocalScale);
        Assert.Equal((new Vector2(-0.5f, 0.5f), new Vector2(1, 3)), (box.m_Bounds, box.m_MinMaxTime));
        Assert.Equal(new Color(0.17f, 0.6f, 0.25f, 1), box.m_Renderer.Material.Color);

        // A set keeps only different targets, so a target that is sampled twice before it changes
        // counts once.
        var targets = new HashSet<Vector3>();
        for (var second = 0; second < 12; second++)
        {
            Seconds(1);
            var target = box.Destination;
            targets.Add(target);
            Assert.True(target.X is >= -0.5f and <= 0.5f && target.Y is >= -0.5f and <= 0.5f, $"{target}");
        }
        // A change of target every 1 to 3 seconds: at least four in twelve seconds, at most twelve.
        Assert.InRange(targets.Count, 4, 13);
    }

    [Fact]
    public void A_note_assembles_the_boxes_in_turn_then_shows_the_block_and_the_boxes_never_drift_again()
    {
        noteHeard();
        Assert.Equal("m_OnAssembleStart", Heard());
        Assert.True(animator.m_isAssambled);
        Assert.Equal(2, icon.m_State);
        // Read before any time has passed: the first box goes at once and the ninth is still
        // waiting, so the boxes do not all start together.
        Assert.True(assembler.m_Movers[0].IsAssembled && !assembler.m_Movers[8].IsAssembled);

        Seconds(1.8f);
        Assert.True(BlockShown);
        Assert.All(assembler.m_Movers, box => Assert.True(box.IsAssembled));
        // The place is relative to the pivot: box 0 has its pivot at (-0.7, 0.7), so it ends at
        // (-0.35, 0.35). That halves the spacing to 0.35, the size of a box, and closes the gaps.
        Near.Equal(new Vector3(0.35f, -0.35f, 0), assembler.PlaceOf(0));
        var gold = assembler.m_Movers[0].m_Renderer.Material;
        Assert.Equal(0.71f, gold.Color.G, 0.01f);
        Assert.Equal(3, gold.GetFloat("_Intensidad"), 0.01f);

        // Longer than the 3 seconds that a drift target can last, so a box that still drifted
        // would have left its place by now.
        Seconds(5);
        for (var i = 0; i < Assembler.BoxCount; i++)
            Near.Equal(assembler.PlaceOf(i), assembler.m_Movers[i].m_Visual.LocalPosition, 0.01f);
        // Heard returns only what came since the last reading, so the start event is not repeated
        // here.
        Assert.Equal("transitionAnimEnd", Heard());
    }

    [Fact]
    public void The_record_holds_the_flag_and_the_blocks_pose_and_only_a_changed_flag_is_applied()
    {
        noteHeard();
        // Long enough for the block to be shown, so the pose set next belongs to a finished
        // assembly.
        Seconds(2.5f);
        assembler.PushTransform.LocalPosition = new Vector3(1, 2, 0);
        assembler.PushTransform.LocalRotation = Quaternion.AboutZ(30);
        var record = Save(animator);
        // One byte for the flag, then seven floats of four bytes: three for the position and four
        // for the rotation, 1 + 28 = 29. Position X begins at byte 1 and Y at byte 5, which is
        // where the 2 is read.
        Assert.Equal(29, record.Length);
        Assert.Equal(1, record[0]);
        Assert.Equal(2f, BitConverter.ToSingle(record, 5));

        // The same flag with another pose changes nothing.
        var moved = (byte[])record.Clone();
        BitConverter.TryWriteBytes(moved.AsSpan(1), 7f);
        Restore(animator, moved);
        Near.Equal(new Vector3(1, 2, 0), assembler.PushTransform.LocalPosition);

        // A respawn scatters the cloud's effects and hides the block; the boxes stay where they are.
        animator.ResetToInitialState();
        Assert.False(animator.m_isAssambled || BlockShown);
        Assert.All(assembler.m_Movers, box => Assert.True(box.IsAssembled));
        Assert.Equal(0, icon.m_State);

        // The assembly is played again, and the block shown at the end of it where it was saved.
        Restore(animator, record);
        // After the reset the flag is false, so the record's 1 is a change this time and is
        // applied. The flag is set at once, but the block returns only when the replayed assembly
        // is over.
        Assert.True(animator.m_isAssambled);
        Seconds(2);
        Assert.True(BlockShown);
        Near.Equal(new Vector3(1, 2, 0), assembler.PushTransform.LocalPosition);
        Assert.Equal(30, assembler.PushTransform.LocalEulerAngles.Z, 0.01f);
    }
}
