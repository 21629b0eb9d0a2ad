namespace Sorvel.Content;

/// <summary>Sets the width of a rectangle from where a pointer holds this one.</summary>
public sealed class WidthSlider : Component, IPressHandler
{
    public AnchoredRect Resized = null!;

    /// <summary>The part of the track left of the thumb, which is anchored to its end.</summary>
    public AnchoredRect Filled = null!;

    public float Narrowest;
    public float Widest;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = SceneObject.Require<AnchoredRect>().Bounds;
        var along = Transform.InverseTransformPoint(pointer.Position.WithZ(0)).X;
        var share = Maths.InverseLerp(track.Min.X, track.Max.X, along);
        Filled.Size = Filled.Size with { X = share * track.Width };
        Resized.Size = Resized.Size with { X = Maths.Lerp(Narrowest, Widest, share) };
    }
}
