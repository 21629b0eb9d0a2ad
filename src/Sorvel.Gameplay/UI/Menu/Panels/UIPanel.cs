namespace VUR;

/// <summary>What the menu's panels share: a canvas switched with the panel, and an animation 0 to show and 1 to hide.</summary>
internal static class UIPanel
{
    public static void Show(Canvas? canvas, UIAnimatableComponent? animation, bool visible)
    {
        if (canvas is not null)
            canvas.Enabled = visible;
        animation?.PlayAnimation((byte)(visible ? eUIAnimationTag.Id_0_Show : eUIAnimationTag.Id_1_Hide));
    }
}
