namespace Sorvel.Content;

/// <summary>
/// The ring that shows what the pad's right stick has selected. It glides to each new selection and then sticks to
/// it, and it is hidden while nothing is selected, so that it never shows for the mouse or a finger.
/// </summary>
internal static class VerirCursor
{
    /// <summary>The ring is drawn a unit in radius; this makes it a little wider than a Varuva or a pearl.</summary>
    private const float Scale = 1.1f;

    public static GamepadSelectionCursor AddTo(Scene scene, Transform verir)
    {
        var root = scene.Add("Selection cursor", verir.Position);
        root.Transform.LocalScale = new Vector3(Scale);
        var ring = root.Add(
            new SpriteRenderer
            {
                Sprite = FlareArt.Ring,
                SharedMaterial = Blends.Additive,
                Color = Color.White.WithAlpha(0.8f),
                SortingOrder = VerirFigure.Order + 2,
            }
        );
        ring.Enabled = false;

        var cursor = root.Add<GamepadSelectionCursor>();
        cursor.m_verirTransform.Is(verir);
        var shown = root.Add(new EnableDisableComponents { m_components = [ring] });
        cursor.m_onTargetChanged.Fires(shown.m_enable);
        cursor.m_onNoTarget.Fires(shown.m_disable);
        return cursor;
    }
}
