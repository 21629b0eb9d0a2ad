namespace Sorvel.Game;

/// <summary>The scene's Varuva, eaters and strings. Any other tag is a key-not-found error.</summary>
public interface IEntityService : IService
{
    /// <param name="_tag"><see cref="EntityTag.None"/> means the entity's own.</param>
    void Add(IEntity _entity, EntityTag _tag);
    void Remove(IEntity _entity);

    /// <summary>A live view, which callers may keep.</summary>
    IReadOnlyList<IEntity> Get(EntityTag _tag);

    /// <summary>The nearest other entity within the asker's reach.</summary>
    IEntity? GetPossibleContact(IEntity? _entity, EntityTag _tag, Func<IEntity, bool>? _validate = null);

    /// <summary>Every other entity whose reach meets the asker's; null when the asker has no reach or the tag no entities.</summary>
    List<IEntity>? GetPossibleContacts(IEntity? _entity, EntityTag _tag, Func<IEntity, bool>? _validate = null);
}
