using Sorvel.Game;

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    /// <summary>How far Verir swims from where he woke before the swim prompt has done its work.</summary>
    private const float SwimLesson = 2.5f;

    /// <summary>Seconds between play beginning and the swim prompt: a moment to look round first.</summary>
    private const float SwimPromptDelay = 0.6f;

    private static readonly GlobalName<int> PlayerStage = new("player/stage");

    /// <summary>Shown as Verir wakes, until he has swum a little way.</summary>
    public TutorialPrompt SwimPrompt { get; private set; } = null!;

    /// <summary>Whether Verir has sprinted in the drift, after which its prompt shows no more.</summary>
    public bool SprintLearnt => !sprintLesson.Enabled;

    private SurfaceObserver sprintLesson = null!;

    /// <summary>Shown while Verir is in the first half of the drift, until he has sprinted once.</summary>
    public TutorialPrompt SprintPrompt { get; private set; } = null!;

    /// <summary>Shown once Verir has creation, until he has sung.</summary>
    public TutorialPrompt SingPrompt { get; private set; } = null!;

    private partial void AddPrompts()
    {
        var root = scene.Add("Prompts");

        SwimPrompt = scene.AddPrompt(Prompt.Swim, Palette, follow: Verir.Transform, delay: SwimPromptDelay);
        Woken.Fires(SwimPrompt.Show);
        var start = Zone(root, "Where he wakes", Verir.Transform.Position.XY, SwimLesson);
        start.m_onSurfaceExit.Fires(SwimPrompt.Hide);

        // The first half of the drift, from its entrance to a little past its middle.
        SprintPrompt = scene.AddPrompt(Prompt.Sprint, Palette, follow: Verir.Transform);
        var way = Drift.Entrance!;
        var half = Zone(
            root,
            "Drift's first half",
            Vector2.Lerp(way.FarSide, Drift.Centre, 0.45f),
            Drift.Radius * 0.55f
        );
        sprintLesson = half;
        half.m_onSurfaceEnter.Fires(SprintPrompt.Show);
        half.m_onSurfaceExit.Fires(SprintPrompt.Hide);
        var sprinted = root.AddChild("Sprinted").Add<BoolFlowToEvent>();
        sprinted.m_InputBool.Reads(Verir.Steering.m_isSprinting);
        var done = root.AddChild("Sprint learnt").Add(new EnableDisableComponents { m_components = [half] });
        sprinted.m_OnTurnedTrue.Fires(SprintPrompt.Hide, done.m_disable);

        SingPrompt = scene.AddPrompt(Prompt.Creation, Palette, follow: Verir.Transform);
        var given = root.AddChild("Creation given").Add<StageGate>();
        given.m_stage.Reads(PlayerStage);
        given.m_onReached.Fires(SingPrompt.Show);
        Verir.Notes.m_onNoteActivated.Fires(SingPrompt.Hide);
    }

    /// <summary>A round place that tells when Verir comes into it and leaves it.</summary>
    private static SurfaceObserver Zone(SceneObject root, string name, Vector2 at, float radius)
    {
        var zone = root.AddChild(name, at.WithZ(0));
        var surface = zone.Add(new CircleSurface { m_radius = radius });
        surface.m_surfaceId.value = name;
        return zone.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = name });
    }
}
