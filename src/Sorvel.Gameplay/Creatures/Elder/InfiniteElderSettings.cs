namespace Sorvel.Game;

/// <summary>Turns the endless Elder's melody index into its melody, from the sequence or, once looping, the loop.</summary>
public sealed class InfiniteElderSettings : ElderMelodySettings
{
    public Melody[] loopMelodies = [];

    public readonly OutputInt sequenceCount = new();
    public readonly OutputInt loopCount = new();

    /// <remarks><see cref="ElderMelodySettings.elderPhase"/> is the Elder's melody index here.</remarks>
    public readonly InputBool elderInfiniteLoop = new();

    protected override void OnActivated()
    {
        (sequenceCount.value, loopCount.value) = (melodies.Length, loopMelodies.Length);
        base.OnActivated();
    }

    /// <summary>The Elder's index always lies within the list that it is for.</summary>
    protected override Melody? MelodyForPhase() => (elderInfiniteLoop ? loopMelodies : melodies)[elderPhase];
}
