namespace Sorvel.Core;

[Flags]
public enum CollisionEffect
{
    None = 0,
    Damage = 1,
    Bounce = 2,
    Electromagnetic = 4,
}

/// <summary>Puts its object on a layer and says what touching it does. Detectors feel nothing that lacks one.</summary>
public sealed class CollisionEntity : InjectableBehaviour
{
    public const int DefaultDamage = 1;
    public const float DefaultBounceForce = 15;

    /// <summary>One value: a combination names no layer, and leaves the object where it is.</summary>
    public CollisionLayer m_collisionLayer = CollisionLayer.Verir;

    /// <summary>Whether detectors notice being touched by this object.</summary>
    public bool m_collisionEvents = true;

    /// <summary>Informative only: the layer matrix decides who meets whom.</summary>
    public CollisionLayer m_collideWith;
    public CollisionEffect m_effectFlags;
    public int m_damageValue = DefaultDamage;
    public float m_bounceForce = DefaultBounceForce;

    public Collider? collider { get; set; }

    public CollisionLayer collisionLayer => m_collisionLayer;
    public CollisionLayer collideWith => m_collideWith;
    public CollisionEffect effectFlags => m_effectFlags;
    public int damageValue => m_damageValue;
    public float bounceForce => m_bounceForce;
    public bool collisionEvents => m_collisionEvents;

    protected override void OnActivated()
    {
        collider = SceneObject.Get<Collider>();
        if (Enum.GetName(m_collisionLayer) is { } name && Physics.Layers.IndexOf(name) is > 0 and var layer)
            SceneObject.Layer = layer;
    }
}
