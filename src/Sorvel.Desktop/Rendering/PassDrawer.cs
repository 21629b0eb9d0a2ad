using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Sorvel.Engine.Shader;
using Texture = Sorvel.Engine.Texture;

namespace Sorvel.Desktop;

/// <summary>Draws the batches of a pass into whatever is bound.</summary>
internal sealed class PassDrawer(GL gl, GlTextures textures, GlGeometry geometry) : IDisposable
{
    // By their code, so that shaders made anew while a scene plays are not compiled again; each with the frame it was
    // last asked for in.
    private readonly Dictionary<
        (string, string?, bool IsLit, bool IsFine),
        (GlProgram? Program, long AskedIn)
    > programs = [];
    private readonly List<(string, string?, bool IsLit, bool IsFine)> unused = [];
    private long frame;

    /// <summary>Whether the programs draw fine detail: the pipeline's choice for the list being drawn.</summary>
    private bool isFine = true;
    private readonly HashSet<GlProgram> toldOfPass = [];
    private readonly DrawLight[] reaching = new DrawLight[DrawList.MaxLightsPerPass];

    /// <param name="drawnAt">The size of what is bound, when it is not the size of the pass's view.</param>
    public void Draw(DrawList list, in DrawPass pass, float blend, Vector2? drawnAt = null)
    {
        if (pass.Background is { } background)
            gl.ClearTo(background);

        toldOfPass.Clear();
        isFine = list.Pipeline.FineDetail;
        var view = View.Lerp(pass.PreviousView, pass.View, blend);
        var size = drawnAt ?? view.Size;
        var lights = list.Lights[pass.Lights];
        foreach (ref readonly var batch in list.Batches[pass.Batches])
        {
            if (textures.DrawsNothing(batch))
                continue;

            // A batch that no light reaches is drawn with the program that leaves the lights out.
            var itsLights = ReadsLights(batch.Shader, lights) ? LightsReaching(list, batch, lights, blend) : [];
            if (ProgramOf(batch.Shader, isLit: !itsLights.IsEmpty) is not { } program)
                continue;

            program.Use();
            if (toldOfPass.Add(program))
                SetMoment(program, list, view, size, blend);
            if (!itsLights.IsEmpty)
                SetLights(program, itsLights, blend);
            SetValues(program, batch, list.Values[batch.Values]);
            gl.SetBlend(batch.Blend);
            geometry.Draw(batch);
        }
    }

    public void Dispose()
    {
        foreach (var (program, _) in programs.Values)
            program?.Dispose();
    }

    /// <summary>Counts the frames of the game, once for each however many pictures are drawn from it.</summary>
    public void NextFrame() => frame++;

    /// <summary>
    /// Deletes every program, to be compiled again when next drawn with. A driver keeps with each program what it has
    /// made of it for every state it was drawn in; a software rasteriser's machine code for them grows to tens of
    /// megabytes over a level, and stays until the program goes.
    /// </summary>
    public void ForgetPrograms()
    {
        Dispose();
        programs.Clear();
    }

    /// <summary>
    /// Deletes the programs that no draw has asked for over this many frames, as those of the rooms a long level has
    /// left behind, with the machine code a software rasteriser made of them. One drawn with again is compiled again.
    /// </summary>
    /// <returns>Whether any went.</returns>
    public bool ForgetProgramsUnusedFor(long frames)
    {
        unused.Clear();
        foreach (var (code, (_, askedIn)) in programs)
        {
            if (frame - askedIn > frames)
                unused.Add(code);
        }
        foreach (var code in unused)
        {
            programs.Remove(code, out var entry);
            entry.Program?.Dispose();
        }
        return unused.Count > 0;
    }

    private static void SetMoment(GlProgram program, DrawList list, in View view, Vector2 size, float blend)
    {
        var times = Vector2.Lerp(list.PreviousTimes, list.Times, blend);
        program.Set("FrameBlend", blend);
        program.Set("Time", times.X);
        program.Set("UnscaledTime", times.Y);
        program.Set("WorldToClip", view.WorldToClip);
        program.Set("CameraPosition", view.Position);
        program.Set("TargetSize", size);
    }

    private bool ReadsLights(Shader shader, ReadOnlySpan<DrawLight> lights) =>
        !lights.IsEmpty && ProgramOf(shader, isLit: true) is { } lit && lit.Reads("LightCount");

    /// <summary>
    /// The lights whose reach overlaps what the batch covers in the plane of play, all of them if its shader moves its
    /// corners. Those left out would have added nothing to any of its pixels.
    /// </summary>
    private ReadOnlySpan<DrawLight> LightsReaching(
        DrawList list,
        in DrawBatch batch,
        ReadOnlySpan<DrawLight> lights,
        float blend
    )
    {
        if (batch.Shader.Vertex is not null)
            return lights;

        var vertices = list.Vertices;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var index in list.Indices.Slice(batch.FirstIndex, batch.IndexCount))
        {
            var position = Vector3.Lerp(vertices[index].PreviousPosition, vertices[index].Position, blend).AsVector2();
            (low, high) = (Vector2.Min(low, position), Vector2.Max(high, position));
        }

        var count = 0;
        foreach (var light in lights)
        {
            var (from, to) = light;
            var place = Vector3.Lerp(from.Position, to.Position, blend).AsVector2();
            var range = float.Lerp(from.Range, to.Range, blend);
            if (Vector2.DistanceSquared(Vector2.Clamp(place, low, high), place) < range * range)
                reaching[count++] = light;
        }
        return reaching.AsSpan(0, count);
    }

    private static void SetLights(GlProgram program, ReadOnlySpan<DrawLight> lights, float blend)
    {
        Span<Vector4> places = stackalloc Vector4[lights.Length];
        Span<Vector4> colors = stackalloc Vector4[lights.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            var (from, to) = lights[i];
            var range = MathF.Max(float.Lerp(from.Range, to.Range, blend), 1e-3f);
            places[i] = new Vector4(Vector3.Lerp(from.Position, to.Position, blend), 1 / range);
            colors[i] = new Vector4(Vector3.Lerp(from.Color, to.Color, blend), 0);
        }
        program.Set("LightCount", lights.Length);
        program.Set("LightPlaces", places);
        program.Set("LightColors", colors);
    }

    private void SetValues(GlProgram program, in DrawBatch batch, ReadOnlySpan<ShaderValue> values)
    {
        var unit = 0;
        program.SetTexture("_MainTex", unit++, textures.Fetch(batch.Texture));
        for (var i = 0; i < values.Length; i++)
        {
            var ((name, kind, _), (numbers, texture)) = (batch.Shader.Properties[i], values[i]);
            // csharpier-ignore
            switch (kind)
            {
                case ShaderValueKind.Float: program.Set(name, numbers.X); break;
                case ShaderValueKind.Vec2: program.Set(name, numbers.AsVector2()); break;
                case ShaderValueKind.Vec3: program.Set(name, numbers.AsVector3()); break;
                case ShaderValueKind.Vec4: program.Set(name, numbers); break;
                default: program.SetTexture(name, unit++, textures.Fetch(texture ?? Texture.White)); break;
            }
        }
    }

    private GlProgram? ProgramOf(Shader shader, bool isLit)
    {
        var code = (shader.Fragment, shader.Vertex, isLit, isFine);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(programs, code);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.AskedIn = frame;
            return entry.Program;
        }
        var fragment = ShaderPrelude.Fragment(shader, isLit, isFine);
        var program = GlProgram.Compile(gl, shader.Name, ShaderPrelude.Vertex(shader), fragment);
        programs[code] = (program, frame);
        return program;
    }
}
