using System.Collections.Concurrent;

namespace Sorvel.Engine;

/// <summary>
/// Something that is drawn. There is no depth buffer: renderers paint over each other by <see cref="SortingOrder"/>, then
/// from far to near, then in the order of their creation.
/// </summary>
public abstract class Renderer : Component
{
    [Authored]
    private PropertyBlock? properties;
    private Bounds bounds;
    private bool hasMoved = true;
    private bool watchesPose;

    public int SortingOrder { get; set; }

    /// <summary>The material that it draws with, whoever else uses it. Null draws plainly, blended by alpha.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A material that only this renderer uses: reading it replaces a shared one with a copy.</summary>
    public Material Material
    {
        get
        {
            if (SharedMaterial?.Owner != this)
                SharedMaterial = (Material)(SharedMaterial ?? new Material()).CopyFor(this);
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Values that override the material's for this renderer alone.</summary>
    public PropertyBlock Properties
    {
        get => properties ??= new PropertyBlock();
        set => properties = value;
    }

    /// <summary>In the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (hasMoved || !KeepsItsShape)
                (bounds, hasMoved) = (Measure(Transform.LocalToWorld), !watchesPose);
            return bounds;
        }
    }

    /// <summary>Whether it was drawn in the latest finished frame.</summary>
    public bool IsVisible => PaintedIn == Graphics.DrawList.Number;

    /// <summary>Drawn over the cameras and the post effects, with positions in screen pixels, and never culled.</summary>
    public virtual bool IsOverlay => false;

    internal PropertyBlock? PropertiesIfAny => properties;

    internal MotionTrace Trace { get; } = new();

    /// <summary>Between activation and deactivation, whether listed for the cameras or blank.</summary>
    internal bool IsEnrolled { get; set; }

    internal bool IsRechecked { get; set; }
    internal List<Renderer>? List { get; set; }
    internal int PlaceInList { get; set; }

    /// <summary>Whether its kind can be drawn as an overlay, which may change in play.</summary>
    internal bool MayBeOverlay => OverlayKinds.GetOrAdd(GetType(), CanBeOverlay);
    internal long PaintedIn { get; set; } = -1;
    internal Range Pieces { get; set; }

    /// <summary>
    /// True while <see cref="Measure"/> would give the same answer for the same pose, which makes a renderer that is off
    /// screen nearly free.
    /// </summary>
    protected virtual bool KeepsItsShape => false;

    /// <summary>
    /// True while it has nothing at all to paint, which leaves it out of the cameras' lists, so that a pool of idle
    /// effects costs nothing to draw. Whoever changes the answer calls <see cref="NoteBlankness"/>.
    /// </summary>
    protected internal virtual bool IsBlank => false;

    /// <summary>The answer of <see cref="IsBlank"/> may have changed.</summary>
    protected void NoteBlankness() => Graphics.Recheck(this);

    /// <summary>It was put here and did not travel: the pictures between this frame and the last must not show a flight.</summary>
    public virtual void Cut() => Trace.Cut();

    /// <inheritdoc cref="MotionTrace.Reshape"/>
    protected void Reshape() => Trace.Reshape();

    /// <summary>The box in the world around all that <see cref="Draw"/> would paint.</summary>
    protected abstract Bounds Measure(in Matrix4x4 localToWorld);

    /// <summary>Paints in world positions, at most once a frame, and only if a camera sees the bounds.</summary>
    protected internal abstract void Draw(Painter painter);

    protected override void OnActivated()
    {
        Graphics.Add(this);

        // Once and for good: pools switch renderers all the time, and changing an event's subscribers allocates.
        if (!watchesPose)
            Transform.Invalidated += NoteMove;
        watchesPose = true;
    }

    protected override void OnDeactivated()
    {
        Graphics.Remove(this);

        // A pool may hand the object out again, somewhere else, within this frame.
        Trace.Cut();
    }

    protected override void OnRemoved() => Transform.Invalidated -= NoteMove;

    /// <summary>A template out of any scene may change its layer with no game running.</summary>
    internal override void OnLayerChanged()
    {
        if (IsEnrolled)
            Graphics.NoteLayerChange(this);
    }

    private void NoteMove() => hasMoved = true;

    private static bool CanBeOverlay(Type kind) =>
        kind.GetProperty(nameof(IsOverlay))!.GetMethod!.DeclaringType != typeof(Renderer);

    private static readonly ConcurrentDictionary<Type, bool> OverlayKinds = new();
}
