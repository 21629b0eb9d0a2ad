namespace Sorvel.Presentation;

/// <summary>Drives one value of several materials from a keyed field, and sets it back to 0 on either side of its life.</summary>
public sealed class LerpMaterialTransparency : Component
{
    public Material[] materials = [];
    public string parameterName = "";
    public float value = 1;
    public bool canChangeValue;

    protected override void OnActivated() => SetAll(0);

    protected override void Tick()
    {
        if (canChangeValue)
            SetAll(value);
    }

    protected override void OnDeactivated() => SetAll(0);

    private void SetAll(float amount)
    {
        foreach (var material in materials)
            material.Set(parameterName, amount);
    }
}
