/*
 * Keeps entities in one list per tag and answers which of them are in contact with an asker.
 * OnStart creates the lists and has to run first, since every other public method looks its list
 * up by tag. Both searches scan the whole list of a tag and compare squared distances, which
 * spares the square roots.
 */
namespace Sorvel.Game;

public sealed class EntityService : Component, IEntityService
{
    private readonly Dictionary<EntityTag, Entities> m_entities = [];

    public void OnStart()
    {
        m_entities[EntityTag.Rorev] = new Entities();
        m_entities[EntityTag.RorevEater] = new Entities();
        m_entities[EntityTag.String] = new Entities();
    }

    public void Add(IEntity _entity, EntityTag _tag)
    {
        // The lookup comes before the duplicate check, so a tag without a list throws even for an
        // entity that is already registered.
        var entities = m_entities[_tag == EntityTag.None ? _entity.entityTag : _tag].entities;
        if (!entities.Contains(_entity))
            entities.Add(_entity);
    }

    public void Remove(IEntity _entity) => m_entities[_entity.entityTag].entities.Remove(_entity);

    public IReadOnlyList<IEntity> Get(EntityTag _tag) => m_entities[_tag].View;

    /// <summary>
    /// Only the asker's reach counts here, so candidates without one can be found too. The filter
    /// runs while the list is being enumerated and must not add or remove entities of this tag.
    /// </summary>
    public IEntity? GetPossibleContact(IEntity? _entity, EntityTag _tag, Func<IEntity, bool>? _validate = null)
    {
        var candidates = m_entities[_tag].entities;
        if (!_entity.Exists() || candidates.Count == 0 || !GetRadius(_entity, out var reach))
            return null;

        IEntity? nearest = null;
        var nearestSquared = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == _entity || _validate?.Invoke(candidate) == false)
                continue;

            var squared = DistanceSquared(_entity, candidate);
            // The edge of the reach counts as contact. The strict second comparison lets the
            // earlier registered of two equally near candidates win.
            if (squared <= reach * reach && squared < nearestSquared)
                (nearest, nearestSquared) = (candidate, squared);
        }
        return nearest;
    }

    public List<IEntity>? GetPossibleContacts(IEntity? _entity, EntityTag _tag, Func<IEntity, bool>? _validate = null)
    {
        var candidates = m_entities[_tag].entities;
        if (!_entity.Exists() || candidates.Count == 0 || !GetRadius(_entity, out var reach))
            return null;

        var contacts = new List<IEntity>();
        foreach (var candidate in candidates)
        {
            if (candidate == _entity || _validate?.Invoke(candidate) == false || !GetRadius(candidate, out var other))
                continue;
            // Two reaches meet when the distance is at most their sum: with 2 and 3, a distance of
            // 5 passes, as 25 <= 25.
            if (DistanceSquared(_entity, candidate) <= (reach + other) * (reach + other))
                contacts.Add(candidate);
        }
        return contacts;
    }

    private static bool GetRadius(IEntity entity, out float reach)
    {
        // Other tags get 0 and thus count as having no reach, which also keeps the cast away from
        // them.
        reach = entity.entityTag is EntityTag.RorevEater or EntityTag.String ? ((IReachingEntity)entity).Reach : 0;
        return reach > 0;
    }

    private static float DistanceSquared(IEntity a, IEntity b) =>
        Vector3.DistanceSquared(a.transform.Position, b.transform.Position);

    private sealed class Entities
    {
        public readonly List<IEntity> entities = new(50);

        public IReadOnlyList<IEntity> View => field ??= entities.AsReadOnly();
    }
}
