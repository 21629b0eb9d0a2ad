namespace Sorvel.Game;

/// <summary>In a wind the body follows where Verir is really carried, and strains when that is upwind.</summary>
public sealed class WindDetection : FlowBehaviour
{
    /// <summary>The strain starts a little past a crosswind and ends at one, so that it does not flutter there.</summary>
    private const float StrainBegins = -0.05f;

    public readonly InputVector3 windVelocity = new();

    /// <summary>The speed up to which a wind goes unnoticed.</summary>
    public float threshold = 1;

    public InputVectorToggle inputToggle = null!;
    public Animator anim = null!;

    private bool againstWind;

    protected override void Tick()
    {
        if (windVelocity.value.Length() <= threshold)
        {
            inputToggle.currentInput = _VerirDirectionInput.RawInput;
            SetAgainstWind(false);
            return;
        }

        inputToggle.currentInput = _VerirDirectionInput.Rigidbody;
        var alignment = Vector2.Dot(windVelocity.value.XY.Normalized, inputToggle.InputVector.value.Normalized);
        if (alignment is < StrainBegins or >= 0)
            SetAgainstWind(alignment < 0);
        if (againstWind)
            anim.SetFloat("strain", -alignment);
    }

    private void SetAgainstWind(bool isAgainst)
    {
        if (againstWind == isAgainst)
            return;
        againstWind = isAgainst;
        anim.SetBool("AgainstWind", isAgainst);
    }
}
