namespace Sorvel.Presentation;

/// <summary>
/// Flushes a body towards its hurt look as a clip keys the progress, and gives the shared materials back untouched when
/// it is deactivated.
/// </summary>
public sealed class DamageColorInterpolator : Component
{
    public MaterialColorProperties[] materials = [];

    /// <summary>From 0 to 1, for a clip to key. Only a change is applied.</summary>
    public float progress;

    /// <summary>A flag for clips to key; the fade does not wait for it.</summary>
    public bool interpolating;

    private int len;
    private float previousProgress;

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
        foreach (var fade in materials.AsSpan(0, len))
            fade.materialStart.Lerp(fade.materialStartBackup!, fade.materialEnd, progress);
    }

    protected override void OnDeactivated()
    {
        foreach (var fade in materials.AsSpan(0, len))
            fade.materialStart.CopyValuesFrom(fade.materialStartBackup!);
        len = 0;
    }
}
