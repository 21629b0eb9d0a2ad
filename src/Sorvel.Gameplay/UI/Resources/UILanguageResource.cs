namespace Sorvel.UI;

/// <summary>A text of the localisation table, and the scale at which a widget shows it.</summary>
public sealed class UILanguageResource : Asset
{
    public Vector3 m_CustomScale = Vector3.One;
    public string m_LocalizationKey = "";
}
