using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>Knows the active cameras, renderers and lights, and turns them into a draw list at the end of each frame.</summary>
public sealed class GraphicsSystem
{
    /// <summary>A returned target that nobody rents for this many frames is of a size that the window no longer has.</summary>
    private const int SpareFrames = 60;

    private const int Layers = 32;

    private readonly Painter painter;
    private readonly Material copying = new(blend: BlendMode.Opaque);

    /// <summary>
    /// By layer, so that a camera visits only the renderers that it may show. Those that can become overlays in play are
    /// kept apart and looked at one by one.
    /// </summary>
    private readonly List<Renderer>[] byLayer = [.. Enumerable.Range(0, Layers).Select(_ => new List<Renderer>())];

    private readonly List<Renderer> mayBeOverlays = [];

    /// <summary>Renderers that may have become blank or stopped being so, to be looked at before the next picture.</summary>
    private readonly List<Renderer> rechecks = [];

    /// <summary>Blits, and read-backs where a blit's target is null, in the order asked for.</summary>
    private readonly List<(Texture Source, RenderTexture? Target, Material Material, WritableTexture? Into)> blits = [];
    private readonly List<(RenderTexture Target, long ReturnedIn)> spareTargets = [];
    private readonly List<Ranked<Camera>> cameraOrder = [];

    /// <summary>What a camera sees, and apart from it the order to paint it in, whose ranks hold no reference.</summary>
    private readonly List<Renderer> seen = [];

    private readonly List<Ranked<int>> seenOrder = [];
    private readonly List<DrawLight> shining = [];
    private readonly List<Ranked<DrawLight>> seenLights = [];

    internal GraphicsSystem()
    {
        DrawList = new DrawList(Globals);
        painter = new Painter(DrawList);
    }

    public DrawList DrawList { get; }

    /// <summary>Values for every shader whose material does not set them.</summary>
    public PropertyBlock Globals { get; } = new();

    public RenderPipeline Pipeline { get; set; } = new();

    internal List<Camera> Cameras { get; } = [];
    internal List<PointLight> Lights { get; } = [];

    /// <summary>
    /// Replaces the target's picture with the source's, drawn through a material. A frame's blits run in order, after the
    /// cameras that have a target and before those that draw to the screen, with the values that the frame ends on.
    /// </summary>
    public void Blit(Texture source, RenderTexture target, Material? material = null) =>
        blits.Add((source, target, material ?? copying, null));

    /// <summary>
    /// Has the host copy a target's picture into a texture that code can read, at this point among the frame's blits:
    /// after the cameras that have a target and the blits asked for before it. The pixels arrive once the host has drawn
    /// the frame, so code sees them from the next frame on, and the frame's own passes draw the texture as the frame
    /// left it; a host that draws nothing gives the colour that the target was last cleared to.
    /// </summary>
    public void ReadBack(RenderTexture source, WritableTexture into)
    {
        if ((source.Width, source.Height) != (into.Width, into.Height))
            throw new ArgumentException($"{into} is not the size of {source}.");
        blits.Add((source, null, copying, into));
    }

    /// <summary>A texture for the steps between blits, with whatever picture it was returned with.</summary>
    public RenderTexture RentTarget(int width, int height)
    {
        foreach (var spare in spareTargets)
        {
            if (spare.Target.Width == width && spare.Target.Height == height && spareTargets.Remove(spare))
                return spare.Target;
        }
        return new RenderTexture(width, height);
    }

    public void ReturnTarget(RenderTexture target) => spareTargets.Add((target, Time.FrameCount));

    /// <summary>
    /// Makes room in the draw list for this many vertices beyond a busy room's, for what a scene switches on in play, so
    /// that the list does not regrow in the middle of it. Called as the scene loads; the room stays for later scenes.
    /// </summary>
    public void Reserve(int extraVertices)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(extraVertices);
        var total = DrawList.RoomyVertexCount + extraVertices;
        DrawList.Reserve(total);
    }

    internal void Add(Renderer renderer)
    {
        renderer.IsEnrolled = true;
        if (!renderer.IsBlank)
            List(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        renderer.IsEnrolled = false;
        Unlist(renderer);
    }

    /// <summary>Moves a listed renderer to the list of its object's new layer.</summary>
    internal void NoteLayerChange(Renderer renderer)
    {
        if (renderer.List is null || renderer.List == mayBeOverlays)
            return;
        Unlist(renderer);
        List(renderer);
    }

    /// <summary>
    /// Asks whether a renderer is blank before the next picture. Not at once: a renderer may find that it has emptied
    /// while it paints, in the middle of the lists.
    /// </summary>
    internal void Recheck(Renderer renderer)
    {
        if (renderer.IsRechecked)
            return;
        renderer.IsRechecked = true;
        rechecks.Add(renderer);
    }

    internal void BuildDrawList()
    {
        FreeIdleTargets();
        ApplyRechecks();
        DrawList.Begin(Pipeline);
        painter.Clear();

        shining.Clear();
        foreach (var light in Lights)
            shining.Add(light.Advance());

        cameraOrder.Clear();
        foreach (var camera in Cameras)
            cameraOrder.Add(new(0, camera.Depth, camera.CreationOrder, camera));
        cameraOrder.Sort();

        AddCameras(static camera => camera.Target is not null);
        AddBlits();
        AddCameras(static camera => camera is { Target: null, IsAboveEffects: false });
        DrawList.PlaceEffects();
        AddCameras(static camera => camera is { Target: null, IsAboveEffects: true });
        AddOverlay();
    }

    private void List(Renderer renderer)
    {
        var list = renderer.MayBeOverlay ? mayBeOverlays : byLayer[renderer.SceneObject.Layer];
        (renderer.List, renderer.PlaceInList) = (list, list.Count);
        list.Add(renderer);
    }

    private static void Unlist(Renderer renderer)
    {
        if (renderer.List is not { } list)
            return;
        var last = list[^1];
        (list[renderer.PlaceInList], last.PlaceInList) = (last, renderer.PlaceInList);
        list.RemoveAt(list.Count - 1);
        renderer.List = null;
    }

    private void ApplyRechecks()
    {
        foreach (var renderer in rechecks)
        {
            renderer.IsRechecked = false;
            if (!renderer.IsEnrolled)
                continue;
            if (renderer.IsBlank)
                Unlist(renderer);
            else if (renderer.List is null)
                List(renderer);
        }
        rechecks.Clear();
    }

    private void FreeIdleTargets()
    {
        while (spareTargets is [var oldest, ..] && Time.FrameCount - oldest.ReturnedIn > SpareFrames)
        {
            oldest.Target.Release();
            spareTargets.RemoveAt(0);
        }
    }

    private void AddCameras(Predicate<Camera> isDue)
    {
        foreach (var (_, _, _, camera) in cameraOrder)
        {
            if (!isDue(camera))
                continue;

            var view = camera.View;
            var previous = camera.Advance(view);
            var frustum = new Frustum(previous ?? view, view);
            Cull(camera.CullingMask, view, frustum);
            PaintSeen(view, viewHasCut: previous is null);
            AddLights(view, frustum);
            var (target, finish) = (camera.Target, camera.PostProcess);
            var drawnInto = target is not null && finish is not null ? UnfinishedOf(camera, target) : target;
            DrawList.EndPass(drawnInto, camera.Background, previous ?? view, view);
            if (drawnInto != target)
                PostProcess(camera, finish!, drawnInto!, target!);
        }
    }

    private void Cull(int layers, in View view, in Frustum frustum)
    {
        for (var layer = 0; layer < Layers; layer++)
        {
            if ((layers >> layer & 1) != 0)
                Cull(byLayer[layer], view, frustum);
        }

        foreach (var renderer in CollectionsMarshal.AsSpan(mayBeOverlays))
        {
            if ((layers >> renderer.SceneObject.Layer & 1) != 0 && !renderer.IsOverlay)
                See(renderer, view, frustum);
        }
    }

    private void Cull(List<Renderer> renderers, in View view, in Frustum frustum)
    {
        foreach (var renderer in CollectionsMarshal.AsSpan(renderers))
            See(renderer, view, frustum);
    }

    private void See(Renderer renderer, in View view, in Frustum frustum)
    {
        var bounds = BoundsOf(renderer);
        if (!frustum.Touches(bounds))
            return;

        // Rounded, so that things in one plane do not swap places over an error in the last digit.
        var depth = MathF.Round(Vector3.Dot(bounds.Center, view.Forward) * 1000);
        AddSeen(renderer, -depth);
    }

    private static Bounds BoundsOf(Renderer renderer)
    {
        try
        {
            return renderer.Bounds;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
            return Bounds.Empty;
        }
    }

    private void PaintSeen(in View view, bool viewHasCut)
    {
        seenOrder.Sort();
        foreach (var rank in seenOrder)
            painter.Paint(seen[rank.Item], view, viewHasCut);
        seen.Clear();
        seenOrder.Clear();
    }

    /// <summary>Where there are too many, the lights nearest to the middle of the picture stay.</summary>
    private void AddLights(in View view, in Frustum frustum)
    {
        foreach (var light in shining)
        {
            var (position, range, color) = light.Latest;
            if (range > 0 && color != Vector3.Zero && frustum.Touches(new Bounds(position, position).Grown(range)))
                seenLights.Add(new(0, (position - view.Position).XY.Length() - range, seenLights.Count, light));
        }

        seenLights.Sort();
        foreach (var each in seenLights)
            DrawList.Add(each.Item);
        seenLights.Clear();
    }

    /// <summary>Not one of the spare targets: a blit asked for earlier in the frame may be about to draw into those.</summary>
    private static RenderTexture UnfinishedOf(Camera camera, RenderTexture target)
    {
        if (camera.Unfinished is { } kept && (kept.Width, kept.Height) == (target.Width, target.Height))
            return kept;
        camera.Unfinished?.Release();
        return camera.Unfinished = new RenderTexture(target.Width, target.Height)
        {
            AntiAliasing = target.AntiAliasing,
        };
    }

    private static void PostProcess(
        Camera camera,
        Action<RenderTexture, RenderTexture> finish,
        RenderTexture source,
        RenderTexture target
    )
    {
        try
        {
            finish(source, target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, camera);
        }
    }

    private void AddBlits()
    {
        foreach (var (source, target, material, into) in blits)
        {
            if (target is null)
            {
                DrawList.Add(new ReadBack((RenderTexture)source, into!, DrawList.PassCount));
                continue;
            }
            var view = View.OfPixels(new Vector2(target.Width, target.Height));
            painter.Fill(view, source, material);
            DrawList.EndPass(target, Color.Clear, view, view);
        }
        blits.Clear();
    }

    private void AddOverlay()
    {
        foreach (var renderer in CollectionsMarshal.AsSpan(mayBeOverlays))
        {
            if (renderer.IsOverlay)
                AddSeen(renderer, place: 0);
        }

        var view = View.OfPixels(Screen.Size);
        PaintSeen(view, viewHasCut: false);
        DrawList.EndPass(target: null, background: null, view, view);
    }

    private void AddSeen(Renderer renderer, float place)
    {
        seenOrder.Add(new(renderer.SortingOrder, place, renderer.CreationOrder, seen.Count));
        seen.Add(renderer);
    }

    /// <summary>No two have the same <c>Age</c>, so the order is the same in every frame.</summary>
    private readonly record struct Ranked<T>(int Order, float Place, long Age, T Item) : IComparable<Ranked<T>>
    {
        public int CompareTo(Ranked<T> other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Place != other.Place ? Place.CompareTo(other.Place)
            : Age.CompareTo(other.Age);
    }
}
