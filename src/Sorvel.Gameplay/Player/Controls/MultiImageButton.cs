namespace Sorvel.Game;

/// <summary>A button whose state tints every graphic on and below it.</summary>
public sealed class MultiImageButton : Button
{
    protected override void ShowTint(Color tint, float seconds)
    {
        foreach (var graphic in SceneObject.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.FadeTint(tint, seconds);
    }
}
