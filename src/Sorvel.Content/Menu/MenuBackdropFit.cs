namespace Sorvel.Content;

/// <summary>
/// Shrinks the backdrop's figures along with the screen canvas, which fits its 1280 by 720 into a window narrower than
/// that by its width: so that Verir stays beside the logo and the bubbles between the buttons whatever the window's shape.
/// </summary>
internal sealed class MenuBackdropFit : Component
{
    private const float CanvasAspect = 1280f / 720;

    private float shown;

    protected override void LateTick()
    {
        var share = MathF.Min(1, Screen.Aspect / CanvasAspect);
        if (share == shown)
            return;
        shown = share;
        Transform.LocalScale = new Vector3(share, share, 1);
    }
}
