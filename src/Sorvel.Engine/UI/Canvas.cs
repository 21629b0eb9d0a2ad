namespace Sorvel.Engine;

/// <summary>
/// Draws the graphics on and below its object in the order of the tree, parents first. Disabling it hides them, and
/// from pointers too, while their components go on running. A canvas within another is such a switch and no more,
/// unless it <see cref="OverridesSorting"/>.
/// </summary>
public sealed class Canvas : Renderer
{
    private readonly List<Shown> shown = [];

    /// <summary>
    /// Covers the window, above all cameras: the canvas then sets its own pose and rectangle, and world positions below
    /// it are screen pixels. Otherwise it is an object in the world like any other. Only the outermost canvas decides.
    /// </summary>
    public bool IsOnScreen { get; set; }

    /// <summary>A canvas within another is drawn at its own <see cref="Renderer.SortingOrder"/>.</summary>
    public bool OverridesSorting { get; set; }

    public override bool IsOverlay => Outer?.IsOverlay ?? IsOnScreen;

    private Canvas? Outer => SceneObject.Parent?.GetInParents<Canvas>();

    /// <summary>The frontmost pointer target that the ray meets.</summary>
    internal Graphic? TargetAlong(in Ray ray)
    {
        Gather(forPointers: true);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Graphic is { IsPointerTarget: true } graphic && graphic.IsMetBy(ray))
                return graphic;
        }
        return null;
    }

    internal void FitToScreen()
    {
        if (!IsOnScreen || Outer is not null)
            return;

        var scale = SceneObject.Get<CanvasScaler>()?.PixelsPerUnit(Screen.Size) ?? 1;
        var rect = SceneObject.Require<AnchoredRect>();
        rect.Size = Screen.Size / scale;
        Transform.LocalScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = (Screen.Size * rect.Pivot).WithZ(0);
    }

    protected override void OnCreated() => FitToScreen();

    protected override void OnActivated()
    {
        base.OnActivated();
        Pointers.Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Pointers.Canvases.Remove(this);
    }

    private protected override void Settle() => FitToScreen();

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        Gather(forPointers: false);
        var all = Bounds.Empty;
        foreach (var (graphic, _) in shown)
        {
            var one = Bounds.Of(graphic.PaintedArea).Transformed(graphic.Transform.LocalToWorld);
            all = all.Including(one.Min).Including(one.Max);
        }
        return all;
    }

    protected internal override void Draw(Painter painter)
    {
        Gather(forPointers: false);
        foreach (var (graphic, alpha) in shown)
            graphic.Paint(painter, alpha);
    }

    /// <summary>
    /// Walks the tree afresh each time. That is cheap, since a hidden branch is left at its first object, and nothing
    /// has to tell the canvas of a change.
    /// </summary>
    private void Gather(bool forPointers)
    {
        shown.Clear();
        if (!OverridesSorting && Outer is not null)
            return;

        var alpha = 1f;
        for (var above = SceneObject.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is { Enabled: false } || !PassesGroup(above, forPointers, ref alpha))
                return;
        }
        Gather(SceneObject, forPointers, alpha);
    }

    private void Gather(SceneObject branch, bool forPointers, float alpha)
    {
        if (!PassesGroup(branch, forPointers, ref alpha))
            return;

        if (branch.Get<Graphic>() is { IsActiveAndEnabled: true } graphic)
            shown.Add(new Shown(graphic, alpha));

        foreach (var child in branch.Transform.ChildList)
        {
            var below = child.SceneObject;
            if (below.Active && below.Get<Canvas>() is null or { Enabled: true, OverridesSorting: false })
                Gather(below, forPointers, alpha);
        }
    }

    private static bool PassesGroup(SceneObject branch, bool forPointers, ref float alpha)
    {
        if (branch.Get<CanvasGroup>() is not { Enabled: true } group)
            return true;
        alpha *= group.Alpha;
        return forPointers ? group.BlocksPointers : alpha > 0;
    }

    private readonly record struct Shown(Graphic Graphic, float Alpha);
}
