namespace Sorvel.Core;

/// <summary>The beginning or the end of one contact: with a solid, with a trigger or with a note.</summary>
public sealed class CollisionData
{
    /// <summary>Also true for a note.</summary>
    public bool isTrigger { get; init; }

    /// <summary>Only for a solid.</summary>
    public Collision? collision2D { get; init; }

    /// <summary>What touched; null for a note, and when a solid lets go.</summary>
    public Collider? collider2D { get; init; }

    /// <summary>Only for a note.</summary>
    public WaveData? waveData { get; init; }

    public int damageValue { get; init; } = CollisionEntity.DefaultDamage;
    public float bounceForce { get; init; } = CollisionEntity.DefaultBounceForce;

    /// <summary>The object of the entity that touched.</summary>
    public SceneObject? gameObject { get; init; }
}

public sealed class InputCollisionData : InputVariable<CollisionData?>;

public sealed class OutputCollisionData : OutputVariable<CollisionData?>;
