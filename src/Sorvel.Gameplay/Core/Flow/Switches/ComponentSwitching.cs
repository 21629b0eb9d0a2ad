namespace Sorvel.Core.Flow;

internal static class ComponentSwitching
{
    /// <summary>In order, passing over empty and destroyed entries.</summary>
    public static void SetEnabled(this Component?[]? components, bool enabled)
    {
        foreach (var component in components ?? [])
        {
            if (component.Exists())
                component.Enabled = enabled;
        }
    }
}
