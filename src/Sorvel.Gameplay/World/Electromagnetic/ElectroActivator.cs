namespace Sorvel.Game;

/// <summary>For trying a chain out: the space key strikes every node listed, each as an origin.</summary>
public sealed class ElectroActivator : Component
{
    public ElectromagneticBh[] m_Tester = [];

    protected override void Tick()
    {
        if (!Input.WentDown(Key.Space))
            return;
        foreach (var node in m_Tester)
            node.ChangeColor(1, origin: true);
    }
}
