using System.Globalization;

namespace Sorvel.Game;

/// <summary>
/// Which stage a crust has cracked to. Clips and bindings set the number and ask the animator to show it; the save
/// gives it back with <see cref="ResetState"/>.
/// </summary>
public sealed class CrustStage : Component
{
    public int stageNumber;

    /// <summary>The animator's trigger that leads to a stage: "goTo2" for stage 2.</summary>
    public static string TriggerFor(int stage) => "goTo" + stage.ToString(CultureInfo.InvariantCulture);

    public void SetStageNumber(int stage) => stageNumber = stage;

    public void SetAnimationForStageNumber() => SceneObject.Get<Animator>()?.SetTrigger(TriggerFor(stageNumber));

    public void ResetState(int stage)
    {
        stageNumber = stage;
        SetAnimationForStageNumber();
    }
}
