/*
 * Turns a member expression into a getter and a setter, and converts between their values and four
 * numbers through a Packing. Of hands out one instance for each member path within a pair of type
 * arguments. The setter's expression tree is built in the constructor, so a read-only member fails
 * there, while each delegate is compiled at its first use.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Sorvel.Engine;

/// <summary>A field or property of a component, or a member of one at any depth: <c>sprite => sprite.Color.A</c>.</summary>
internal sealed class MemberProperty<TComponent, TValue> : AnimatedProperty
    where TComponent : Component
{
    private static readonly ConcurrentDictionary<string, MemberProperty<TComponent, TValue>> Known = new();

    private readonly Packing<TValue> packing;

    // Compiling is slow, and a scene plays few of the game's clips.
    private readonly Lazy<Func<TComponent, TValue>> read;
    private readonly Lazy<Action<TComponent, TValue>> write;

    private MemberProperty(Expression<Func<TComponent, TValue>> member, Packing<TValue> packing)
    {
        var value = Expression.Parameter(typeof(TValue));
        var assignment = Assign((MemberExpression)member.Body, value);
        this.packing = packing;
        read = new(member.Compile);
        write = new(Expression.Lambda<Action<TComponent, TValue>>(assignment, member.Parameters[0], value).Compile);
    }

    public static AnimatedProperty Of(Expression<Func<TComponent, TValue>> member, Packing<TValue> packing) =>
        Known.GetOrAdd(NameOf(member.Body), name => new(member, packing) { Name = name });

    public override Destroyable? FindOwner(SceneObject sceneObject) => sceneObject.Get<TComponent>();

    public override Vector4 Read(Destroyable owner) => packing.Pack(read.Value((TComponent)owner));

    public override void Write(Destroyable owner, Vector4 keyed, Vector4 rest) =>
        write.Value((TComponent)owner, packing.Unpack(keyed));

    /// <summary>
    /// The lambda's parameter is replaced by the component type's name, so x =&gt; x.Color and
    /// sprite =&gt; sprite.Color give the same key.
    /// </summary>
    private static string NameOf(Expression step) =>
        step switch
        {
            ParameterExpression => typeof(TComponent).Name,
            MemberExpression { Expression: { } holder } member => $"{NameOf(holder)}.{member.Member.Name}",
            _ => throw new ArgumentException($"Only fields and properties can be keyed, and {step} is neither."),
        };

    /// <summary>A struct that comes out of a property is a copy, so a change to it has to be stored back.</summary>
    private static Expression Assign(MemberExpression target, Expression value)
    {
        // Struct holders pass through this check too, because the changed copy is stored back into
        // them; a reference-type holder is only read, so it may be read-only.
        if (target.Member is PropertyInfo { SetMethod: not { IsPublic: true } } or FieldInfo { IsInitOnly: true })
            throw new ArgumentException($"{NameOf(target)} cannot be keyed, because it is read-only.");
        // For sprite.Color.A with Color a struct, this builds copy = sprite.Color, copy.A = value,
        // sprite.Color = copy. The recursion goes outwards through nested structs and ends at a
        // reference-type holder or the component itself, where a plain assignment is enough.
        if (target.Expression is not MemberExpression { Type.IsValueType: true } holder)
            return Expression.Assign(target, value);

        var copy = Expression.Variable(holder.Type);
        return Expression.Block(
            [copy],
            Expression.Assign(copy, holder),
            Expression.Assign(target.Update(copy), value),
            Assign(holder, copy)
        );
    }
}
