/*
 * Publishes four authored values under names that can be set per instance. The base class walks
 * Published on activation to add them and again on deactivation to remove them by name, so a name
 * must stay the same in between.
 */
namespace Sorvel.Core.Flow;

/// <summary>Publishes how every wave grows, and how one room's creatures wiggle.</summary>
public sealed class NoteCurveGlobal : GlobalPublisher
{
    public string m_growthCurveVarName = "note/growthCurve";
    public readonly OutputAnimationCurve m_GrowthCurve = new();

    public string m_L03B06MG_RetargetFrequency_VarName = "L03B06/MG/WiggleRetargetFrequency";
    public readonly OutputFloat m_L03B06MG_RetargetFrequency = new();

    public string m_L03B06MG_MaxWiggleTargetDistance_VarName = "L03B06/MG/MaxWiggleTargetDistance";
    public readonly OutputFloat m_L03B06MG_MaxWiggleTargetDistance = new();

    public string m_L03B06MG_WiggleBlend_VarName = "L03B06/MG/WiggleBlend";
    public readonly OutputFloat m_L03B06MG_WiggleBlend = new();

    /// <summary>
    /// Pairs each name with its output; a new output stays unpublished until it is listed here.
    /// </summary>
    public override IEnumerable<(string Name, OutputVariable Variable)> Published =>
        [
            (m_growthCurveVarName, m_GrowthCurve),
            (m_L03B06MG_RetargetFrequency_VarName, m_L03B06MG_RetargetFrequency),
            (m_L03B06MG_MaxWiggleTargetDistance_VarName, m_L03B06MG_MaxWiggleTargetDistance),
            (m_L03B06MG_WiggleBlend_VarName, m_L03B06MG_WiggleBlend),
        ];
}
