/*
 * Publishes its own transform as a global, named "player/transform" by default, while it is
 * active.
 */
namespace Sorvel.Core.Flow;

public sealed class TransformAsGlobalVariable : GlobalPublisher
{
    public string m_globalVariableName = "player/transform";
    public readonly OutputTransform m_transform = new();

    public override IEnumerable<(string Name, OutputVariable Variable)> Published =>
        [(m_globalVariableName, m_transform)];

    protected override void OnActivated()
    {
        // Filled before the base call publishes it, so the variable already holds the transform
        // when it is added.
        m_transform.value = Transform;
        base.OnActivated();
    }
}
