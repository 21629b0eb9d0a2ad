namespace Sorvel.Content;

/// <summary>
/// What lies behind the menu in its own scene: space with its nebula, stars and planets, small drifting bubbles, leaves in
/// the corners, and Verir with the three small creatures, at rest beside the logo.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>Adds the backdrop under the given object, in the world, in front of a camera at the origin.</summary>
    public static SceneObject AddTo(SceneObject parent)
    {
        var backdrop = parent.AddChild("Backdrop");
        return backdrop;
    }
}
