using VUR;

namespace Sorvel.UI;

/// <summary>Hands out the bubble buttons and labels of the two menu layouts, the circle and the slots.</summary>
public sealed class ButtonsAndLabelsReferences : SingletonAsComponent<ButtonsAndLabelsReferences>
{
    public UIItem_BubbleButton[] m_CircleLayoutButtons = [];
    public UIItem_BubbleButton[] m_SlotsLayoutButtons = [];
    public UIItem_BubbleButtonLabel[] m_CircleLayoutLabels = [];
    public UIItem_BubbleButtonLabel[] m_SlotsLayoutLabels = [];

    public static ButtonsAndLabelsReferences Instance => _Instance;

    public UIItem_BubbleButton[] GetButtons(bool circleLayout) =>
        circleLayout ? m_CircleLayoutButtons : m_SlotsLayoutButtons;

    public UIItem_BubbleButtonLabel[] GetLabels(bool circleLayout) =>
        circleLayout ? m_CircleLayoutLabels : m_SlotsLayoutLabels;
}
