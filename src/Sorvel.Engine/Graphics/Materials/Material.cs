namespace Sorvel.Engine;

public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,

    /// <summary>Replaces what is there, alpha included; the cheapest way to fill a large area.</summary>
    Opaque,
}

/// <summary>
/// A shader with its values. Components write to shared materials, so a material belongs to one game: keep it in a
/// <see cref="PerGame{T}"/> or make it with its scene, never in a plain static field.
/// </summary>
public sealed class Material(Shader? shader = null, BlendMode blend = BlendMode.Alpha) : OwnableAsset
{
    public Shader Shader { get; } = shader ?? Shader.Unlit;
    public BlendMode Blend { get; } = blend;

    public Color Color
    {
        get => GetColor(PropertyId.Color);
        set => Set(PropertyId.Color, value);
    }

    /// <summary>For renderers that bring no texture of their own.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(PropertyId.MainTexture);
        set => Set(PropertyId.MainTexture, value);
    }

    internal PropertyBlock Values { get; } = new();

    public void Set(PropertyId id, float value) => Values.Set(id, value);

    public void Set(PropertyId id, Color value) => Values.Set(id, value);

    public void Set(PropertyId id, Vector4 value) => Values.Set(id, value);

    public void Set(PropertyId id, Texture? value) => Values.Set(id, value);

    public float GetFloat(PropertyId id) => GetVector(id).X;

    public Color GetColor(PropertyId id) => Color.From(GetVector(id));

    /// <summary>The shader's default until a value is set.</summary>
    public Vector4 GetVector(PropertyId id) => Values.Find(id)?.Numbers ?? Shader.DefaultOf(id);

    public Texture? GetTexture(PropertyId id) => Values.GetTexture(id);

    public void CopyValuesFrom(Material other) => Values.CopyFrom(other.Values);

    /// <summary>Takes every value that either material sets from between the two. Textures switch half way.</summary>
    public void Lerp(Material from, Material to, float t)
    {
        t = Maths.Clamp01(t);
        foreach (var (id, _) in from.Values.Entries)
            Values.Set(id, Between(id));
        foreach (var (id, _) in to.Values.Entries)
        {
            if (from.Values.Find(id) is null)
                Values.Set(id, Between(id));
        }

        ShaderValue Between(PropertyId id) =>
            new(
                Vector4.Lerp(from.GetVector(id), to.GetVector(id), t),
                (t < 0.5f ? null : to.GetTexture(id)) ?? from.GetTexture(id)
            );
    }

    public Material Clone()
    {
        var clone = new Material(Shader, Blend) { Name = Name };
        clone.CopyValuesFrom(this);
        return clone;
    }

    private protected override OwnableAsset Copy() => Clone();
}
