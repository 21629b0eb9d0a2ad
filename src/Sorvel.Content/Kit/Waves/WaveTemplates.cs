using Sorvel.Game;
using Sorvel.Visuals;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Content;

/// <summary>The pooled object that carries a note: one template for each note, shared by all who play it.</summary>
public static class WaveTemplates
{
    /// <summary>Over the scenery and under whatever stands in the wave's way.</summary>
    public const int SortingOrder = -5;

    /// <summary>Of the wave's own slow clock: six real seconds, in which its sound rings out.</summary>
    private const float LifeTime = 2;

    /// <summary>A pool grows when it runs dry, and most levels hear little of most notes.</summary>
    public const int ReadyCopies = 4;

    private static readonly PerGame<Dictionary<Note, SceneObject>> Built = new(() => []);

    public static GlobalName<Curve?> GrowthCurve { get; } = new("note/growthCurve");

    /// <summary>
    /// Quick off the mark and slowing, but never to a standstill: where the front crawls, the least error in a distance
    /// would be a long wait. The picture and the listeners both go by it, which is why they agree.
    /// </summary>
    public static Curve Growth() => new() { Keys = [new(0, 0, OutSlope: 1.9f), new(1, 1, InSlope: 0.4f)] };

    public static SceneObject Of(Note note)
    {
        if (!Built.Value.TryGetValue(note, out var template))
            Built.Value[note] = template = Build(note);
        return template;
    }

    /// <summary>
    /// How far a broken note's wave gets from the middle of whoever sang it before it dies: barely out of Verir's body,
    /// so that it reaches nobody.
    /// </summary>
    public const float ChokedReach = 0.9f;

    private static SceneObject Build(Note note)
    {
        // A broken note sputters out at the singer's skin, in its own choked voice, and nothing hears it.
        var whole = Notes.WholeOf(note);
        var root = new SceneObject($"{note.Name} wave");
        var wave = root.Add(
            new NoteVFX_Wave
            {
                m_animationCurve = Growth(),
                m_animationCurveTime = NOTE_DURATION,
                m_lifeTime = LifeTime,
                m_circleSections = MAX_NOTE_VERTICES,

                // The front runs to the difference of the two.
                m_minimumRadius = NOTE_MIN_SIZE,
                m_maximumRadius = NOTE_MIN_SIZE + (whole is null ? NOTE_RADIUS : ChokedReach),
                m_Stroke = AddStroke(root.AddChild("Stroke"), note),
                m_Filler = AddFiller(root.AddChild("Filler"), note),
            }
        );
        // A wave that carries no note is one that no ear takes in, and without a collision entity no body feels it.
        if (whole is null)
        {
            wave.m_note.value = note;
            root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.Notes });
        }
        HideOnceFaded(root);
        AddVoice(root, note, whole is null ? Sounds.NoteVoice(note) : Sounds.BrokenNoteVoice(whole));

        root.Add(new PoolSettingsComponent { m_initialPoolSize = ReadyCopies });
        return root;
    }

    /// <summary>
    /// A wave's picture alone, stroke first and filler second, for showing a note where nobody sang it: it neither
    /// sounds nor reaches anyone.
    /// </summary>
    public static SceneObject Picture(Note note)
    {
        var root = new SceneObject($"{note.Name} picture");
        AddStroke(root.AddChild("Stroke"), note);
        AddFiller(root.AddChild("Filler"), note);
        return root;
    }

    /// <summary>The vertices that the pool's ready copies of the note's wave draw when they are all out at once.</summary>
    public static int DrawnByReadyCopies(Note note) =>
        ReadyCopies * Of(note).GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.SharedMesh!.Vertices.Length);

    /// <summary>The faint line that carries the front on across the shadows.</summary>
    private static NoteVFX_Stroke AddStroke(SceneObject ring, Note note)
    {
        // The wave counts its sections from the top, and the mesh its vertices from the right.
        ring.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var faint = Color.Black.Toward(note.mainColor, 0.22f);
        var stroke = ring.Add(
            new NoteVFX_Stroke
            {
                m_Transform = ring.Transform,
                m_MeshFilter = AddMesh(ring, WaveMeshes.Ring, new Material(WaveShaders.Stroke)),
                m_MeshData = WaveMeshes.Ring,
                m_StrokeGradient = Gradient.Of((0, faint), (0.5f, faint), (0.9f, Color.Black)),
                m_PaintedColor = Color.Black,
            }
        );
        stroke.m_AnimationCurve.Reads(GrowthCurve);
        return stroke;
    }

    private static NoteVFX_Filler AddFiller(SceneObject disc, Note note)
    {
        Material Part(Shader shader)
        {
            var material = new Material(shader) { MainTexture = note.symbolMaterial?.MainTexture };
            material.Set("_Wake", note.secondaryColor);
            if (Notes.WholeOf(note) is not null)
            {
                material.Set("_Pale", 0.08f);
                material.Set("_Bright", 0.5f);
            }
            return material;
        }

        var renderer = AddMesh(disc, WaveMeshes.Disc, Part(WaveShaders.Filler));
        var (fan, shadows, glow, outline) = WaveMeshes.DiscParts;
        renderer.Sections =
        [
            new(fan),
            new(shadows, Part(WaveShaders.FillerShadows)),
            new(glow, Part(WaveShaders.FillerGlow)),
            new(outline, Part(WaveShaders.FillerOutline)),
        ];

        var filler = disc.Add(
            new NoteVFX_Filler
            {
                m_Transform = disc.Transform,
                m_MeshRenderer = renderer,
                m_Reorder = WaveMeshes.Disc,
                m_StrokeColor = note.mainColor,
                m_NoteFillerParticles = AddFlash(disc, note.mainColor),
            }
        );
        filler.m_GrowthCurve.Reads(GrowthCurve);
        return filler;
    }

    private static MeshRenderer AddMesh(SceneObject owner, ReorderedMeshVertexData rings, Material material)
    {
        var renderer = new MeshRenderer
        {
            SharedMesh = rings.m_Mesh,
            SharedMaterial = material,
            SortingOrder = SortingOrder,
        };

        // With a mesh of its own in the template, each wave gets its copy when the pool is filled and not in mid-play.
        _ = renderer.Mesh;
        return owner.Add(renderer);
    }

    /// <summary>The object outlives its picture by seconds, and an invisible mesh costs as much to draw as any other.</summary>
    private static void HideOnceFaded(SceneObject root)
    {
        var shutter = root.Add(
            new EnableDisableComponents { m_components = [.. root.GetAllInChildren<MeshRenderer>()] }
        );
        var timer = root.Add(new FlowEventTimedRelays { delay = NOTE_DURATION + 2 * Clock.FrameStep });
        root.Add<EventOnObjectActivation>().m_OnObjectEnabled.Fires(shutter.m_enable, timer.triggerEvent);
        timer.delayedEvent.Fires(shutter.m_disable);
    }

    /// <summary>
    /// The note is heard the moment its wave is handed out, in the voice that the scene chose for it. It is not placed
    /// in the room: a note is the music of the puzzle, and the player must hear it whole and in tune wherever it was
    /// sung, as far as the wave carries it and however far off the camera is.
    /// </summary>
    private static void AddVoice(SceneObject root, Note note, SimpleSfxAudioEvent voiceOf)
    {
        var setup = root.Add<NoteSfxSetup>();
        setup.m_note.Is(note);
        setup.m_defaultAudioEvent.Is(voiceOf);
        var voice = root.Add<AudioSfx>();
        voice.m_audioEvent.Reads(setup.m_noteSfx);
        voice.m_externalVolume.Is(1);
        setup.m_onNoteSfxReady.Fires(voice.m_playSfx);
    }

    /// <summary>Answers the note at once, while the front is still hidden behind whoever played it.</summary>
    private static ParticleSystem AddFlash(SceneObject disc, Color color) =>
        disc.AddParticles(
            "Flash",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = [1],
                MaxParticles = 1,
                StartLifetime = 0.5f,
                StartSize = 4,
                StartColor = color.WithAlpha(0.8f),
                SizeOverLife = Curve.EaseOut(0.6f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
            }
        );
}
