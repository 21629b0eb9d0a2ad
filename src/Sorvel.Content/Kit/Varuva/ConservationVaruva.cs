using Sorvel.Game;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// A grown Varuva that keeps its place and guards a puzzle of conservation:
/// <c>room.AddConservationRorev(at, kind, asks, button)</c>. The sign of conservation breathes on its breast while it
/// waits; once it has heard the melody that it asks for, the sign burns, and a button of light comes up on the floor.
/// Verir swims onto the button to use it: the button sinks, the sign fades back to breathing, and the guard can be asked
/// again. It ignores notes that are not its melody's, so Verir can call his followers before it.
/// </summary>
public static class ConservationVaruva
{
    /// <summary>How far from its middle it hears a wave: a follower singing beside Verir before it is heard.</summary>
    public const float EarRadius = 2.2f;

    /// <summary>How far from its middle Verir is on the button.</summary>
    public const float ButtonRadius = 0.8f;

    /// <summary>The guard's number, which matches none of the kinds' notes, so no tracker counts it as a follower.</summary>
    public const int Identifier = 10;

    /// <param name="local">Where it floats, from the room's centre.</param>
    /// <param name="asks">Its melody; a wrong note costs nothing, and a late one starts it over.</param>
    /// <param name="button">Where the button comes up, from the room's centre.</param>
    public static ConservationRorev AddConservationRorev(
        this Room room,
        Vector2 local,
        Melody asks,
        Vector2 button,
        string name = "guard"
    )
    {
        var kind = VaruvaKinds.Of(Identifier);
        var root = room.Root.AddChild("Conservation Rorev", local.WithZ(0)).On(GameLayers.Varuva);
        var settings = root.Add<RorevSettings>();
        settings.identifier.value = Identifier;
        settings.note.value = kind.Note;
        settings.initialState.value = State.Minion;
        settings.initialNoteCount.value = 1;
        settings.infiniteNotes.value = true;
        settings.hatchMelody.value = asks;
        settings.evolveMelody.value = asks;
        settings.noteTemplate.value = WaveTemplates.Of(kind.Note);
        settings.noteTrigger.value = Notes.Conservation;
        root.Add(new RigidBody { Kind = BodyKind.Kinematic });
        root.Add(new CircleCollider { Radius = Varuva.BodyRadius * 1.4f });
        root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.Varuva });

        var rorev = root.AddChild("Creature").Add<Rorev>();
        rorev.m_note.Reads(settings.note);
        rorev.m_initialState.Reads(settings.initialState);
        rorev.m_initialNoteCount.Reads(settings.initialNoteCount);
        rorev.m_infiniteNotes.Reads(settings.infiniteNotes);
        rorev.m_notesToAdd.Is(0);

        var figure = root.AddVaruvaFigure(kind, VaruvaStage.Minion, onShow: true);
        figure.Root.Transform.LocalScale = new Vector3(1.4f);

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(EarRadius);
        var judge = earObject.Add<MelodyTrigger>();
        judge.m_melody.Is(asks);
        judge.m_noteToProcess.Reads(ear.m_note);
        rorev.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_processNote);
        var ring = AddRing(root, judge, asks);

        // The button stands apart from the guard, on the floor, and shows only once the guard has heard its melody.
        var buttonObject = room.Root.AddChild($"{name} button", button.WithZ(0));
        buttonObject.Active = false;
        var surfaceId = $"{room} {name} button";
        var surface = buttonObject.Add(new CircleSurface { m_radius = ButtonRadius });
        surface.m_surfaceId.value = surfaceId;
        var observer = buttonObject.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surfaceId }
        );
        ConservationArt.AddButton(buttonObject);

        // Above its head, clear of its own glyph, where it reads from across the room.
        var symbol = root.AddChild("Sign", new Vector3(0, 0.95f, 0));
        var renderer = symbol.Add(
            new MeshRenderer { SharedMesh = ConservationArt.SignSquare, SortingOrder = VaruvaFigures.Order + 6 }
        );
        var sync = symbol.Add(
            new VFX_ConsVaruva_Sync
            {
                bodyMesh = renderer,
                rorevMat = ConservationArt.SignMaterial(),
                meshglowColor = Hues.Conservation,
                buttonGO = buttonObject,
                meshColorBlinkCurve = ConservationArt.Blink,
                glowPS = symbol.AddBurst(
                    "Glow",
                    Hues.Conservation.WithAlpha(0.8f),
                    14,
                    0.8f,
                    VaruvaFigures.Order + 9,
                    ring: 0.2f
                ),
                boomPS = symbol.AddBurst(
                    "Boom",
                    Hues.Conservation.Toward(Color.White, 0.4f),
                    30,
                    2.4f,
                    VaruvaFigures.Order + 9,
                    ring: 0.2f
                ),
                blackBurstPS = symbol.AddBurst(
                    "Dims",
                    Hues.Pearl.WithAlpha(0.5f),
                    10,
                    0.5f,
                    VaruvaFigures.Order + 9,
                    ring: 0.2f
                ),
                fadeTime = 0.8f,
                reactivationTime = 0.6f,
            }
        );
        var controller = root.AddChild("Sign control")
            .Add(
                new RorevConservationVFXController
                {
                    m_vfxParent = symbol,
                    m_rorevState = rorev,
                    vFX_ConsVaruva = sync,
                }
            );
        rorev.m_onStart.Fires(controller.onInitIdleAnim, ring.m_ElderStart);
        root.AddSound("Button sound", ConservationSounds.ButtonRises, sync.OnButtonSpawn);
        root.AddSound("Used sound", ConservationSounds.ButtonUsed, sync.OnButtonClicks);
        judge.m_onComplete.Fires(controller.onActiveAnim);
        // Once used, it shows its melody afresh, to be asked again.
        observer.m_onSurfaceEnter.Fires(controller.onDeactiveAnim, ring.m_OnPhaseCompleted);
        return new ConservationRorev(root, rorev, judge, ring, sync, buttonObject, observer.m_onSurfaceEnter);
    }

    /// <summary>
    /// The ring of its melody, shown once the guard has started rather than as it is switched on: rooms are switched on
    /// before the level's shared ring tuning, which a ring needs to show. A guard has one phase, which never ends.
    /// </summary>
    private static MelodyPatternVisual_Elder AddRing(SceneObject root, MelodyTrigger judge, Melody asks)
    {
        var shape = MelodyVisuals.Rorev;
        var manager = NoteRings.AddRingBody(root, asks.patterns[0].notes.Count, shape);
        var ring = manager.SceneObject.Add(
            new MelodyPatternVisual_Elder { m_MPV_Manager = manager, m_InfiniteMode = true }
        );
        ring.TakesShape(shape);
        ring.m_Melody.Is(asks);
        ring.m_PhaseNumber.Is(0);
        ring.m_TotalPhases.Is(1);
        ring.m_TimeoutNormalized.Reads(judge.m_timeoutElapsedTimeNormalized);
        judge.m_onCorrectNote.Fires(ring.m_CorrectNote);
        judge.m_onWrongNote.Fires(ring.m_WrongNote);
        judge.m_onTimeout.Fires(ring.m_Timeout);
        judge.m_onPatternTimeout.Fires(ring.m_Timeout);
        manager.SceneObject.AddVerdictSounds(judge);
        return ring;
    }
}

/// <param name="Used">Fires as Verir swims onto the button.</param>
public sealed record ConservationRorev(
    SceneObject Root,
    Rorev Rorev,
    MelodyTrigger Judge,
    MelodyPatternVisual_Elder Ring,
    VFX_ConsVaruva_Sync Sign,
    SceneObject Button,
    OutputEvent Used
)
{
    public Transform Transform => Root.Transform;

    public bool ButtonShows => Button.IsActiveInHierarchy;
}
