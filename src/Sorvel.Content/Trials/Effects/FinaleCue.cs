namespace Sorvel.Content;

/// <summary>Starts the sequence on its object, once, when every lamp is lit.</summary>
public sealed class FinaleCue : Component
{
    public NoteCourier[] Lamps = [];

    protected override void Tick()
    {
        if (!Array.TrueForAll(Lamps, static lamp => lamp.IsLit))
            return;
        SceneObject.Require<SequencePlayer>().Play();
        Enabled = false;
    }
}
