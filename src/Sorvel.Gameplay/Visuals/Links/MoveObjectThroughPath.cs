namespace Sorvel.Visuals;

/// <summary>
/// A puzzle link: lights that leave one after another along a named path, from a puzzle piece to what it opens, in
/// the unsolved colours until the puzzle is solved. It makes its small pool of lights at its first tick, enough for
/// one trip and one departure more, and reuses them; when all are out, nothing leaves until one comes back.
/// </summary>
public sealed class MoveObjectThroughPath : UpdatedFlowBehaviour
{
    public PuzzleLinkObject m_MasterPuzzleLinkObject = null!;

    public Color m_ParticlesColor_Unsolved;
    public Color m_TrailColor_Unsolved;
    public Color m_ParticlesColor_Solved;
    public Color m_TrailColor_Solved;

    public readonly InputEvent m_OnPuzzleSolved = new();
    public readonly InputEvent m_OnSetVisible = new();
    public readonly InputEvent m_OnSetInvisible = new();

    /// <summary>The path of this name closest to the link in the tree.</summary>
    public string pathName = "";

    /// <summary>Seconds of frame time for one trip.</summary>
    public float pathTime = 1;

    /// <summary>Seconds between departures, counted at the updater groups' pace.</summary>
    public float timeToInstantiate = 0.5f;

    public float m_ColorTransitionTime = 0.5f;

    // Seconds of game time before each event takes effect. Each event waits by itself.
    public float m_Delay_SolvedTransition;
    public float m_Delay_ToVisible;
    public float m_Delay_ToInvisible;

    public bool m_StartSolved;
    public bool m_StartVisible;

    /// <summary>The whole pool, a light's key being its index.</summary>
    public PuzzleLinkObject[] m_AllLinkObjects = [];

    public readonly List<PuzzleLinkObject> m_InactiveLinkObjects = [];
    public readonly List<PuzzleLinkObject> m_ActiveLinkObjects = [];

    /// <summary>Seconds since the last departure.</summary>
    public float m_ETA;

    private TweenPath? m_TweenPath;

    /// <summary>Enough lights for a trip and one departure more, and never fewer than three.</summary>
    public static int PoolSize(float pathTime, float timeToInstantiate) =>
        Math.Max(3, (int)MathF.Round(pathTime / timeToInstantiate, MidpointRounding.ToEven) + 1);

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_OnPuzzleSolved):
                CallAfter(m_Delay_SolvedTransition, PerformTransition);
                break;
            case nameof(m_OnSetVisible):
                CallAfter(m_Delay_ToVisible, ChangeToVisible);
                break;
            case nameof(m_OnSetInvisible):
                CallAfter(m_Delay_ToInvisible, ChangeToInvisible);
                break;
        }
    }

    public void SetAsSolved()
    {
        foreach (var link in m_AllLinkObjects)
            link.SetAsSolved();
    }

    public void SetAsUnsolved()
    {
        foreach (var link in m_AllLinkObjects)
            link.SetUnsolved();
    }

    public void ChangeToVisible()
    {
        foreach (var link in m_AllLinkObjects)
            link.SetVisibility(true, immediate: false);
    }

    public void ChangeToInvisible()
    {
        foreach (var link in m_AllLinkObjects)
            link.SetVisibility(false, immediate: false);
    }

    /// <summary>A light that has ended its trip waits in the pool again.</summary>
    public void RemoveLink(byte key)
    {
        var index = m_ActiveLinkObjects.FindIndex(link => link.CompareKey(key));
        if (index < 0)
            return;
        var link = m_ActiveLinkObjects[index];
        m_ActiveLinkObjects.RemoveAt(index);
        m_InactiveLinkObjects.Add(link);
    }

    public override void OnUpdate(float deltaTime)
    {
        m_ETA += deltaTime;
        if (m_ETA < timeToInstantiate)
            return;
        SpawnLink();
        m_ETA = 0;
    }

    protected override void OnFirstTick()
    {
        m_TweenPath = TweenPath.Find(pathName, SceneObject);
        var count = PoolSize(pathTime, timeToInstantiate);
        m_AllLinkObjects = new PuzzleLinkObject[count];
        for (var key = 0; key < count; key++)
        {
            var link = m_MasterPuzzleLinkObject.SceneObject.Instantiate(Transform).Require<PuzzleLinkObject>();
            link.Initialize(
                m_ParticlesColor_Unsolved,
                m_TrailColor_Unsolved,
                m_ParticlesColor_Solved,
                m_TrailColor_Solved,
                m_ColorTransitionTime,
                pathTime,
                this
            );
            link.SetKey((byte)key);
            link.SetParent(Transform);
            m_AllLinkObjects[key] = link;
            m_InactiveLinkObjects.Add(link);
        }

        if (m_StartSolved)
            SetAsSolved();
        foreach (var link in m_AllLinkObjects)
            link.SetVisibility(m_StartVisible, immediate: true);
        SpawnLink();
    }

    private void PerformTransition()
    {
        foreach (var link in m_AllLinkObjects)
            link.TransitionToSolved();
    }

    private void SpawnLink()
    {
        if (m_InactiveLinkObjects.Count == 0)
            return;
        var link = m_InactiveLinkObjects[0];
        m_InactiveLinkObjects.RemoveAt(0);
        link.BeginParticle();
        if (m_TweenPath is not null)
            PathTween.Start(link.SceneObject, m_TweenPath, pathTime);
        m_ActiveLinkObjects.Add(link);
    }
}
