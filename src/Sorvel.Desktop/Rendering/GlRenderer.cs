using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>Draws the game's draw lists with OpenGL 3.3. It must be the only user of its context.</summary>
public sealed class GlRenderer : IDisposable
{
    private readonly GL gl;
    private readonly GlTextures textures;
    private readonly GlGeometry geometry;
    private readonly PassDrawer passes;
    private readonly PostEffects effects;
    private readonly GlTarget scene;
    private readonly GlTarget picture;
    private readonly bool compilesOnTheProcessor;

    /// <summary>Frames, some 25 seconds of play: long enough that a room's own programs outlive a visit to the next.</summary>
    private const long ProgramsKeptUnusedFor = (long)(25 / Clock.FrameStep);
    private (DrawList? List, long Number) uploaded;
    private (DrawList? List, long Number) readBack;

    public GlRenderer(GL gl)
    {
        NativeHeap.ReturnLargeBlocksAtOnce();
        this.gl = gl;
        textures = new GlTextures(gl);
        geometry = new GlGeometry(gl);
        passes = new PassDrawer(gl, textures, geometry);
        effects = new PostEffects(gl);
        scene = new GlTarget(gl);
        picture = new GlTarget(gl);
        compilesOnTheProcessor = ThisMachine.IsSoftwareRasteriser(gl.GetStringS(StringName.Renderer));
    }

    /// <summary>Draws into the window.</summary>
    /// <param name="blend">The moment to show: 0 is the frame before the list's, 1 the list's own.</param>
    public void Draw(DrawList list, float blend) => Draw(list, blend, output: null);

    /// <summary>Draws without touching the window and returns opaque RGBA pixels, top row first.</summary>
    public byte[] Capture(DrawList list, float blend)
    {
        DrawOffscreen(list, blend);
        return picture.ReadPixels();
    }

    public void Dispose()
    {
        foreach (var part in new IDisposable[] { textures, geometry, passes, effects, scene, picture })
            part.Dispose();
    }

    internal void DrawOffscreen(DrawList list, float blend) => Draw(list, blend, picture);

    private void Draw(DrawList list, float blend, GlTarget? output)
    {
        Upload(list);
        blend = Maths.Clamp01(blend);
        var pipeline = list.Pipeline;
        var hasEffects = PostEffects.ChangeThePicture(pipeline);

        // The copies back are taken once for each frame of the game, from its first picture.
        var readBacks = readBack == (list, list.Number) ? [] : list.ReadBacks;
        readBack = (list, list.Number);
        var (index, nextRead) = (0, 0);
        foreach (ref readonly var pass in list.PassesBelowEffects)
        {
            nextRead = ReadBack(readBacks, nextRead, index++);
            if (pass.Target is null)
                continue;

            // A layer that has nothing in it is common, and a software rasteriser pays dearly for every pass.
            var leftAs = BlankAfter(list, pass);
            if (leftAs is { } blank && textures.IsBlank(pass.Target, blank))
                continue;
            textures.BindTarget(pass.Target, pipeline.AntiAliasingLimit);
            passes.Draw(list, pass, blend);
            textures.Resolve(pass.Target, leftAs);
        }

        ReadBack(readBacks, nextRead, int.MaxValue);

        if (hasEffects)
        {
            var (width, height) = RenderPipeline.Scaled(list.Width, list.Height, pipeline.RenderScale);
            scene.Bind(width, height, pipeline.HighDynamicRange ? TargetPixels.HalfFloats : TargetPixels.Bytes);
        }
        else
            Bind(output, list);
        gl.ClearTo(Color.Black);
        DrawScreenPasses(list, list.PassesBelowEffects, blend, hasEffects ? new(scene.Width, scene.Height) : null);

        if (hasEffects)
        {
            effects.Prepare(scene, pipeline);
            Bind(output, list);
            effects.Compose(scene, pipeline);
        }
        DrawScreenPasses(list, list.PassesAboveEffects, blend, drawnAt: null);
        textures.Deliver();
    }

    /// <returns>The first of the read-backs that wait for a later pass.</returns>
    private int ReadBack(ReadOnlySpan<ReadBack> readBacks, int next, int passesDrawn)
    {
        for (; next < readBacks.Length && readBacks[next].AfterPasses <= passesDrawn; next++)
            textures.ReadInto(readBacks[next].Source, readBacks[next].Into);
        return next;
    }

    /// <summary>The one colour that the pass leaves all over its target, if it draws nothing over its background.</summary>
    private Color? BlankAfter(DrawList list, in DrawPass pass)
    {
        foreach (ref readonly var batch in list.Batches[pass.Batches])
        {
            // Anything drawn clear over a clear background, even replacing what is there, leaves it clear.
            if (!textures.DrawsNothing(batch) || pass.Background != Color.Clear)
                return null;
        }
        return pass.Background;
    }

    /// <param name="drawnAt">The size of the picture that they are drawn into, if not the screen's.</param>
    private void DrawScreenPasses(DrawList list, ReadOnlySpan<DrawPass> some, float blend, Vector2? drawnAt)
    {
        foreach (ref readonly var pass in some)
        {
            if (pass.Target is null)
                passes.Draw(list, pass, blend, drawnAt);
        }
    }

    private void Bind(GlTarget? output, DrawList list)
    {
        if (output is not null)
        {
            output.Bind(list.Width, list.Height);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)list.Width, (uint)list.Height);
    }

    /// <summary>Once for each frame of the game, however many pictures are drawn from it.</summary>
    private void Upload(DrawList list)
    {
        if (uploaded == (list, list.Number))
            return;

        uploaded = (list, list.Number);
        geometry.Upload(list);
        textures.Sweep();
        foreach (var texture in list.Resident)
            textures.Fetch(texture);
        foreach (ref readonly var batch in list.Batches)
            textures.Fetch(batch.Texture);
        foreach (ref readonly var value in list.Values)
        {
            if (value.Texture is { } texture)
                textures.Fetch(texture);
        }
        // A software rasteriser's machine code for the scenes that have gone goes with their art, rather than sit beside
        // the new scene's for good. What the new scene draws with is compiled again as it first draws, in frames long with
        // its art already. A graphics card's driver keeps little, and compiling again would only make those frames longer.
        if (compilesOnTheProcessor && textures.HasDroppedPage)
            passes.ForgetPrograms();
        passes.NextFrame();
        // Within a long level too, the machine code of rooms left behind goes with the programs only they drew with.
        var forgot = compilesOnTheProcessor && passes.ForgetProgramsUnusedFor(ProgramsKeptUnusedFor);
        if (textures.HasPaintedPage || textures.HasDroppedPage || forgot)
            NativeHeap.GiveBackFreePages();
    }
}
