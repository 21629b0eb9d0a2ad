using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// What makes an icon's state readable by its form as well as by its light: the awaited note wears a halo and turning
/// brackets, and a missed one cracks while it shakes; so do the special looks that a bell's icon wears. It only reads
/// the icon.
/// </summary>
internal sealed class NoteIconDressing : Component
{
    private const float ChangesPerSecond = 7;

    public MelodyPatternVisual_Note Icon = null!;
    public SpriteRenderer Halo = null!;
    public SpriteRenderer Brackets = null!;
    public SpriteRenderer Crack = null!;

    /// <summary>Off for a sign that must not outshine its owner: its special look then goes without the halo.</summary>
    public bool SpecialHalo = true;

    private float awaited;

    public static void AddTo(MelodyPatternVisual_Note icon)
    {
        var owner = icon.SceneObject;
        var halo = owner.AddGlow(3.2f * NoteIconArt.Radius);
        var brackets = owner.AddLayer("Brackets", NoteIconArt.Brackets, 8);
        var crack = owner.AddLayer("Crack", NoteIconArt.Crack, 9);
        (brackets.Color, crack.Color) = (Color.Clear, Color.Clear);
        owner.Add(
            new NoteIconDressing
            {
                Icon = icon,
                Halo = halo,
                Brackets = brackets,
                Crack = crack,
            }
        );
    }

    protected override void LateTick()
    {
        var special = Icon.m_State is 6 or 8;
        var shown = special ? Icon.m_BG_SPECIAL?.Color.A ?? 0 : Icon.m_BG_ON.Color.A;
        var isAwaited = Icon.m_State is 0 or 6 ? shown : 0;
        awaited = Maths.MoveTowards(awaited, isAwaited, ChangesPerSecond * Time.Delta);
        var breath = 0.5f + 0.5f * MathF.Sin(3.2f * Time.Now);

        var halo = special && !SpecialHalo ? 0 : awaited;
        Halo.Color = Hues.WarmStar.WithAlpha(halo * (0.38f + 0.14f * breath));
        Brackets.Color = Hues.WarmStar.WithAlpha(awaited);
        Brackets.Transform.Rotate(new Vector3(0, 0, -30 * Time.Delta));
        Crack.Color = Color.White.WithAlpha(Icon.m_State is 3 or 8 ? Maths.Clamp01(2.5f * shown) : 0);
    }
}
