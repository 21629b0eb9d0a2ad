namespace Sorvel.Core;

public static class ContainerManager
{
    /// <summary>Null when neither container has the service. The scene's is built only if the global one has no answer.</summary>
    public static IService? GetService(Type interfaceType) =>
        ContainerGlobal.Instance.GetService(interfaceType) ?? ContainerGameScene.Instance.GetService(interfaceType);
}
