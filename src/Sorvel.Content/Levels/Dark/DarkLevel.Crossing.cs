using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The crossing: from the wreck's door to the crossing's, over the deep dark.
/// <para>
/// Sees: through the open door, the crossing's bubble across a stretch of ink-dark fog with ash sinking through it.
/// </para>
/// <para>
/// The wrong try: swimming out as he swims everywhere. Out in the deep dark his light drains in moments and, coasting,
/// he is too slow: he dims, dies short of the far door and comes back at the wreck's door, where it opened.
/// </para>
/// <para>
/// The insight: a sprint. Once he has died out there, the sprint prompt comes up as he goes out again, and at full
/// speed he reaches the far side with light to spare. A player who dies there three times over is helped: from then
/// until he is across, he sprints whether he asks to or not.
/// </para>
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>His health out in the gap, in the updater's seconds: long enough to sprint across, too short to swim.</summary>
    public const float CrossingDrainSeconds = 0.7f;

    /// <summary>The gap's deep dark, where a death counts toward the help.</summary>
    public DeepDark CrossingDark { get; private set; } = null!;

    /// <summary>Counts the deaths in the gap that he goes straight back out after, and calls for help at the third.</summary>
    public TriggerNFlagValidator CrossingDeaths { get; private set; } = null!;

    /// <summary>The help: while it is on, he sprints.</summary>
    public ForcedSprint CrossingAssist { get; private set; } = null!;

    /// <summary>Shown as he goes back out into the gap after dying there, until he sprints.</summary>
    public TutorialPrompt CrossingPrompt { get; private set; } = null!;

    private partial void AddCrossing()
    {
        var way = Crossing.Entrance!;
        var near = Wreck.At(way.Degrees, Wreck.Radius);
        CrossingDark = scene.AddDeepDark("Crossing dark", near, way.Centre, reach: 6, Verir, CrossingDrainSeconds);

        var root = Crossing.Root.AddChild("Crossing help");
        // Across is the crossing's checkpoint, out of the reach of a dead Verir's drift; he is there each time he comes
        // into its circle alive.
        var checkpoint = CheckpointOf(Crossing);
        var reached = checkpoint.SceneObject.Require<SurfaceObserver>().m_onSurfaceEnter;
        var alive = root.Add(new TriggerWithBoolCondition { m_expectedValue = false });
        alive.m_condition.Reads(CrossingDark.Dead);
        reached.Fires(alive.m_evaluateConditions);
        var bank = alive.m_OnValidateTriggered;
        // Nor may a death out in the dark drift him over the checkpoint and save him there.
        checkpoint.m_IsDying.Reads(CrossingDark.Lost);
        CrossingDeaths = root.Add<TriggerNFlagValidator>();
        Verir.Died.Fires(CrossingDeaths.onDeathEvent);
        CrossingDark.Entered.Fires(CrossingDeaths.onDangerZoneEvent);
        bank.Fires(CrossingDeaths.onSafeZoneEvent);

        CrossingAssist = root.AddChild("Assist").Add(new ForcedSprint { Enabled = false });
        var assist = root.Add(new EnableDisableComponents { m_components = [CrossingAssist] });
        CrossingDeaths.onNoobMode.Fires(assist.m_enable);
        bank.Fires(assist.m_disable);
        Verir.Steering.m_ForcedSprint.Reads(CrossingAssist.m_ForcedSprint);

        CrossingPrompt = scene.AddPrompt(Prompt.Sprint, Palette, follow: Verir.Transform);
        CrossingDeaths.onPrepareToDie.Fires(CrossingPrompt.Show);
        var sprinted = root.AddChild("Sprinted").Add<BoolFlowToEvent>();
        sprinted.m_InputBool.Reads(Verir.Steering.m_isSprinting);
        sprinted.m_OnTurnedTrue.Fires(CrossingPrompt.Hide);
        Verir.Died.Fires(CrossingPrompt.Hide);
        bank.Fires(CrossingPrompt.Hide);
    }
}
