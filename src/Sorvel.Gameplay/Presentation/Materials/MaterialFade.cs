namespace Sorvel.Presentation;

public sealed class MaterialColorProperties
{
    /// <summary>The live material, which the renderers share.</summary>
    public Material materialStart = null!;

    /// <summary>Its untouched look, kept for as long as the fade is active.</summary>
    [NotCopied]
    public Material? materialStartBackup;

    public Material materialEnd = null!;
}

/// <summary>
/// Fades materials towards another look as a clip keys the progress. It writes to the shared materials themselves, so
/// that a whole body changes at once, and hands them back as it found them when it is deactivated.
/// </summary>
public abstract class MaterialFade : Component
{
    public MaterialColorProperties[] materials = [];

    /// <summary>From 0 to 1, for a clip to key. Only a change is applied, so a forced value stands until then.</summary>
    public float progress;

    /// <summary>A flag for clips to key; the fade does not wait for it.</summary>
    public bool interpolating;

    private int len;
    private float previousProgress;

    /// <summary>Does nothing while inactive, when nobody would put the materials back.</summary>
    private protected void Apply(float value)
    {
        foreach (var fade in materials.AsSpan(0, len))
            fade.materialStart.Lerp(fade.materialStartBackup!, fade.materialEnd, value);
    }

    protected override void OnActivated()
    {
        foreach (var fade in materials)
            fade.materialStartBackup = fade.materialStart.Clone();
        len = materials.Length;
        previousProgress = 0;
    }

    protected override void Tick()
    {
        if (progress == previousProgress)
            return;
        previousProgress = progress;
        Apply(progress);
    }

    protected override void OnDeactivated()
    {
        foreach (var fade in materials.AsSpan(0, len))
            fade.materialStart.CopyValuesFrom(fade.materialStartBackup!);
        len = 0;
    }
}
