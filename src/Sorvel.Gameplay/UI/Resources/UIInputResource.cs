namespace Sorvel.UI;

/// <summary>A button's pictures and label. Which picture shows depends on who reads it: the input kind, the language, the menu.</summary>
public sealed class UIInputResource : Asset
{
    /// <summary>The scale at which the menu draws the picture.</summary>
    public Vector3 m_CustomScale = Vector3.One;

    public Sprite[] m_Sprites = [];
    public UILanguageResource? m_LanguageResource;

    /// <summary>Puts picture <paramref name="index"/> on the image. Without an image or such a picture, the image keeps its own.</summary>
    public void ShowPicture(Image? image, int index)
    {
        if (image is not null && index >= 0 && index < m_Sprites.Length)
            image.Sprite = m_Sprites[index];
    }
}
