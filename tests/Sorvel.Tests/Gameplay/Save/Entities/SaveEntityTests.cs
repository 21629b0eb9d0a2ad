/*
 * Exercises the save entities for an active flag, a transform, Verir and a cutscene, each through
 * the same three operations: taking a record, restoring it and resetting to the state at the
 * start. A test sets the starting state, calls Start() so that the entity can note it, changes the
 * object and then checks what comes back. Records are compared down to their byte layout, and
 * damaged ones must leave the object as it was. Resets mostly go through the service, which
 * reaches the entities registered with it.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class SaveEntityTests : FlowTest
{
    private GameSaveService service => (GameSaveService)Service<IGameSaveService>();

    [Fact]
    public void An_active_flag_is_saved_restored_and_reset_and_a_switched_off_record_is_empty_but_still_resets()
    {
        var entity = Node(new ActiveStateSave { m_id = "lamp" });
        var lamp = entity.SceneObject;
        Start();

        // The entity sits on the very object it switches, so saving and restoring both have to
        // work while that object is inactive.
        lamp.Active = false;
        Assert.Equal([0], Save(entity));
        Restore(entity, [1]);
        Assert.True(lamp.Active);

        // With m_save off, the record [0] would have switched the lamp off but is ignored, and
        // saving gives no bytes. The reset below still works, because it does not depend on
        // m_save.
        entity.m_save = false;
        Restore(entity, [0]);
        Assert.Empty(Save(entity));
        Assert.True(lamp.Active);
        lamp.Active = false;
        service.RestoreInitialState();
        Assert.True(lamp.Active);
    }

    [Fact]
    public void A_transform_comes_back_from_its_record_and_a_record_that_is_not_finite_is_passed_over()
    {
        var entity = Node(new TransformSave { m_id = "rock" });
        var rock = entity.Transform;
        rock.Position = new Vector3(1, 2, 3);
        rock.EulerAngles = new Vector3(0, 0, 30);
        Start();

        rock.Position = new Vector3(4, 5, 6);
        rock.EulerAngles = new Vector3(0, 0, 90);
        var record = Save(entity);
        // Six floats of 4 bytes each, for position and Euler angles.
        Assert.Equal(24, record.Length);
        service.RestoreInitialState();
        Near.Equal(new Vector3(1, 2, 3), rock.Position);
        Near.Equal(new Vector3(0, 0, 30), rock.EulerAngles);

        // Offsets 0 and 20 are the first and last of the six floats. The position must stay at its
        // reset value in both cases, so a NaN in the last float also keeps the earlier ones from
        // being applied.
        foreach (var at in new[] { 0, 20 })
        {
            var damaged = (byte[])record.Clone();
            BitConverter.TryWriteBytes(damaged.AsSpan(at), float.NaN);
            Restore(entity, damaged);
            Near.Equal(new Vector3(1, 2, 3), rock.Position);
        }
        Restore(entity, record);
        Near.Equal(new Vector3(4, 5, 6), rock.Position);
        Near.Equal(new Vector3(0, 0, 90), rock.EulerAngles);
    }

    [Fact]
    public void A_transform_that_has_not_had_its_first_tick_is_not_reset()
    {
        var entity = Root.AddChild("Rock", new Vector3(3, 0, 0)).Add(new TransformSave { m_id = "rock" });
        // The object is active but has had no tick, so there is no noted start to return to;
        // resetting anyway could move the rock from (3, 0, 0).
        Root.Active = true;

        entity.ResetToInitialState();

        Near.Equal(new Vector3(3, 0, 0), entity.Transform.Position);
    }

    [Fact]
    public void Verir_keeps_its_pose_and_stage_and_resets_its_stage_and_position_but_not_its_rotation()
    {
        var (verir, globals, switcher) = Verir();
        var save = verir.Add(new VerirSave());
        verir.Transform.Position = new Vector3(1, 2, 0);
        Start();
        Assert.Equal(VerirSave.VerirId, save.id);

        verir.Transform.Position = new Vector3(5, 5, 0);
        verir.Transform.EulerAngles = new Vector3(0, 0, 45);
        switcher.SwitchStage(2);
        var record = Save(save);
        // The pose takes the first 24 bytes and the stage follows as an int at offset 24, which
        // makes 28.
        Assert.Equal((28, 2), (record.Length, BitConverter.ToInt32(record, 24)));

        service.RestoreInitialState();
        Assert.Equal((1, 1), (globals.stage.value, switcher.verirStageValue));
        Near.Equal(new Vector3(1, 2, 0), verir.Transform.Position);
        // The 45 degrees set after the start remain, unlike the position, which returns to (1, 2,
        // 0).
        Near.Equal(new Vector3(0, 0, 45), verir.Transform.EulerAngles);

        Restore(save, record);
        Assert.Equal((2, 2), (globals.stage.value, switcher.verirStageValue));
        Near.Equal(new Vector3(5, 5, 0), verir.Transform.Position);
    }

    /// <summary>A stage that Verir has no body for, or a pose that is not finite: nothing of the record is applied.</summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(-1, 0f)]
    [InlineData(2, float.PositiveInfinity)]
    public void A_damaged_Verir_record_is_passed_over_whole(int stage, float x)
    {
        // Stages run from 0 to 2, so 3 and -1 fall just outside either end. The third case has a
        // valid stage and only a bad x, so the stage staying at 1 shows that the pose is checked
        // before anything is applied.
        var (verir, globals, _) = Verir();
        var save = verir.Add(new VerirSave());
        Start();
        var record = new MemoryStream();
        var writer = new BinaryWriter(record);
        // The float x makes this a float array, so the whole numbers are written as floats too and
        // the stage lands at offset 24.
        foreach (var value in new[] { x, 7, 0, 0, 0, 90 })
            writer.Write(value);
        writer.Write(stage);

        Restore(save, record.ToArray());

        Assert.Equal(1, globals.stage.value);
        Near.Equal(Vector3.Zero, verir.Transform.Position);
    }

    [Fact]
    public void A_cutscene_is_restored_only_if_it_was_playing_and_resets_to_its_start()
    {
        var director = Root.AddChild("Cutscene")
            .Add(new SequencePlayer { Sequence = new Sequence().Call(10, () => { }), InitialTime = 2 });
        var save = director.SceneObject.Add(new CutsceneDirectorSave { m_id = "intro" });
        Start();

        director.Play();
        Seconds(1);
        var playing = Save(save);
        // One byte for the playing flag, then the time as a double from offset 1. Starting at 2
        // and playing for one second gives 3.
        Assert.Equal((9, true), (playing.Length, BitConverter.ToBoolean(playing)));
        Assert.Equal(3, BitConverter.ToDouble(playing, 1), 0.05);
        director.Stop();
        var stopped = Save(save);

        // The initial time is changed after the start, so the reset has to bring back the 2 noted
        // then, besides stopping the director and setting its time to 0.
        director.InitialTime = 5;
        service.RestoreInitialState();
        Assert.Equal((false, 0, 2), (director.IsPlaying, director.Time, director.InitialTime));

        Restore(save, stopped);
        Assert.False(director.IsPlaying);
        foreach (var time in new[] { double.NaN, double.PositiveInfinity })
        {
            // Only the time is overwritten and the playing flag stays true, so the bad time alone
            // must keep the director stopped.
            var damaged = (byte[])playing.Clone();
            BitConverter.TryWriteBytes(damaged.AsSpan(1), time);
            Restore(save, damaged);
            Assert.False(director.IsPlaying);
        }
        Restore(save, playing);
        Frames();
        Assert.True(director.IsPlaying);
        Assert.Equal(3, director.Time, 0.1);
    }

    /// <summary>Three stages: stage N shows the parts N and N + 1; Verir starts at stage 1.</summary>
    private (SceneObject verir, VerirGlobals globals, VerirStageSwitcher switcher) Verir()
    {
        var verir = Root.AddChild("Verir");
        var globals = verir.Add(new VerirGlobals { m_variablesPrefix = "player" });
        // Three stages need four parts, because the last one, stage 2, shows parts 2 and 3.
        SceneObject[] parts = [.. Enumerable.Range(0, 4).Select(part => verir.AddChild($"{part}"))];
        var switcher = verir.Add(
            new VerirStageSwitcher
            {
                anim = verir.Add<Animator>(),
                eyesFixPoint = verir.AddChild("Eyes").Add<FixedToPoint>(),
                particleTransformAssigner = verir.Add<NoteParticleTransformAssigner>(),
                stageObjectHeap = parts,
                stageSetupElements = [new(), new(), new()],
                rangesPerStage =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(stage => new VerirStageSwitcher.StageRange { range = [stage, stage + 1] }),
                ],
            }
        );
        switcher.initialStage.Is(1);
        return (verir, globals, switcher);
    }
}
