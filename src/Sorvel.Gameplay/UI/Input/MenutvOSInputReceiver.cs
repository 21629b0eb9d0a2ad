namespace VUR;

/// <summary>A set-top box's receiver, which no build of ours needs: it takes itself away.</summary>
public sealed class MenutvOSInputReceiver : Component
{
    protected override void OnFirstTick() => SceneObject.Active = false;
}
