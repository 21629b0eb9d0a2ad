/*
 * Shows the text of the resource its button was given, in the current language, and redraws it
 * when the language changes. The button sets the resource and the visibility, while the aligner
 * sets the position and the side.
 */
using DRAVO.Language;
using Sorvel.UI;

namespace VUR;

/// <summary>A button's localised name, which sits on the far side of its button from the bubble's centre.</summary>
public sealed class UIItem_BubbleButtonLabel : Component
{
    public UIAnimatableComponent? m_AnimatableComponent;
    public UIInputResource? m_InputResource;
    public Image? m_ImageComponent;
    public Label? m_Text;
    public UILanguageResource? m_Resource;

    /// <summary>Its pivot sets the side on which the text lies.</summary>
    public AnchoredRect? m_Aligner;

    public bool m_Visible;
    public Vector2 m_RightAlignment = new(0, 0.5f);
    public Vector2 m_LeftAlignment = new(1, 0.5f);
    public Vector2 m_CenterAlignment = new(0.5f, 0.5f);
    public float m_DirThreshold = 0.5f;
    public eSupportedLanguage m_Language;

    protected override void OnActivated()
    {
        LanguageSystem.Instance.OnLanguageChanged += HandleLanguageChanged;
        // A change of language while the label was inactive went unheard, so the text is fetched
        // anew here.
        RefreshLanguage();
    }

    protected override void OnDeactivated()
    {
        // Asks first whether the language system still exists, so that Instance is not used after
        // it has gone.
        if (LanguageSystem.IsAlive)
            LanguageSystem.Instance.OnLanguageChanged -= HandleLanguageChanged;
    }

    public void RefreshLanguage()
    {
        var languages = LanguageSystem.Instance;
        m_Language = languages.CurrentLang;
        if (m_Text is null)
            return;
        m_Text.Font = languages.FontAsset;
        m_Text.Text = m_Resource is null ? "" : languages.GetText(m_Resource.m_LocalizationKey);
    }

    public void SetupPackage(UILanguageResource? resource)
    {
        m_Resource = resource;
        RefreshLanguage();
    }

    /// <summary>Also takes the resource's scale as its own.</summary>
    public void SetupPackage(UIInputResource? resource)
    {
        // A null resource clears the text but leaves the scale as the last resource set it.
        m_InputResource = resource;
        if (resource is not null)
            Transform.LocalScale = resource.m_CustomScale;
        SetupPackage(resource?.m_LanguageResource);
    }

    /// <summary>Right of its anchor for a button on the right, left of it on the left, centred above and below.</summary>
    public void SetupAlignment(float dir)
    {
        // The aligner passes the button's x. With the default threshold, 3.825 puts the label's
        // left edge on its anchor, -3.825 its right edge, and anything from -0.5 to 0.5 centres
        // it.
        if (dir > m_DirThreshold)
            Align(m_RightAlignment, TextAlignment.Left);
        else if (dir < -m_DirThreshold)
            Align(m_LeftAlignment, TextAlignment.Right);
        else
            SetupCenterAlignment();
    }

    public void SetupCenterAlignment() => Align(m_CenterAlignment, TextAlignment.Center);

    public void SetVisible(bool visible, bool instantly)
    {
        // The flag is set even without an animation component; the button reads it to avoid
        // showing or hiding the label twice.
        m_Visible = visible;
        m_AnimatableComponent?.PlayAnimation((byte)(visible ? eUIAnimationTag.Id_0_Show : eUIAnimationTag.Id_1_Hide));
        if (instantly)
            m_AnimatableComponent?.StopAnimation();
    }

    public void SetManualPosition(Vector3 worldPosition) => Transform.Position = worldPosition;

    private void HandleLanguageChanged(eSupportedLanguage language) => RefreshLanguage();

    private void Align(Vector2 pivot, TextAlignment alignment)
    {
        // Pivot and text alignment have to change together, or the text would start at the far
        // edge of its box.
        if (m_Aligner is not null)
            m_Aligner.Pivot = pivot;
        if (m_Text is not null)
        {
            m_Text.Alignment = alignment;
            m_Text.VerticalAlignment = VerticalAlignment.Middle;
        }
    }
}
