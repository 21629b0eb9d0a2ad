/*
 * Builds the GLSL source of both stages around the text a shader supplies. Vertex and Fragment
 * each put Shared first, then their own declarations, then the shader's text, and last a main that
 * calls into it. The fragment text must therefore define shade(), and the vertex text, where there
 * is any, displace(). The vertex outputs world, uv and color are the fragment inputs, so a changed
 * name or type has to change in both.
 */
namespace Sorvel.Desktop;

/// <summary>The GLSL around a <see cref="Shader"/>'s few lines. What it offers them is listed there.</summary>
internal static class ShaderPrelude
{
    /// <summary>
    /// valueNoise blends the hashes of a cell's four corners, so neighbouring cells agree along
    /// their shared edge. At (2.5, 3.0) the cell is (2, 3) and t is (0.5, 0), which gives the mean
    /// of hash(2, 3) and hash(3, 3).
    /// </summary>
    private const string Shared = """
        uniform float Time, UnscaledTime;
        uniform vec3 CameraPosition;
        uniform vec2 TargetSize;

        float hash(vec2 point) {
            vec3 p = fract(point.xyx * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }

        float valueNoise(vec2 point) {
            vec2 cell = floor(point), t = smoothstep(0.0, 1.0, point - cell);
            return mix(
                mix(hash(cell), hash(cell + vec2(1, 0)), t.x),
                mix(hash(cell + vec2(0, 1)), hash(cell + vec2(1, 1)), t.x),
                t.y);
        }
        """;

    /// <summary>
    /// A light's w is the inverse of its reach, and depth is ignored. With w at 0.5, a point 1 away
    /// gets 0.75 squared, about 0.56 of the colour, and from 2 away nothing.
    /// </summary>
    private static readonly string Lights = $$"""
        uniform int LightCount;
        uniform vec4 LightPlaces[{{DrawList.MaxLightsPerPass}}], LightColors[{{DrawList.MaxLightsPerPass}}];

        vec3 lightAt(vec3 point) {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < LightCount; i++) {
                vec2 offset = (point.xy - LightPlaces[i].xy) * LightPlaces[i].w;
                float near = max(1.0 - dot(offset, offset), 0.0);
                sum += LightColors[i].rgb * near * near;
            }
            return sum;
        }
        """;

    private const string NoLights = "vec3 lightAt(vec3 point) { return vec3(0.0); }";

    /// <summary>
    /// Used when a shader has no vertex text; text that replaces it must keep this signature for
    /// main to call.
    /// </summary>
    private const string NoDisplacement = "vec3 displace(vec3 world, vec2 uv, vec4 color) { return world; }";

    /// <summary>
    /// FrameBlend runs from the previous position and colour at 0 to the current ones at 1, and
    /// displace receives the blended values. The #line directive makes compile messages count from
    /// the shader's own first line.
    /// </summary>
    public static string Vertex(Shader shader) =>
        $$"""
            {{Shared}}
            layout(location = 0) in vec3 vertexPosition;
            layout(location = 1) in vec3 vertexPreviousPosition;
            layout(location = 2) in vec2 vertexUv;
            layout(location = 3) in vec4 vertexColor;
            layout(location = 4) in vec4 vertexPreviousColor;
            uniform mat4 WorldToClip;
            uniform float FrameBlend;
            out vec3 world;
            out vec2 uv;
            out vec4 color;
            #line 1
            {{shader.Vertex ?? NoDisplacement}}
            void main() {
                uv = vertexUv;
                color = mix(vertexPreviousColor, vertexColor, FrameBlend);
                world = displace(mix(vertexPreviousPosition, vertexPosition, FrameBlend), uv, color);
                gl_Position = WorldToClip * vec4(world, 1.0);
            }
            """;

    /// <param name="isLit">
    /// Whether the pass has point lights. Without them <c>lightAt</c> is a constant, so that whatever a shader works out
    /// from the lights is left out of its code: a software rasteriser would pay for all of it at every pixel.
    /// </param>
    /// <param name="isFine">Whether the shader draws what it marks as fine detail.</param>
    public static string Fragment(Shader shader, bool isLit, bool isFine) =>
        $$"""
            {{(isFine ? "#define FINE_DETAIL 1" : "")}}
            {{Shared}}
            in vec3 world;
            in vec2 uv;
            in vec4 color;
            out vec4 fragmentColor;
            uniform sampler2D _MainTex;

            vec4 premultiply(vec4 straight) { return vec4(straight.rgb, 1.0) * clamp(straight.a, 0.0, 1.0); }
            vec4 art() { return texture(_MainTex, uv) * premultiply(color); }
            vec2 screenUv() { return gl_FragCoord.xy / TargetSize; }
            float luminance(vec3 rgb) { return dot(rgb, vec3(0.299, 0.587, 0.114)); }
            float coverage(float outside) { return clamp(0.5 - outside / max(fwidth(outside), 1e-6), 0.0, 1.0); }

            {{(isLit ? Lights : NoLights)}}
            #line 1
            {{shader.Fragment}}
            void main() { fragmentColor = shade(); }
            """;
}
