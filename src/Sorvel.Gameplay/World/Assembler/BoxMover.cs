namespace Sorvel.Game;

/// <summary>
/// One box of an assembler's cloud. It drifts along one axis at a time inside its bounds, shifting between two greens,
/// until it is sent to its place in the block, where it stays and turns yellow.
/// </summary>
public sealed class BoxMover : Component
{
    private static readonly PropertyId Intensity = "_Intensidad";

    /// <summary>Placed by the assembler.</summary>
    public Transform m_OriginalPivot = null!;

    /// <summary>The moving picture, a child of the pivot.</summary>
    public Transform m_Visual = null!;

    /// <summary>(minimum, maximum) of a drift coordinate; set by the assembler.</summary>
    public Vector2 m_Bounds;

    /// <summary>(minimum, maximum) seconds between drift moves; set by the assembler.</summary>
    public Vector2 m_MinMaxTime;

    public Renderer m_Renderer = null!;
    public float m_TimeToChage = 1;
    public Color m_StartColor = new(0.17f, 0.6f, 0.25f, 1);
    public Color m_IdleColor = new(0.17f, 0.6f, 0.25f, 1);
    public Color m_FinalColor = new(0.84f, 0.71f, 0.15f, 1);

    private Vector3 m_CurrentDestination;
    private bool m_Assembled;
    private float m_ETA;
    private float m_TimeToNextMove = 1;
    private Color m_CurrentColor;
    private readonly List<Routine> m_Changes = [];

    public bool IsAssembled => m_Assembled;

    public Vector3 Destination => m_CurrentDestination;

    /// <summary>Sends the box to its place in the block; it never drifts again.</summary>
    public void Assemble(Vector3 localTarget)
    {
        m_CurrentDestination = localTarget;
        m_Assembled = true;
    }

    /// <summary>Stops every colour change of the box and turns it from its last colour to the assembled one.</summary>
    public void ChangeColorToYellow()
    {
        foreach (var change in m_Changes)
            change.Stop();
        m_Changes.Clear();
        StartChange(m_CurrentColor, m_FinalColor, intensity: true);
    }

    protected override void OnFirstTick()
    {
        m_Renderer.Material.Color = m_StartColor;
        m_CurrentColor = m_StartColor;
    }

    protected override void Tick()
    {
        // A share of the remaining way each frame, not a speed: the box eases in however long the frame.
        var position = m_Visual.LocalPosition;
        m_Visual.LocalPosition = position + (m_CurrentDestination - position) * 0.15f;
        if (m_Assembled)
            return;

        m_ETA += Time.Delta;
        if (m_ETA < m_TimeToNextMove)
            return;
        StartChange(m_CurrentColor, Color.Lerp(m_StartColor, m_IdleColor, Rng.Value()), intensity: false);
        ChooseDestination();
        m_ETA = 0;
        m_TimeToNextMove = Rng.Range(m_MinMaxTime.X, m_MinMaxTime.Y);
    }

    private void ChooseDestination()
    {
        if (m_Assembled)
            return;
        var along = Rng.Range(m_Bounds.X, m_Bounds.Y);
        var current = m_Visual.LocalPosition;
        m_CurrentDestination =
            Rng.Value() > 0.5f
                ? new Vector3(along, current.Y, m_CurrentDestination.Z)
                : new Vector3(current.X, along, m_CurrentDestination.Z);
    }

    private void StartChange(Color from, Color to, bool intensity)
    {
        m_Changes.RemoveAll(change => !change.IsRunning);
        m_Changes.Add(StartRoutine(Change(from, to, intensity)));
    }

    private IEnumerable<Wait> Change(Color from, Color to, bool intensity)
    {
        var material = m_Renderer.Material;
        for (var t = 0f; t < m_TimeToChage; )
        {
            yield return Wait.EndOfFrame;
            t += Time.Delta;
            yield return Wait.Frame;
            var share = Maths.Clamp01(t / m_TimeToChage);
            material.Color = Color.Lerp(from, to, share);
            if (intensity)
                material.Set(Intensity, 0.5f + 2.5f * share);
        }
        m_CurrentColor = material.Color;
    }
}
