/*
 * Finds the uniforms in GLSL source with two regular expressions. DeclaredIn matches each
 * declaration, then each variable in its list, and Parse reads the default. Shader passes fragment
 * code before vertex code, so a name declared in both keeps the fragment's kind and default.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sorvel.Engine;

/// <summary>
/// DeclaredIn parses the GLSL type word into these names, ignoring case, so they must match the
/// words in the Declaration pattern.
/// </summary>
public enum ShaderValueKind
{
    Float,
    Vec2,
    Vec3,
    Vec4,
    Sampler2D,
}

/// <summary>Up to four numbers, or a texture.</summary>
public readonly record struct ShaderValue(Vector4 Numbers, Texture? Texture = null);

/// <summary>A uniform that a shader declares.</summary>
public sealed partial record ShaderProperty(string Name, ShaderValueKind Kind, Vector4 Default)
{
    public PropertyId Id { get; } = Name;

    internal static ShaderProperty[] DeclaredIn(string source) =>
        [
            .. (
                from declaration in Declaration().Matches(source)
                let kind = Enum.Parse<ShaderValueKind>(declaration.Groups["kind"].Value, ignoreCase: true)
                from variable in Variable().Matches(declaration.Groups["variables"].Value)
                select new ShaderProperty(variable.Groups["name"].Value, kind, Parse(variable.Groups["numbers"].Value))
            ).DistinctBy(property => property.Name),
        ];

    /// <summary>
    /// The last number fills the remaining places: "1.0" gives (1, 1, 1, 1) and "1, 2" gives (1, 2,
    /// 2, 2). No numbers give zero.
    /// </summary>
    private static Vector4 Parse(string numbers)
    {
        var parts = numbers.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var value = Vector4.Zero;
        for (var i = 0; i < 4 && parts.Length > 0; i++)
            value[i] = float.Parse(parts[Math.Min(i, parts.Length - 1)], CultureInfo.InvariantCulture);
        return value;
    }

    [GeneratedRegex(@"(?<!//.*)\buniform\s+(?<kind>float|vec[234]|sampler2D)\s+(?<variables>[^;]+);")]
    private static partial Regex Declaration();

    /// <summary>
    /// The vec form is tried first so that its inner commas do not split it: "_A = vec2(1, 2), _B"
    /// yields _A with "1, 2" and _B with none.
    /// </summary>
    [GeneratedRegex(@"(?<name>\w+)\s*(=\s*(vec\d\s*\((?<numbers>[^)]*)\)|(?<numbers>[^,]+)))?")]
    private static partial Regex Variable();
}
