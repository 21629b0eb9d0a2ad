namespace VUR;

/// <summary>How a screen's buttons are placed round the bubble.</summary>
public enum eDistributionMode
{
    Formula_Circle = 0,
    Layout_Language = 1,
    Circle_With_BackButton = 2,
    Slots = 3,
    Layout_Settings = 4,
    Layout_Audio = 5,

    /// <summary>A count marker, never a layout.</summary>
    MAX = 6,
}
