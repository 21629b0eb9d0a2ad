/*
 * Load events only set or clear m_progress, and Tick turns that into text on later frames. While
 * m_loading is set, a missing progress means the load has ended and the text must go. The event
 * subscriptions last from the first tick until removal.
 */
using System.Globalization;

namespace Sorvel.Game.UI;

/// <summary>How far the running scene load has come, as a percentage.</summary>
public sealed class LoadingText : InjectableBehaviour
{
    public Label? loadingText;

    [Injectable]
    private ISceneService? m_SceneService = null;

    public bool m_loading;
    public ISceneProgress? m_progress;

    protected override void OnFirstTick()
    {
        SetText("");
        if (m_SceneService is null)
            return;
        m_SceneService.OnSceneLoadStart += HandleLoadStart;
        m_SceneService.OnSceneLoadComplete += HandleLoadEnd;
        m_SceneService.OnSceneLoadFail += HandleLoadEnd;
    }

    protected override void OnRemoved()
    {
        if (m_SceneService is null)
            return;
        m_SceneService.OnSceneLoadStart -= HandleLoadStart;
        m_SceneService.OnSceneLoadComplete -= HandleLoadEnd;
        m_SceneService.OnSceneLoadFail -= HandleLoadEnd;
    }

    protected override void Tick()
    {
        if (!m_loading)
        {
            // A load shows from the frame after it starts.
            if (m_progress is not null)
                m_loading = true;
            return;
        }
        // An end event cleared the progress after Tick had taken up the load, so the label is
        // emptied once here.
        if (m_progress is not { } progress)
        {
            m_loading = false;
            SetText("");
            return;
        }
        // Progress is a fraction, so 0.4567 reads "Loading 45.67%", with a point in every culture.
        SetText(string.Format(CultureInfo.InvariantCulture, "Loading {0:###.##}%", progress.progress * 100));
        if (progress.progress >= 1)
        {
            m_progress = null;
            m_loading = false;
        }
    }

    private void HandleLoadStart(SceneProgressEventArgs load) => m_progress = load.operation;

    /// <summary>
    /// Leaves m_loading alone, since the next Tick needs it to clear the label.
    /// </summary>
    private void HandleLoadEnd(SceneEventArgs load) => m_progress = null;

    private void SetText(string text)
    {
        if (loadingText is not null)
            loadingText.Text = text;
    }
}
