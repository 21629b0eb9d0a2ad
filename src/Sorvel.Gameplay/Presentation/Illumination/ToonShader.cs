using System.Globalization;
using System.Text;

namespace Sorvel.Presentation;

/// <summary>
/// Shades a prop in hard bands from the values that <see cref="PropIlluminationData.PrepareMaterial"/> writes. A
/// material selects it by being made with it: <c>new Material(ToonShader.Shader)</c>.
/// </summary>
/// <remarks>
/// <para>
/// The body is lit as a dome raised over its uv square, so a flat prop still has a lit and a shaded side. The art, when
/// there is any, is a mask: its alpha is the outline, its grey is light that it adds or takes away (mid grey changes nothing), and where it is red, green or blue the
/// colours of that channel replace the base ones. Each band above the first covers the lit part of the body beyond its
/// spread; its threshold softens its edge.
/// </para>
/// <para>
/// The rim light lines the outline on the side toward the main light and the rim shadow the side away from it, each
/// over the share of the body that its spot spread gives. The point lights of the scene are the second light: where
/// they fall, the second colour sets take over, as much as the impacts say. Then come depth, the global tint and the
/// screen gradient, where a tint of 0.5 changes nothing.
/// </para>
/// </remarks>
public static class ToonShader
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static Shader Shader { get; } = new("Toon", Fragment());

    private static string Fragment()
    {
        var code = new StringBuilder(BandFunction);
        foreach (var set in (string[])["_BaseColorLayer", "_RedLC", "_GreenLC", "_BlueLC"])
            Declare(code, set, "vec4(0.0, 0.0, 0.0, 1.0)");
        foreach (var set in (string[])["_LC", "_LRedLC", "_LGreenLC", "_LBlueLC"])
            Declare(code, set, "vec4(0.0, 0.0, 0.0, 1.0)");
        for (var i = 1; i <= 5; i++)
            code.AppendLine(Invariant, $"uniform float _SpreadLayer{i} = 1.0;")
                .AppendLine(Invariant, $"uniform float _SpreadThresh{i};");
        code.Append(Body);
        return code.ToString();
    }

    private static void Declare(StringBuilder code, string set, string initial)
    {
        for (var i = 0; i < PropIlluminationData.LayerCount; i++)
            code.AppendLine(Invariant, $"uniform vec4 {set}{i} = {initial};");
        code.AppendLine(
            Invariant,
            $"vec4 {set}Band() {{ return band(vec4[6]({string.Join(", ", Enumerable.Range(0, 6).Select(i => $"{set}{i}"))})); }}"
        );
    }

    // Ahead of the colour sets, whose helpers call it. Every set shares the bands' edges, so the body works out how far
    // each band covers a pixel once, for all eight sets.
    private const string BandFunction = """
        float cover[5];

        void findBands(float lit, float spreads[5], float thresholds[5]) {
            float edge = fwidth(lit);
            for (int i = 0; i < 5; i++) {
                float soft = thresholds[i] + edge;
                cover[i] = spreads[i] >= 1.0 ? 0.0 : smoothstep(spreads[i] - soft, spreads[i] + soft, lit);
            }
        }

        vec4 band(vec4 colors[6]) {
            vec4 result = colors[0];
            for (int i = 0; i < 5; i++)
                result = mix(result, colors[i + 1], cover[i]);
            return result;
        }

        """;

    private const string Body = """
        uniform float _SpreadLayer6, _SpreadLayer7;
        uniform vec4 _LightColor0 = vec4(0.5, 0.5, 0.5, 1.0);
        uniform vec4 _GradientPointA;
        uniform vec4 _GradientPointB = vec4(0.0, 1.0, 0.0, 0.0);
        uniform float _GradientSine, _GradientCosine;
        uniform vec4 _GradientColor = vec4(0.5, 0.5, 0.5, 1.0);
        uniform vec4 _DepthColor = vec4(0.0, 0.0, 0.0, 1.0);
        uniform float _DepthStart, _DepthEnd;
        uniform float _LightType;
        uniform vec4 _LightDir0 = vec4(-0.5, 0.7, -0.5, 0.0);
        uniform vec4 _ColorRimLight = vec4(1.0);
        uniform vec4 _ColorRimShadow = vec4(0.0, 0.0, 0.0, 1.0);
        uniform vec4 _LCRL = vec4(1.0);
        uniform vec4 _LightColorRimShadow = vec4(0.0, 0.0, 0.0, 1.0);
        uniform float _SpreadSpotRimLight = 1.0;
        uniform float _SpreadSpotRimShadow, _SpreadWidthRimLight, _SpreadWidthRimShadow;
        uniform float _SpreadSpotRimLightThresh, _SpreadSpotRimShadowThresh;
        uniform float _SpreadWidthRimLightThresh, _SpreadWidthRimShadowThresh;
        uniform float _LightImpactBody, _LightImpactRim;

        float soft(float cut, float threshold, float value) {
            float edge = threshold + fwidth(value);
            return smoothstep(cut - edge, cut + edge, value);
        }

        // How much of the outline lies within a width toward a direction, from the art's alpha; an untextured body's
        // outline is the dome's.
        float rim(vec2 uvAt, vec2 toward, float width, float threshold, float alpha, vec2 dome, bool painted) {
            if (width <= 0.0) return 0.0;
            if (painted) {
                float beyond = texture(_MainTex, uvAt + toward * width).a;
                return soft(0.5, threshold, alpha - beyond);
            }
            return soft(1.0 - width, threshold, length(dome));
        }

        vec4 shade() {

            vec2 uvAt = uv + Time * vec2(_SpreadLayer6, _SpreadLayer7);
            vec4 art = texture(_MainTex, uvAt);
            float alpha = art.a * color.a;
            if (alpha <= 0.002) return vec4(0.0);
            bool painted = textureSize(_MainTex, 0).x > 1;

            vec2 dome = uv * 2.0 - 1.0;
            vec3 normal = vec3(dome, -sqrt(max(1.0 - dot(dome, dome), 0.0)));
            if (dot(dome, dome) > 1.0) normal = vec3(normalize(dome), 0.0);
            vec3 toLight = _LightType > 0.5 ? _LightDir0.xyz - world : _LightDir0.xyz;
            toLight = length(toLight) > 1e-5 ? normalize(toLight) : vec3(0.0, 0.0, -1.0);

            vec3 straight = art.a > 0.0 ? art.rgb / max(art.a, 1e-4) : vec3(1.0);
            float lit = dot(normal, toLight) * 0.5 + 0.5;
            if (painted) lit = clamp(lit + 0.6 * (luminance(straight) - 0.5), 0.0, 1.0);
            findBands(
                lit,
                float[5](_SpreadLayer1, _SpreadLayer2, _SpreadLayer3, _SpreadLayer4, _SpreadLayer5),
                float[5](_SpreadThresh1, _SpreadThresh2, _SpreadThresh3, _SpreadThresh4, _SpreadThresh5));

            float grey = min(straight.r, min(straight.g, straight.b));
            vec3 channels = straight - grey;
            float base = 1.0 - clamp(channels.r + channels.g + channels.b, 0.0, 1.0);
            vec4 body = _BaseColorLayerBand() * base + _RedLCBand() * channels.r
                + _GreenLCBand() * channels.g + _BlueLCBand() * channels.b;
            vec4 second = _LCBand() * base + _LRedLCBand() * channels.r
                + _LGreenLCBand() * channels.g + _LBlueLCBand() * channels.b;
            float near = clamp(luminance(lightAt(world)), 0.0, 1.0);
            vec3 result = mix(body.rgb, second.rgb, clamp(near * _LightImpactBody, 0.0, 1.0));

            vec2 across = length(toLight.xy) > 1e-5 ? normalize(toLight.xy) : vec2(0.0, 1.0);
            float facing = length(dome) > 1e-5 ? dot(normalize(dome), across) * 0.5 + 0.5 : 0.5;
            float rimWeight = clamp(near * _LightImpactRim, 0.0, 1.0);
            vec4 shadowColor = mix(_ColorRimShadow, _LightColorRimShadow, rimWeight);
            vec4 lightColor = mix(_ColorRimLight, _LCRL, rimWeight);
            float shadow = rim(uvAt, -across, _SpreadWidthRimShadow, _SpreadWidthRimShadowThresh, art.a, dome, painted)
                * (1.0 - soft(_SpreadSpotRimShadow, _SpreadSpotRimShadowThresh, facing));
            float light = rim(uvAt, across, _SpreadWidthRimLight, _SpreadWidthRimLightThresh, art.a, dome, painted)
                * soft(_SpreadSpotRimLight, _SpreadSpotRimLightThresh, facing);
            result = mix(result, shadowColor.rgb, shadow * shadowColor.a);
            result = mix(result, lightColor.rgb, light * lightColor.a);

            if (_DepthEnd > _DepthStart)
                result = mix(result, _DepthColor.rgb, clamp((world.z - _DepthStart) / (_DepthEnd - _DepthStart), 0.0, 1.0) * _DepthColor.a);
            result *= 2.0 * _LightColor0.rgb;

            vec2 direction = vec2(_GradientCosine, _GradientSine);
            float span = dot(_GradientPointB.xy - _GradientPointA.xy, direction);
            float along = abs(span) > 1e-5 ? clamp(dot(screenUv() - _GradientPointA.xy, direction) / span, 0.0, 1.0) : 0.0;
            result *= mix(vec3(1.0), 2.0 * _GradientColor.rgb, along);

            return premultiply(vec4(result * color.rgb, alpha));
        }
        """;
}
