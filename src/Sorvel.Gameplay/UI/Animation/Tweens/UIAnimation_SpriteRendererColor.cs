/*
 * Tints a sprite renderer with the colour that the current package yields.
 */
namespace VUR;

public sealed class UIAnimation_SpriteRendererColor : UITween<SpriteRenderer, UIAnimPackage_Color, Color>
{
    protected override void Write(SpriteRenderer target, Color value) => target.Color = value;
}
