namespace Sorvel.Visuals;

/// <summary>
/// Hides objects while the camera is pulled far back, where they would only be noise, and shows them again as it comes
/// in. Most need it only for the opening pull-back, so by default it stops after the first return.
/// </summary>
public sealed class CamDistanceEnabler : Component
{
    public SceneObject[] objectsToControl = [];

    /// <summary>The camera's z below which the objects are hidden.</summary>
    public float distanteZThreshold = -100;

    public bool objectsVisible = true;
    public bool worksOnce = true;
    public bool usedOnce;
    public Camera? cam;

    protected override void OnFirstTick()
    {
        cam = Camera.Main;
        if (objectsToControl.Length == 0)
            Enabled = false;
    }

    protected override void Tick()
    {
        if (!cam.Exists() || (worksOnce && usedOnce))
            return;
        var z = cam.Transform.Position.Z;
        if (z < distanteZThreshold && objectsVisible)
        {
            SetAll(false);
            objectsVisible = false;
        }
        else if (z >= distanteZThreshold && !objectsVisible)
        {
            SetAll(true);
            objectsVisible = true;
            usedOnce = true;
        }
    }

    private void SetAll(bool active)
    {
        foreach (var controlled in objectsToControl)
            if (controlled.Exists())
                controlled.Active = active;
    }
}
