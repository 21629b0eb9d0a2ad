/*
 * Holds each light once and wraps the list in a read-only view that shows later changes without
 * being rebuilt. Events follow only real changes to the list, and come after them, so a handler
 * already sees the new state.
 */
using System.Collections.ObjectModel;

namespace Sorvel.Game;

/// <summary>Keeps the lights of the scene, and says when one comes or goes.</summary>
public sealed class LightSourcesService : Component, ILightSourcesService
{
    private readonly List<ILightSource> m_lightObjects = new(50);
    private ReadOnlyCollection<ILightSource>? m_view;

    public event Action<ILightSource>? LightSourceAdded;
    public event Action<ILightSource>? LightSourceRemoved;

    /// <summary>
    /// Builds the view on demand when it is read before OnStart has run.
    /// </summary>
    public IReadOnlyList<ILightSource> lightObjects => m_view ??= m_lightObjects.AsReadOnly();

    public void OnStart() => m_view = m_lightObjects.AsReadOnly();

    public void AddSource(ILightSource _lightSource)
    {
        if (m_lightObjects.Contains(_lightSource))
            return;
        m_lightObjects.Add(_lightSource);
        LightSourceAdded?.Invoke(_lightSource);
    }

    public void RemoveSource(ILightSource _lightSource)
    {
        if (m_lightObjects.Remove(_lightSource))
            LightSourceRemoved?.Invoke(_lightSource);
    }
}
