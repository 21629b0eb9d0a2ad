namespace Sorvel.Game;

public enum _VerirDirectionInput
{
    /// <summary>Where Verir really goes.</summary>
    Rigidbody,

    /// <summary>Where the player wants him to go.</summary>
    RawInput,

    /// <summary>Neither: the last vector stands.</summary>
    Null,
}

/// <summary>Chooses the vector that Verir's body follows.</summary>
public sealed class InputVectorToggle : FlowBehaviour
{
    /// <summary>Seconds between switches, so that the body does not flicker from one vector to the other.</summary>
    private const float SwitchBuffer = 0.2f;

    public readonly InputVector2 rigidbodyVector = new();
    public readonly InputVector2 rawInputVector = new();
    public readonly OutputVector2 InputVector = new();
    public readonly OutputBool m_RigidbodyInput = new();

    public _VerirDirectionInput currentInput;

    private _VerirDirectionInput nextInputInQueue = _VerirDirectionInput.Null;
    private float toggleBufferTimer;

    /// <summary>A switch that comes too soon after another waits its turn, and only the latest one waits.</summary>
    public void SwitchInputTo(_VerirDirectionInput input)
    {
        Log.Info("Switch input function called");
        if (toggleBufferTimer > 0)
        {
            nextInputInQueue = input;
            return;
        }
        (currentInput, nextInputInQueue) = (input, _VerirDirectionInput.Null);
        toggleBufferTimer = SwitchBuffer;
    }

    protected override void Tick()
    {
        if (toggleBufferTimer > 0)
            toggleBufferTimer -= Time.Delta;
        else
            TakeQueuedInput();

        m_RigidbodyInput.value = currentInput == _VerirDirectionInput.Rigidbody;
        InputVector.value = currentInput switch
        {
            _VerirDirectionInput.Rigidbody => rigidbodyVector.value,
            _VerirDirectionInput.RawInput => rawInputVector.value,
            _ => InputVector.value,
        };
    }

    private void TakeQueuedInput()
    {
        toggleBufferTimer = 0;
        if (nextInputInQueue == _VerirDirectionInput.Null)
            return;
        Log.Info("put next input in queue as current input.");
        (currentInput, nextInputInQueue) = (nextInputInQueue, _VerirDirectionInput.Null);
    }
}
