using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>
/// A button on the ring. It swells under a pointer, turns gold while its language is the one shown, and, when pressed,
/// makes its language the game's, so that whatever follows the game's language follows the ring.
/// </summary>
public sealed class LanguageBead : Component, IHoverHandler
{
    private const float Easing = 0.35f;

    public int Sample;
    public Label Name = null!;
    public Label Sentence = null!;
    public Label Code = null!;
    public CanvasGroup Gold = null!;

    private bool isHovered;

    public bool IsChosen => Sentence.Text == TextSamples.All[Sample].Sentence;

    public void Choose()
    {
        var sample = TextSamples.All[Sample];
        (Name.Text, Name.Font) = (sample.Language, sample.Font);
        (Sentence.Text, Sentence.Font) = (sample.Sentence, sample.Font);
    }

    /// <summary>A player's choice: the bubble shows the language, and the game takes it for its own.</summary>
    public void Pick()
    {
        Choose();
        LanguageSystem.Instance.SetLanguage(Enum.Parse<eSupportedLanguage>(TextSamples.All[Sample].Code));
    }

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    protected override void Tick()
    {
        var size = new Vector3(isHovered || IsChosen ? 1.16f : 1);
        Transform.LocalScale = Vectors.Lerp(Transform.LocalScale, size, Easing);
        Gold.Alpha = Maths.MoveTowards(Gold.Alpha, IsChosen ? 1 : 0, Easing);
        Code.Color = Color.Lerp(WidgetArt.Lavender, Hues.Eye, Gold.Alpha);
    }
}
