using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The layer of light that a door can carry: curved lines from its axis out to the note that it asks for, a line down
/// the rest of the axis, a bead of gold where each note was played and a black hole in the aperture that turns gold
/// and fades as the door opens. It keeps no state of its own, so the game is saved as soon as the door opens.
/// </summary>
public static class DoorLights
{
    /// <summary>
    /// Lays the light over a melody door: <c>room.AddMelodyDoor(gap, melody, "id").AddLightLines()</c>. The light moves
    /// the door's note index itself, so from then on only the light hears the door's correct and wrong notes, and the
    /// door only its opening. Its notes stand on the axis, the awaited one stepped out, and the curved lines take the
    /// place of the door's own connections.
    /// </summary>
    public static MelodyDoorLight AddLightLines(this MelodyDoor lit) => lit.AddLightLines<VFX_SingleMelodyDoor_Bh>();

    /// <summary>The same light in the effect of another kind of door, which lights and answers alike.</summary>
    /// <inheritdoc cref="AddLightLines(MelodyDoor)"/>
    public static MelodyDoorLight AddLightLines<TLight>(this MelodyDoor lit)
        where TLight : VFX_SingleMelodyDoor_Bh, new()
    {
        var (door, judge) = (lit.Door, lit.Judge);
        door.m_MelodyStartActive = false;
        Unheard(door.m_OnDoorMelodyCorrect, door.m_OnDoorMelodyWrong, door.m_OnDoorMelodyReset);

        var root = Root(door);
        var (first, firstFaders) = AddLine(root, "First line");
        var (last, lastFaders) = AddLine(root, "Last line");
        var middle = root.AddChild("Middle line")
            .AddGlowingLine([], DoorLightArt.AxisLight.WithAlpha(0.75f), core: 0.035f);
        middle.SortingOrder = DoorLightArt.LineOrder;
        var (hole, fade) = AddHole(root);
        var light = root.Add(
            new TLight
            {
                m_MelodyData = door,
                m_FirstLinePrefab = first,
                m_LastLinePrefab = last,
                m_BlackHole = hole,
                m_BlackHolePrefab = fade,
                m_CurvesColorFirstLine = firstFaders.Colour,
                m_CurvesColorLastLine = lastFaders.Colour,
                m_CurvesColorWhiteLine = firstFaders.White,
                m_CorrectNotePS = AddTakenSparks(root),
                m_OpenDoorParticlesPS = AddOpeningBurst(root),
                m_MidLinePrefab = middle,
                m_IdleCorrectGO = AddMarker(root),
                m_CollapseIdleParticlesGO = AddCollapse(root),
                startLinePoint = first.SceneObject.AddChild("Rest").Transform,
                endLinePoint = first.m_BackLine.p2,
            }
        );
        foreach (var icon in door.m_Notes)
            NoteComings.AddTo(icon);

        var taken = WhileClosed(root, "Taken", door, light.m_correctNote, judge.m_onCorrectNote);
        var refused = WhileClosed(
            root,
            "Refused",
            door,
            light.m_incorrectNote,
            judge.m_onWrongNote,
            judge.m_onTimeout,
            judge.m_onPatternTimeout
        );
        root.Add(new DoorLightTimer { Door = door, Judge = judge });
        var reset = root.Add(new LightFollowsDoorReset { Door = door, Light = light });
        door.m_AudioDoorClosed.Fires(reset.m_doorClosed);
        lit.Restores.m_onRestorComplete.Fires(reset.m_doorClosed);
        reset.m_gatherIn.Fires(light.m_incorrectNote);
        Open(root, door, light, taken, refused);
        return new MelodyDoorLight(light);
    }

    /// <summary>
    /// Lays the light over a note door: <c>room.AddNoteDoor(gap, note, "id").AddLightLines()</c>. The door keeps one
    /// node, on which its note and its lines meet. A note door keeps no index, so it still hears its correct note; its
    /// wrong note is the light's alone, which shakes the note and brings it back.
    /// </summary>
    public static NoteDoorLight AddLightLines(this NoteDoor lit)
    {
        var (door, judge) = (lit.Door, lit.Judge);
        door.m_NumberOfNodes = 1;
        Unheard(door.m_OnDoorNoteWrong);

        var root = Root(door);
        var (first, firstFaders) = AddLine(root, "First line");
        var (last, lastFaders) = AddLine(root, "Last line");
        var (hole, fade) = AddHole(root);
        var light = root.Add(
            new VFX_SingleNoteDoor_Bh
            {
                m_NoteData = door,
                m_Note = door.m_Note,
                m_FirstLinePrefab = first,
                m_LastLinePrefab = last,
                m_BlackHole = hole,
                m_BlackHolePrefab = fade,
                m_CurvesColorFirstLine = firstFaders.Colour,
                m_CurvesColorLastLine = lastFaders.Colour,
                m_CurvesColorWhiteLine = firstFaders.White,
                m_curvesColorWhiteLastLine = lastFaders.White,
                m_CorrectNotePS = AddTakenSparks(root),
                m_OpenDoorParticlesPS = AddOpeningBurst(root),
                startLinePointFirst = first.SceneObject.AddChild("Rest").Transform,
                endLinePointFirst = first.m_BackLine.p2,
                startLinePointLast = last.SceneObject.AddChild("Rest").Transform,
                endLinePointLast = last.m_BackLine.p2,
            }
        );
        NoteComings.AddTo(door.m_Note);

        var taken = WhileClosed(root, "Taken", door, light.m_correctNote, judge.m_onCorrectNote);
        var refused = WhileClosed(root, "Refused", door, light.m_incorrectNote, judge.m_onWrongNote);
        Open(root, door, light, taken, refused);
        return new NoteDoorLight(light);
    }

    /// <summary>Takes every wire out of these inputs, for verdicts that the light shows in the door's place.</summary>
    private static void Unheard(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
            input.referenceList.items = [];
    }

    /// <summary>On the door's own object, so that the door's frame is the light's.</summary>
    private static SceneObject Root(Component door) => door.SceneObject.AddChild("Light lines");

    /// <summary>The verdicts that reach the light, which hears them only while its door is closed.</summary>
    private static OutputEvent WhileClosed(
        SceneObject root,
        string name,
        MelodyObjectVisual_DoorBase door,
        InputEvent heard,
        params OutputEvent[] verdicts
    )
    {
        var passed = Doors.WhileClosed(root, name, door, verdicts);
        passed.Fires(heard);
        return passed;
    }

    /// <summary>The opening's answer, the save that must follow it, and the sounds of the light.</summary>
    private static void Open(
        SceneObject root,
        MelodyObjectVisual_DoorBase door,
        VFX_Door_Visuals light,
        OutputEvent taken,
        OutputEvent refused
    )
    {
        door.m_OnDoorOpened.Fires(light.m_onOpenDoor);
        // The door tells of its opening before it counts itself open, so the save waits for the next update.
        var save = root.Add(new SaveGameOnEvent { m_delay = 0.01f });
        door.m_OnDoorOpened.Fires(save.m_saveGame);
        root.AddSound("Marked sound", DoorLightSounds.Marked, taken);
        root.AddSound("Collapse sound", DoorLightSounds.Collapse, refused);
        root.AddSound("Opened sound", DoorLightSounds.Opened, door.m_OnDoorOpened);
    }

    /// <summary>
    /// One curve drawn twice over the same three handles: a wide glow that warms from the axis toward the note, and a
    /// white thread in front of it.
    /// </summary>
    private static (DoorLine Line, (VFX_CurvesColor Colour, VFX_WhiteLines White) Faders) AddLine(
        SceneObject root,
        string name
    )
    {
        var line = root.AddChild(name);
        var handles = (
            line.AddChild("Start").Transform,
            line.AddChild("Bend").Transform,
            line.AddChild("End").Transform
        );
        var (back, colour) = AddCurve(
            line,
            "Glow",
            handles,
            core: 0.1f,
            new VFX_CurvesColor
            {
                startColor = DoorLightArt.NoteLight,
                endColor = Hues.Creation,
                m_ChangeSpeedAlphaEnter = 0.8f,
                m_ChangeSpeedAlphaExit = 1.2f,
            },
            DoorLightArt.LineOrder
        );
        var (front, white) = AddCurve(
            line,
            "Thread",
            handles,
            core: 0.014f,
            new VFX_WhiteLines
            {
                startColor = Color.White.WithAlpha(0.9f),
                endColor = Color.White,
                m_ChangeSpeedAlphaEnter = 0.6f,
                m_ChangeSpeedAlphaExit = 1,
            },
            DoorLightArt.LineOrder + 1
        );
        return (line.Add(new DoorLine { m_BackLine = back, m_FrontLine = front }), (colour, white));
    }

    private static (BezierCurves Curve, T Fader) AddCurve<T>(
        SceneObject line,
        string name,
        (Transform Start, Transform Bend, Transform End) handles,
        float core,
        T fader,
        int order
    )
        where T : LineFader
    {
        var owner = line.AddChild(name);
        var renderer = owner.AddGlowingLine([], Color.White, core: core);
        (renderer.UsesWorldSpace, renderer.SortingOrder) = (true, order);
        renderer.WidthCurve = Curve.Linear(0.7f, 1);
        fader.m_LineRenderer = renderer;
        var curve = owner.Add(
            new BezierCurves
            {
                p0 = handles.Start,
                p1 = handles.Bend,
                p2 = handles.End,
            }
        );
        return (curve, owner.Add(fader));
    }

    /// <summary>The hole, drawn as a unit lens for the light to scale to the aperture, with ripples running over it.</summary>
    private static (SceneObject Hole, Bh_BlackHole Fade) AddHole(SceneObject root)
    {
        var hole = root.AddChild("Black hole", new Vector3(0, 0, 0.05f));
        var look = DoorLightArt.AddHole(hole);
        var fade = hole.Add(
            new Bh_BlackHole
            {
                m_Renderer = look,
                m_ChangeSpeedYellow = 0.9f,
                m_ChangeSpeedAlpha = 1.4f,
            }
        );
        var waves = hole.AddParticles(
            "Ripples",
            ParticleArt.Shining(ParticleArt.Wave, DoorLightArt.HoleOrder),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                RateOverTime = 1.2f,
                StartLifetime = 2.4f,
                StartSize = (0.05f, 0.08f),
                StartColor = DoorLightArt.AxisLight.WithAlpha(0.22f),
                SizeOverLife = Curve.EaseOut(0.4f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.6f),
                Shape = new EmitterShape { Type = EmitterShapeType.Box, Scale = new Vector3(0.1f, 0.6f, 1) },
            }
        );
        hole.Add(new WavesBlackHole { m_Waves = waves });
        return (hole, fade);
    }

    /// <summary>Hidden until a note is played; the light copies it to each played note.</summary>
    private static SceneObject AddMarker(SceneObject root)
    {
        var marker = root.AddChild("Marker");
        marker.Active = false;
        var bead = marker
            .AddChild("Bead")
            .Add(new SpriteRenderer { Sprite = DoorLightArt.Marker, SortingOrder = DoorLightArt.MarkerOrder });
        bead.Transform.LocalScale = new Vector3(1.1f);
        bead.SceneObject.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(AnimationClip.Loop(2.2f, clip => clip.Pulse(0.12f))),
            }
        );
        var halo = marker.AddGlow(1.5f);
        halo.Color = DoorLightArt.Gold.WithAlpha(0.5f);
        marker.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Sparkle, DoorLightArt.MarkerOrder + 1),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                RateOverTime = 9,
                StartLifetime = (0.8f, 1.4f),
                StartSpeed = (0.1f, 0.35f),
                StartSize = (0.12f, 0.22f),
                StartColor = DoorLightArt.Gold,
                Shape = EmitterShape.Ring(0.22f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.6f),
            }
        );
        return marker;
    }

    /// <summary>Gold that falls in on itself where a marker stood: a flash, and sparks drawn into it.</summary>
    private static SceneObject AddCollapse(SceneObject root)
    {
        var collapse = root.AddChild("Collapse");
        collapse.Active = false;
        var fall = Hues.Wrong.Toward(DoorLightArt.Gold, 0.5f);
        collapse.AddParticles(
            "Flash",
            ParticleArt.Shining(ParticleArt.Glow, DoorLightArt.SparkOrder - 1),
            new ParticleSystem
            {
                PlayOnActivation = true,
                Bursts = [1],
                StartLifetime = 0.7f,
                StartSize = 1.6f,
                StartColor = fall.WithAlpha(0.7f),
                SizeOverLife = Curve.EaseIn(1, 0),
                ColorOverLife = ColorOverLife.Fade(@in: 0.05f, @out: 0.7f),
            }
        );
        collapse.AddParticles(
            "Infall",
            ParticleArt.Shining(ParticleArt.Sparkle, DoorLightArt.SparkOrder),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Bursts = [16],
                RateOverTime = 30,
                StartLifetime = 0.55f,
                StartSpeed = (-1.9f, -1.3f),
                StartSize = (0.22f, 0.4f),
                StartRotation = (0, 360),
                StartColor = fall,
                Shape = EmitterShape.Ring(0.9f),
                SizeOverLife = Curve.Linear(1, 0.2f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.1f, @out: 0.4f),
            }
        );
        return collapse;
    }

    private static ParticleSystem AddTakenSparks(SceneObject root) =>
        root.AddParticles(
            "Taken sparks",
            ParticleArt.Shining(ParticleArt.Star, DoorLightArt.SparkOrder),
            new ParticleSystem
            {
                Space = ParticleSpace.World,
                Bursts = [14],
                StartLifetime = (0.4f, 0.8f),
                StartSpeed = (1.2f, 2.6f),
                StartSize = (0.16f, 0.3f),
                StartRotation = (0, 360),
                StartColor = DoorLightArt.NoteLight,
                Shape = EmitterShape.Ring(0.3f),
                SizeOverLife = Curve.EaseOut(1, 0),
            }
        );

    /// <summary>A spill of gold up and down the aperture.</summary>
    private static ParticleSystem AddOpeningBurst(SceneObject root) =>
        root.AddParticles(
            "Opening burst",
            ParticleArt.Shining(ParticleArt.Sparkle, DoorLightArt.SparkOrder),
            new ParticleSystem
            {
                Space = ParticleSpace.World,
                Bursts = [60],
                StartLifetime = (0.8f, 1.6f),
                StartSpeed = (0.4f, 1.6f),
                StartSize = (0.14f, 0.32f),
                StartColor = DoorLightArt.Gold,
                Shape = new EmitterShape { Type = EmitterShapeType.Box, Scale = new Vector3(0.3f, 4, 1) },
                ColorOverLife = ColorOverLife.Fade(@in: 0.05f, @out: 0.6f),
            }
        );
}
