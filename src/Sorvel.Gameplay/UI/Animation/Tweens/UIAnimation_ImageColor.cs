/*
 * Tints an image with the colour that the current package yields.
 */
namespace VUR;

public sealed class UIAnimation_ImageColor : UITween<Image, UIAnimPackage_Color, Color>
{
    protected override void Write(Image target, Color value) => target.Color = value;
}
