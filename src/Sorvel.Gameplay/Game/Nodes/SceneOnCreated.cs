namespace Sorvel.Game;

/// <summary>Adds the first part of a split scene as soon as the scene is made.</summary>
public sealed class SceneOnCreated : Component
{
    public string startScene = "";

    protected override void OnCreated() => Scenes.Load(startScene, LoadMode.Additive);
}
