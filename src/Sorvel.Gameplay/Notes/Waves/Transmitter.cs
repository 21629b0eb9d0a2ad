namespace Sorvel.Core;

/// <summary>What a note's announcement names as its source.</summary>
public class Transmitter : FlowBehaviour;
