/*
 * Keeps shader values in a list with one entry per id, found by linear scan. The public setters
 * pack their value into a ShaderValue and end in the internal Set, which overwrites or appends;
 * the getters unpack what Find returns. Material reads and blends its values through Find and
 * Entries.
 */
using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>
/// Shader values by name. A shader takes each from its renderer's block, else from the material, else from
/// <see cref="GraphicsSystem.Globals"/>, else from its own declaration.
/// </summary>
public sealed class PropertyBlock
{
    [Authored]
    private readonly List<Entry> entries = [];

    public bool IsEmpty => entries.Count == 0;

    /// <summary>
    /// A view of the list's own storage: overwriting an id that is already present is fine during a
    /// loop over it, but adding or removing entries is not.
    /// </summary>
    internal ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    public void Set(PropertyId id, float value) => Set(id, new Vector4(value, 0, 0, 0));

    public void Set(PropertyId id, Color value) => Set(id, value.ToVector());

    public void Set(PropertyId id, Vector4 value) => Set(id, new ShaderValue(value));

    /// <summary>
    /// Replaces the whole entry, so numbers set earlier under this id become zero. A null texture
    /// still leaves an entry.
    /// </summary>
    public void Set(PropertyId id, Texture? value) => Set(id, new ShaderValue(default, value));

    public float GetFloat(PropertyId id) => GetVector(id).X;

    public Color GetColor(PropertyId id) => Color.From(GetVector(id));

    public Vector4 GetVector(PropertyId id) => Find(id)?.Numbers ?? default;

    public Texture? GetTexture(PropertyId id) => Find(id)?.Texture;

    public void Clear() => entries.Clear();

    public void CopyFrom(PropertyBlock other)
    {
        // Without this, clearing would empty the source before it is copied.
        if (other == this)
            return;
        entries.Clear();
        entries.AddRange(other.Entries);
    }

    /// <summary>
    /// Null means not set, unlike a stored zero; Material then falls back to the shader's default.
    /// </summary>
    internal ShaderValue? Find(PropertyId id) => IndexOf(id) is >= 0 and var index ? entries[index].Value : null;

    internal void Set(PropertyId id, ShaderValue value)
    {
        if (IndexOf(id) is >= 0 and var index)
            entries[index] = new Entry(id, value);
        else
            entries.Add(new Entry(id, value));
    }

    internal void Remove(PropertyId id)
    {
        if (IndexOf(id) is >= 0 and var index)
            entries.RemoveAt(index);
    }

    private int IndexOf(PropertyId id)
    {
        var all = Entries;
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Id == id)
                return i;
        }
        return -1;
    }

    internal readonly record struct Entry(PropertyId Id, ShaderValue Value);
}
