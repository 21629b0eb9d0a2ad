using System.Linq.Expressions;

namespace Sorvel.Engine;

/// <summary>
/// Writes an <see cref="AnimationClip"/>. Moves, turns and scales count from the pose that the object was built with,
/// and several on one object add up; every other value is keyed as it is.
/// </summary>
public sealed class ClipBuilder
{
    private readonly bool loops;
    private string path = "";

    internal ClipBuilder(float length, bool loops) => (Length, this.loops) = (length, loops);

    public float Length { get; }

    internal List<ClipTrack> Tracks { get; } = [];
    internal List<ClipCall> Calls { get; } = [];

    /// <summary>A builder for the object at a path such as "Body/Tail". Every path starts at the animated object.</summary>
    public ClipBuilder On(string childPath)
    {
        var builder = (ClipBuilder)MemberwiseClone();
        builder.path = childPath;
        return builder;
    }

    public ClipBuilder Move(params Keyframe<Vector3>[] offsets) =>
        Add(PoseProperty.Position, offsets, Packing.Vector.Pack);

    public ClipBuilder MoveX(params Keyframe<float>[] offsets) =>
        Add(PoseProperty.Position, offsets, x => new(x, 0, 0, 0));

    public ClipBuilder MoveY(params Keyframe<float>[] offsets) =>
        Add(PoseProperty.Position, offsets, y => new(0, y, 0, 0));

    /// <summary>Counter-clockwise in the plane of play.</summary>
    public ClipBuilder Turn(params Keyframe<float>[] degrees) =>
        Add(PoseProperty.Rotation, degrees, z => new(0, 0, z, 0));

    /// <summary>About all three of the object's own axes.</summary>
    public ClipBuilder Rotate(params Keyframe<Vector3>[] degrees) =>
        Add(PoseProperty.Rotation, degrees, Packing.Vector.Pack);

    public ClipBuilder Scale(params Keyframe<float>[] factors) =>
        Add(PoseProperty.Scale, factors, all => new(all, all, all, 1));

    public ClipBuilder ScaleX(params Keyframe<float>[] factors) =>
        Add(PoseProperty.Scale, factors, x => new(x, 1, 1, 1));

    public ClipBuilder ScaleY(params Keyframe<float>[] factors) =>
        Add(PoseProperty.Scale, factors, y => new(1, y, 1, 1));

    public ClipBuilder Active(params Keyframe<bool>[] flags) =>
        Add(ActiveProperty.Instance, Jumping(flags), Packing.Flag.Pack);

    /// <summary>Keys the alpha of the object's sprite.</summary>
    public ClipBuilder Fade(params Keyframe<float>[] alphas) => Key<SpriteRenderer>(sprite => sprite.Color.A, alphas);

    /// <summary>Keys a shader value for the object's renderer alone.</summary>
    public ClipBuilder Material(string name, params Keyframe<float>[] keys) =>
        Add(MaterialProperty.Of(name), keys, Packing.Number.Pack);

    public ClipBuilder Material(string name, params Keyframe<Color>[] keys) =>
        Add(MaterialProperty.Of(name), keys, Packing.Color.Pack);

    /// <summary>Keys a member of a component: <c>Key&lt;Crust&gt;(crust => crust.pieces.distance, 0, (2, 10))</c>.</summary>
    public ClipBuilder Key<T>(Expression<Func<T, float>> member, params Keyframe<float>[] keys)
        where T : Component => AddMember(member, keys, Packing.Number);

    public ClipBuilder Key<T>(Expression<Func<T, Vector3>> member, params Keyframe<Vector3>[] keys)
        where T : Component => AddMember(member, keys, Packing.Vector);

    public ClipBuilder Key<T>(Expression<Func<T, Color>> member, params Keyframe<Color>[] keys)
        where T : Component => AddMember(member, keys, Packing.Color);

    public ClipBuilder Key<T>(Expression<Func<T, bool>> member, params Keyframe<bool>[] keys)
        where T : Component => AddMember(member, Jumping(keys), Packing.Flag);

    /// <summary>Calls a component once in each pass, after that frame's values are in place.</summary>
    public ClipBuilder Call<T>(float at, Action<T> call)
        where T : class
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(at, Length);
        Calls.Add(
            new ClipCall<T>(call)
            {
                Time = at,
                Path = path,
                Name = typeof(T).Name,
            }
        );
        return this;
    }

    internal ClipBuilder Add(AnimatedProperty property, Func<float, Vector4> valueAt)
    {
        var target = new ClipTarget(path, property);
        var index = Tracks.FindIndex(track => track.Target == target);
        if (index < 0)
        {
            Tracks.Add(new ClipTrack(target, valueAt));
        }
        else
        {
            var earlier = Tracks[index].ValueAt;
            Tracks[index] = new ClipTrack(target, time => property.Stack(earlier(time), valueAt(time)));
        }
        return this;
    }

    private static Keyframe<bool>[] Jumping(Keyframe<bool>[] keys) =>
        [.. keys.Select(key => key with { Ease = Ease.Jump })];

    private ClipBuilder AddMember<T, TValue>(
        Expression<Func<T, TValue>> member,
        Keyframe<TValue>[] keys,
        Packing<TValue> packing
    )
        where T : Component => Add(MemberProperty<T, TValue>.Of(member, packing), keys, packing.Pack);

    private ClipBuilder Add<T>(AnimatedProperty property, Keyframe<T>[] keys, Func<T, Vector4> pack)
    {
        Keyframe<Vector4>[] packed =
        [
            .. keys.Select(key => new Keyframe<Vector4>(key.Time, pack(key.Value), key.Ease)),
        ];
        return Add(property, KeyedCurves.Through(packed, Length, loops));
    }
}
