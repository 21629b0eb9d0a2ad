using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A Varuva's spawn point as a level and a walkthrough need it.</summary>
/// <param name="Point">Makes the copies of <paramref name="Template"/>, saves the current one and respawns it.</param>
/// <param name="Template">The whole creature, out of the scene: every copy is made from it.</param>
public sealed record VaruvaSpawn(RorevSpawnPoint Point, SceneObject Template, VaruvaKind Kind)
{
    public Transform Transform => Point.Transform;

    /// <summary>The copy that the point follows now, if it has made one.</summary>
    public VaruvaCopy? Current => Point.outputRorev is { } copy && copy.Exists() ? new VaruvaCopy(copy) : null;
}

/// <summary>One copy of a Varuva template, found by the parts that the template gave it.</summary>
public sealed class VaruvaCopy(SceneObject root)
{
    public SceneObject Root { get; } = root;

    public Rorev Rorev { get; } = root.GetInChildren<Rorev>()!;

    public RigidBody Body { get; } = root.Get<RigidBody>()!;

    public RorevNoteFilter Filter { get; } = root.GetInChildren<RorevNoteFilter>()!;

    /// <summary>The egg's melody, then the larva's, and the Minion's one note.</summary>
    public MelodyTrigger Hatching { get; } = root.FindChild("Ear/Hatching")!.Get<MelodyTrigger>()!;

    public MelodyTrigger Growing { get; } = root.FindChild("Ear/Growing")!.Get<MelodyTrigger>()!;

    public SingleNoteTrigger Calling { get; } = root.FindChild("Ear")!.Get<SingleNoteTrigger>()!;

    public RorevFollowCondition Condition { get; } = root.GetInChildren<RorevFollowCondition>()!;

    public RorevTarget Target { get; } = root.GetInChildren<RorevTarget>()!;

    public RorevVisuals Visuals { get; } = root.GetInChildren<RorevVisuals>()!;

    public RorevGamepadListener Pad { get; } = root.GetInChildren<RorevGamepadListener>()!;

    /// <summary>What a click, a tap or the pad presses.</summary>
    public SceneObject Press { get; } = root.FindChild("Press")!;

    public Transform Transform => Root.Transform;

    public Logic.Rorev.State State => Rorev.rorevState;

    public int Notes => Rorev.m_noteCount.value;

    public bool IsFollowing => Condition.m_shouldFollowVerir.value && Target.CurrentTarget is not null;
}
