using Sorvel.Presentation;

namespace Sorvel.Game;

/// <summary>
/// Makes Verir look its stage and tells the game of it. The stage itself lives in the global "player/stage". Both
/// tables need an entry for every stage that is ever applied.
/// </summary>
public sealed class VerirStageSwitcher : FlowBehaviour
{
    private const string StageGlobal = "player/stage";

    /// <summary>The stage beyond it only hides the controls, and leaves the note particles where they are.</summary>
    private const int LastStageWithPivots = 4;

    /// <summary>Applied at the first tick, over whatever came before, and again by <see cref="m_switchStage"/>.</summary>
    public readonly InputInt initialStage = new();

    /// <summary>Seconds into the animation of <see cref="SwitchStageCoroutine"/> at which the body changes.</summary>
    public float delayTime;
    public StageSetup[] stageSetupElements = [];

    /// <summary>Every body part that some stage lacks, ordered so that those of each stage lie side by side.</summary>
    public SceneObject[] stageObjectHeap = [];
    public StageRange[] rangesPerStage = [];

    public Animator anim = null!;
    public FixedToPoint eyesFixPoint = null!;
    public NoteParticleTransformAssigner particleTransformAssigner = null!;

    public readonly InputEvent m_switchStage = new();
    public readonly OutputEvent onStageChangedTo1 = new();

    private IVariable<int>? m_verirStageGlobal;

    /// <summary>0 before the first tick, and in a scene that does not publish the stage.</summary>
    public int verirStageValue => m_verirStageGlobal?.value ?? 0;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_switchStage))
            SwitchStage(initialStage);
    }

    public void SwitchStage(int stage)
    {
        if (m_verirStageGlobal is not null)
        {
            m_verirStageGlobal.value = stage;
            m_globalDataService.BroadcastMessage(new VerirStageChangedMessage(stage, SceneObject));
        }

        var setup = stageSetupElements[stage];
        anim.Controller = setup.stageAnim;
        eyesFixPoint.targetTransform = setup.eyesPoint;
        if (stage <= LastStageWithPivots)
            particleTransformAssigner.AssignTransformsForVerirStage(stage);

        for (var part = 0; part < stageObjectHeap.Length; part++)
            stageObjectHeap[part].Active = rangesPerStage[stage].Contains(part);
        if (stage == 1)
            onStageChangedTo1.Trigger();
    }

    /// <summary>The switch with its animation, to be run as a routine.</summary>
    public IEnumerable<Wait> SwitchStageCoroutine(int stage)
    {
        anim.SetTrigger("stageSwap");
        anim.SetTrigger("Interact");
        yield return Wait.Seconds(delayTime);
        SwitchStage(stage);
        anim.SetTrigger("Interact");
    }

    protected override void OnFirstTick()
    {
        m_globalDataService.TryGetVariable(StageGlobal, out var global);
        m_verirStageGlobal = global as IVariable<int>;
        SwitchStage(initialStage);
    }

    protected override void OnRemoved() => m_globalDataService.RemoveVariable(StageGlobal);

    public sealed class StageSetup
    {
        public AnimatorController? stageAnim;
        public Transform? eyesPoint;
    }

    public sealed class StageRange
    {
        /// <summary>The first and the last of the stage's parts in <see cref="stageObjectHeap"/>.</summary>
        public int[] range = [0, 0];

        public bool Contains(int part) => part >= range[0] && part <= range[1];
    }
}
