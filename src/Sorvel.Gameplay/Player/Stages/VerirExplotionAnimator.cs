namespace Sorvel.Game;

/// <summary>
/// The four steps of Verir's final explosion. Each plays at a stage that has no note buttons and ends at one that has
/// them all. Steps may overlap, and then the first to end already brings the buttons back.
/// </summary>
public sealed class VerirExplotionAnimator : FlowBehaviour
{
    private const float OpeningSeconds = 0.5f;

    public Animator animator = null!;
    public VerirStageSwitcher m_verirStageSwitcher = null!;
    public int secureStage = 3;
    public int stageToHideVirtualControls = 5;

    public string Anim_Trigger_Explotion1 = "L3_FinalExplotion_1";
    public string Anim_Trigger_Explotion2 = "L3_FinalExplotion_2";
    public string Anim_Trigger_Explotion3 = "L3_FinalExplotion_3";
    public string Anim_Trigger_Explotion4 = "L3_FinalExplotion_4";

    public float explotion1_duration;
    public float explotion2_duration;
    public float explotion3_duration;
    public float explotion4_duration;

    /// <summary>A step with no animation, which is reported as an error: levels begin with the first trigger.</summary>
    public readonly InputEvent initExplotionCinematic = new();
    public readonly InputEvent explotionTrigger_1 = new();
    public readonly InputEvent explotionTrigger_2 = new();
    public readonly InputEvent explotionTrigger_3 = new();
    public readonly InputEvent explotionTrigger_4 = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        Log.Info($" [DEBUG] OnInputEventTriggered {input.name} previousStage: {m_verirStageSwitcher.verirStageValue}");
        switch (input.name)
        {
            case nameof(initExplotionCinematic):
                Log.Error("Explotion Cinematic??", this);
                StartRoutine(Step("", OpeningSeconds));
                break;
            case nameof(explotionTrigger_1):
                StartRoutine(Step(Anim_Trigger_Explotion1, explotion1_duration));
                break;
            case nameof(explotionTrigger_2):
                StartRoutine(Step(Anim_Trigger_Explotion2, explotion2_duration));
                break;
            case nameof(explotionTrigger_3):
                StartRoutine(Step(Anim_Trigger_Explotion3, explotion3_duration));
                break;
            case nameof(explotionTrigger_4):
                StartRoutine(Step(Anim_Trigger_Explotion4, explotion4_duration));
                break;
        }
    }

    private IEnumerable<Wait> Step(string trigger, float seconds)
    {
        m_verirStageSwitcher.SwitchStage(stageToHideVirtualControls);
        if (string.IsNullOrEmpty(trigger))
            Log.Error("Trigger name missing", this);
        else
            animator.SetTrigger(trigger);

        yield return Wait.Seconds(seconds);
        m_verirStageSwitcher.SwitchStage(secureStage);
    }
}
