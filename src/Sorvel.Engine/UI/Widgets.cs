namespace Sorvel.Engine;

/// <summary>Builds the objects that UI is made of.</summary>
public static class Widgets
{
    /// <summary>Makes the object a canvas that covers the window and is laid out for 1280 by 720.</summary>
    public static SceneObject AsScreenCanvas(this SceneObject owner, int order = 0)
    {
        owner.Add<AnchoredRect>();
        owner.Add<CanvasScaler>();
        owner.Add(new Canvas { IsOnScreen = true, SortingOrder = order });
        return owner;
    }

    /// <summary>Makes the object a canvas in the world, scaled so that an image's native size is its sprite's.</summary>
    public static SceneObject AsWorldCanvas(this SceneObject owner, Vector2 size = default, int order = 0)
    {
        owner.Transform.LocalScale = new Vector3(1 / Image.UnitsPerWorldUnit);
        owner.Add(new AnchoredRect { SizeDelta = size });
        owner.Add(new Canvas { SortingOrder = order });
        return owner;
    }

    /// <param name="size">Along an axis that stretches, what is added to the parent's size.</param>
    /// <param name="anchors">
    /// The centre unless given. The pivot is put at the same place, so a rectangle anchored to a corner lies inside it.
    /// </param>
    public static SceneObject AddRect(
        this SceneObject parent,
        string name,
        Vector2 size = default,
        Vector2 at = default,
        Anchors? anchors = null
    )
    {
        var tiedTo = anchors ?? Anchors.Center;
        var child = new SceneObject(name) { Layer = parent.Layer };
        child.Add(
            new AnchoredRect
            {
                Anchors = tiedTo,
                Pivot = tiedTo.Middle,
                SizeDelta = size,
                AnchoredPosition = at,
            }
        );
        return parent.AddChild(child);
    }

    /// <summary>A child that shows a sprite at its native size.</summary>
    public static Image AddImage(this SceneObject parent, string name, Sprite sprite, Vector2 at = default)
    {
        var image = parent.AddRect(name, at: at).Add(new Image { Sprite = sprite });
        image.SetNativeSize();
        return image;
    }

    /// <summary>Makes the graphic a pointer target and the face of a new button on its object.</summary>
    public static Button AsButton(this Graphic face, Action onClick)
    {
        face.IsPointerTarget = true;
        var button = face.SceneObject.Add<Button>();
        button.Clicked += onClick;
        return button;
    }
}
