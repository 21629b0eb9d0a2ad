using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Switches that a note or a melody throws, in a line each: <c>room.AddMelodySwitch(at, tune, once: true, "gate")</c>,
/// <c>room.AddNoteSwitch(at, Notes.Creation, toggle: true, "lamp")</c>. A switch is a prop of stone and crystal with
/// its notes' icons above it, an ear and a trigger that judges; each taken note clicks and bursts, each refused one
/// shakes with a dull pluck, and the throw presses the cap, lights the crystal's heart and chimes. A once switch stays
/// thrown; a toggle one settles back. What it operates is wired with <see cref="Opens"/> and <see cref="Flips"/>.
/// </summary>
public static partial class Switches
{
    /// <summary>Seconds that each next note of a switch's melody is awaited.</summary>
    public const float Patience = 4;

    private const float EarRadius = 1.3f;

    /// <summary>The prop is drawn a unit high and stands this tall, about Verir's own height.</summary>
    private const float PropScale = 1.6f;
    private const float TimerRadius = 0.8f;
    private const int IconOrder = SwitchArt.SortingOrder + 4;

    /// <summary>Where the five icons of a melody switch hang over the prop: the middle, a pair, and the outer two.</summary>
    private static readonly Vector2[] Pivots =
    [
        new(0, 2.55f),
        new(-0.68f, 2.4f),
        new(0.68f, 2.4f),
        new(1.3f, 2.2f),
        new(-1.3f, 2.2f),
    ];

    private static readonly Vector2 NotePivot = new(0, 2.35f);

    /// <summary>A switch that the notes of <paramref name="tune"/> throw, played in order, each within the patience.</summary>
    /// <param name="local">From the room's centre: the foot of the prop.</param>
    /// <param name="once">Otherwise it is thrown at each playing, and waits for the melody again a moment later.</param>
    /// <param name="id">Unique in the room: its save id is the room's.</param>
    public static MelodySwitch AddMelodySwitch(
        this Room room,
        Vector2 local,
        Note[] tune,
        bool once,
        string id,
        float patience = Patience
    )
    {
        if (tune.Length is < 1 or > 3)
            throw new ArgumentOutOfRangeException(nameof(tune), "A switch shows one to three notes.");

        // The switch starts its melody over after a wrong note or a late one, and so must the trigger; a toggle one
        // is ready again as soon as it is played.
        var melody = Melodies.Within(patience, tune);
        (melody.m_onWrongNote, melody.m_onTimeout, melody.m_isLoop) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern,
            !once
        );
        var root = room.Root.AddChild($"Melody switch {id}", local.WithZ(0));
        var prop = AddProp(root, room.Palette, Hues.ColdStar, toggle: !once);
        MelodyObjectVisual_MelodySwitch visual = once
            ? new MelodyObjectVisual_SwitchOnce_Melody()
            : new MelodyObjectVisual_SwitchToggle_Melody();
        visual.m_id = room.SaveId($"switch {id}");
        visual.m_Trigger = prop;
        visual.m_SwitchType = eSwitchType.Subatomic;
        visual.m_NotePivots = [.. Pivots.Select((at, i) => root.AddChild($"Pivot {i}", at.WithZ(0)).Transform)];
        visual.m_Notes = [.. tune.Select((_, i) => AddIcon(root, i))];
        Dress(visual, room.Palette, Hues.ColdStar);
        root.Add(visual);
        visual.m_MelodyForSwitch.Is(melody);

        var (ear, listener) = AddEar(root);
        var judge = ear.Add<MelodyTrigger>();
        judge.m_melody.Is(melody);
        judge.m_noteToProcess.Reads(listener.m_note);
        listener.m_onNoteReceived.Fires(judge.m_processNote);
        judge.m_onCorrectNote.Fires(visual.m_OnCorrectNote);
        judge.m_onWrongNote.Fires(visual.m_OnWrongNote);
        judge.m_onComplete.Fires(visual.m_OnCompleteMelody);
        // A late note resets the trigger's pattern, which the switch shows as it shows a wrong note.
        judge.m_onTimeout.Fires(visual.m_OnResetMelody);
        judge.m_onPatternTimeout.Fires(visual.m_OnResetMelody);
        visual.m_NormalizedNoteTime.Reads(judge.m_timeoutElapsedTimeNormalized);

        root.AddSound("Taken sound", SwitchSounds.Taken, judge.m_onCorrectNote);
        root.AddSound("Refused sound", SwitchSounds.Refused, judge.m_onWrongNote, judge.m_onPatternTimeout);
        Answer(root, visual, Hues.ColdStar);
        return new MelodySwitch(root, visual, judge, listener);
    }

    /// <summary>A switch that one note throws.</summary>
    /// <param name="toggle">
    /// Otherwise it is thrown once and stays so; a toggle switch flips a value at each playing of its note, which is
    /// saved, and is ready again a moment later.
    /// </param>
    public static NoteSwitch AddNoteSwitch(this Room room, Vector2 local, Note note, bool toggle, string id)
    {
        var root = room.Root.AddChild($"Note switch {id}", local.WithZ(0));
        var light = note.mainColor;
        var prop = AddProp(root, room.Palette, light, toggle);
        MelodyObjectVisual_NoteSwitch visual = toggle
            ? new MelodyObjectVisual_SwitchToggle_Note()
            : new MelodyObjectVisual_SwitchOnce_Note();
        visual.m_id = room.SaveId($"switch {id}");
        visual.m_Trigger = prop;
        visual.m_SwitchType = eSwitchType.Rock;
        visual.m_NotePivot = root.AddChild("Pivot", NotePivot.WithZ(0)).Transform;
        visual.m_Note = AddIcon(root, 0);
        Dress(visual, room.Palette, light);
        root.Add(visual);
        visual.m_NoteForSwitch.Is(note);

        var (ear, listener) = AddEar(root);
        var judge = ear.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(listener.m_note);
        listener.m_onNoteReceived.Fires(judge.m_checkNote);
        judge.m_onCorrectNote.Fires(visual.m_OnCorrectNote);
        judge.m_onWrongNote.Fires(visual.m_OnWrongNote);

        root.AddSound("Taken sound", SwitchSounds.Taken, judge.m_onCorrectNote);
        root.AddSound("Refused sound", SwitchSounds.Refused, judge.m_onWrongNote);
        Answer(root, visual, light);
        return new NoteSwitch(root, visual, judge, listener);
    }

    /// <summary>
    /// Makes the switch open a way when it is thrown, and keeps it open in the level's save; a link of light runs from
    /// the switch to the way, pale until the switch is thrown and then in its light.
    /// </summary>
    public static MoveObjectThroughPath Opens(this SwitchParts sw, Gap gap)
    {
        var root = sw.Root;
        var scene = root.Scene ?? throw new InvalidOperationException("The switch is not in a scene.");
        var id = $"{sw.Switch.m_id} opens";

        // A membrane's arcs are not saved, so the way is kept by a saved switch of its own: its marker comes on when
        // the switch is thrown, or when a save says that it was, and goes off when the level starts over.
        var switched = Rooms.AddKeptMarker(root, id, sw.Switch.m_OnTriggered);
        Rooms.OpenAndClose(root, gap, switched.m_OnObjectEnabled, switched.m_OnObjectDisabled);

        var from = root.Transform.Position.XY + new Vector2(0, 0.3f);
        var link = scene.AddPuzzleLink($"{id} link", from, gap.Centre, sw.Switch.m_ParticlesColor);
        switched.m_OnObjectEnabled.Fires(link.m_OnPuzzleSolved);
        link.FollowsSwitch(sw.Switch);
        return link;
    }

    /// <summary>
    /// Turns the surface on, or off if it is on, each time the switch is thrown. A note switch throws again what its
    /// save restores, so a surface that one flips keeps no record of its own and follows the switch's.
    /// </summary>
    public static void Flips(this SwitchParts sw, TriggerSurface surface)
    {
        var visual = surface.Visual;
        if (sw.Switch is MelodyObjectVisual_NoteSwitch)
            visual.m_save = false;

        // A faint thread of the surface's light runs from the switch's heart to the surface's rim, so that the player
        // sees what the switch turns.
        var flip = sw.Root.AddChild($"Flips {surface.Root.Name}");
        var (from, to) = (
            sw.Root.Transform.Position.XY + (SwitchArt.BodyAt * PropScale).XY,
            surface.Root.Transform.Position.XY
        );
        var way = to - from;
        var reach = way.Length() - surface.Radius;
        if (reach > 0.5f)
        {
            var end = from + way.Normalized * reach;
            var bend = new Vector2(-way.Y, way.X).Normalized * 0.08f * reach;
            var thread = flip.AddChild("Thread", (-sw.Root.Transform.Position.XY).WithZ(0));
            thread
                .AddGlowingLine(
                    Enumerable
                        .Range(0, 17)
                        .Select(i =>
                        {
                            var t = i / 16f;
                            return Vector2.Lerp(from, end, t) + bend * MathF.Sin(MathF.PI * t);
                        }),
                    visual.m_OutlineShapeColor.WithAlpha(0.28f),
                    core: 0.02f
                )
                .SortingOrder = Rooms.PlateOrder + 2;
        }

        // Both branches judge the surface as it was before either acts: each acts a frame later.
        Branch(flip, "On", expected: false, visual.m_OnActivate);
        Branch(flip, "Off", expected: true, visual.m_OnDeactivate);

        void Branch(SceneObject owner, string name, bool expected, InputEvent act)
        {
            var branch = owner.AddChild(name);
            var condition = branch.Add(new TriggerWithBoolCondition { m_expectedValue = expected });
            condition.m_condition.Reads(visual.m_isActive);
            sw.Switch.m_OnTriggered.Fires(condition.m_evaluateConditions);
            var relay = branch.Add(new FlowEventTimedRelays { delay = 0 });
            condition.m_OnValidateTriggered.Fires(relay.triggerEvent);
            relay.delayedEvent.Fires(act);
        }
    }

    /// <summary>The plinth, the crystal with its bulb and halo, the cap, and the motes that rise from the bulb.</summary>
    private static TriggerPropInteract AddProp(SceneObject root, Palette palette, Color light, bool toggle)
    {
        var body = root.AddChild("Prop");
        body.Transform.LocalScale = new Vector3(PropScale);
        var level = (byte)Math.Max(0, Palette.Levels.ToList().IndexOf(palette));
        var stone = Illumination.Stone(palette, SwitchArt.StoneMask, level);
        var glass = SwitchArt.Glass(palette, light);

        var halo = body.AddChild("Halo", SwitchArt.BodyAt)
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = light.WithAlpha(0.25f),
                    SortingOrder = SwitchArt.SortingOrder - 1,
                }
            );
        halo.Transform.LocalScale = new Vector3(1.8f);
        var plinth = Piece(body, "Plinth", SwitchArt.PlinthAt, SwitchArt.Base, stone, 0);
        var crystal = Piece(body, "Body", SwitchArt.BodyAt, SwitchArt.Body, glass, 1);
        var cap = Piece(body, "Cap", SwitchArt.CapAt, SwitchArt.Cap, stone, 2);
        var bulb = crystal
            .SceneObject.AddChild("Bulb")
            .Add(
                new MeshRenderer
                {
                    SharedMesh = Tinted(light),
                    SharedMaterial = Blends.Additive,
                    SortingOrder = SwitchArt.SortingOrder + 2,
                }
            );
        crystal.SceneObject.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, SwitchArt.SortingOrder + 3),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                MaxParticles = 16,
                RateOverTime = 3,
                Shape = EmitterShape.Disc(0.2f),
                StartSpeed = (0.1f, 0.3f),
                StartLifetime = (1, 1.8f),
                StartSize = (0.06f, 0.12f),
                StartColor = light.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.6f),
            }
        );
        body.Add(new Animator { Controller = toggle ? SwitchMotions.Toggling : SwitchMotions.Once });
        return body.Add(
            new TriggerPropInteract
            {
                isToggle = toggle,
                m_IlluminationBase = plinth,
                m_IlluminationBody = crystal,
                m_IlluminationCap = cap,
                m_BodyBack = bulb,
            }
        );

        static PropIllumination Piece(
            SceneObject body,
            string name,
            Vector3 at,
            Mesh mesh,
            PropIlluminationData look,
            int layer
        )
        {
            var piece = body.AddChild(name, at);
            piece.Add(new MeshRenderer { SharedMesh = mesh, SortingOrder = SwitchArt.SortingOrder + layer });
            return piece.Add(
                new PropIllumination
                {
                    m_Data = look,
                    m_IlluminationID = new PropIlluminationID(look.m_ID.m_Level, 0, 0, SwitchArt.SortingOrder + layer),
                }
            );
        }
    }

    /// <summary>The bulb's disc, white at its heart and the switch's light toward its edge.</summary>
    private static Mesh Tinted(Color light)
    {
        var mesh = SwitchArt.Cut("Bulb", new Rect(new(-0.32f, -0.32f), new(0.32f, 0.32f)), 0.64f);
        mesh.Colors = [.. Enumerable.Repeat(light.Toward(Color.White, 0.35f), 4)];
        return mesh;
    }

    /// <summary>The looks that a switch lends its prop, and the colour of its sparks.</summary>
    private static void Dress(MelodyObjectVisual_BaseSwitch visual, Palette palette, Color light)
    {
        var level = (byte)Math.Max(0, Palette.Levels.ToList().IndexOf(palette));
        visual.m_IlluminationCapAndBase = Illumination.Stone(palette, SwitchArt.StoneMask, level);
        visual.m_IlluminationBody = SwitchArt.Glass(palette, light);
        visual.m_BodyBackMaterial = new Material(blend: BlendMode.Additive)
        {
            Name = "Switch bulb",
            MainTexture = SwitchArt.Bulb,
        };
        visual.m_ParticlesColor = light;
        visual.m_WrongNoteResetTime.Reads(MelodyVisuals.WrongNoteCooldown);
    }

    /// <summary>The throw answers with a burst of sparks and a chime.</summary>
    private static void Answer(SceneObject root, MelodyObjectVisual_BaseSwitch visual, Color light)
    {
        var sparks = root.AddParticles(
            "Thrown sparks",
            ParticleArt.Shining(ParticleArt.Star, SwitchArt.SortingOrder + 5),
            new()
            {
                Space = ParticleSpace.World,
                Duration = 0.3f,
                MaxParticles = 30,
                Bursts = [new ParticleBurst((18, 24))],
                Shape = EmitterShape.Disc(0.3f),
                StartSpeed = (1.2f, 3),
                StartLifetime = (0.5f, 1),
                StartSize = (0.12f, 0.28f),
                StartRotation = (0, 360),
                StartColor = (light, Color.White),
                ColorOverLife = ColorOverLife.Fade(0.02f, 0.6f),
            }
        );
        sparks.Transform.LocalPosition = SwitchArt.BodyAt * PropScale;
        visual.m_OnTriggered.Fires(root.Add(new CallPlayParticleFlow { m_Particles = sparks }).m_Event);
        root.AddSound("Thrown sound", SwitchSounds.Thrown, visual.m_OnTriggered);
    }

    private static (SceneObject Ear, NoteListener Listener) AddEar(SceneObject root)
    {
        var ear = root.AddChild("Ear", SwitchArt.BodyAt * PropScale);
        return (ear, ear.AddEar(EarRadius));
    }

    /// <summary>A note icon with its timer ring and fuse spark; the switch pivots and prepares it.</summary>
    private static MelodyPatternVisual_Note AddIcon(SceneObject root, int index)
    {
        var icon = root.AddChild($"Icon {index}");
        var timer = icon.AddChild("Timer")
            .Add(
                new MeshRenderer
                {
                    SharedMesh = RingArt.Band(TimerRadius * 0.75f, 0.3f),
                    SharedMaterial = RingArt.Timer,
                    SortingOrder = IconOrder + 3,
                    Enabled = false,
                }
            );
        var fusePivot = icon.AddChild("Fuse");
        var spark = RingArt.AddSpark(fusePivot, 0.2f);
        spark.Transform.LocalPosition = new Vector3(TimerRadius * 0.75f, 0, 0);
        var note = NoteRings.Icon(icon, timer, fusePivot.Transform, spark);
        timer
            .SceneObject.Add(new ChangeMeshColor { m_MeshFilter = timer, updateFrequently = true })
            .m_InputColor.Reads(note.m_NoteColor);
        return note;
    }
}
