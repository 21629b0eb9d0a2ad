namespace Sorvel.Game;

/// <summary>Turns a Rorev's pupils toward what it looks at: what attracts it, or else Verir.</summary>
public sealed class RorevPupilController : FlowBehaviour
{
    public Transform? eyeTarget;
}
