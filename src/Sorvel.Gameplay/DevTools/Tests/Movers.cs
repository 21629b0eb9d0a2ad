namespace Sorvel.DevTools;

/// <summary>Slides its object with the arrow keys, a fixed step a frame whatever the frame rate.</summary>
public sealed class DebugMovement : Component
{
    private static readonly (Key Key, Vector3 Direction)[] Arrows =
    [
        (Key.Down, -Vector3.UnitZ),
        (Key.Left, -Vector3.UnitX),
        (Key.Right, Vector3.UnitX),
        (Key.Up, Vector3.UnitZ),
    ];

    public float m_Speed;

    protected override void Tick()
    {
        foreach (var (key, direction) in Arrows)
        {
            if (Input.IsHeld(key))
                Transform.Position += direction * m_Speed;
        }
    }
}

/// <summary>Drifts a transform along its own x axis at a steady speed.</summary>
public sealed class DebugMoveOverTime : Component
{
    public Transform? m_Transform;
    public float m_Speed;

    protected override void Tick()
    {
        if (m_Transform.Exists())
            m_Transform.Position += m_Transform.Right * m_Speed * Time.Delta;
    }
}

/// <summary>Loads a scene by its place in the build.</summary>
public sealed class GoToScene : Component
{
    public int m_SceneIndex;

    public void ChangeScene() => Scenes.Load(m_SceneIndex);
}

/// <summary>Pulses a sprite: it grows and fades from start to end, then starts again.</summary>
public sealed class DebugTestQuickSpriteScale : Component
{
    public Vector3 m_StartScale = Vector3.One;
    public Vector3 m_EndScale = Vector3.One;
    public float m_StartOpacity;
    public float m_EndOpacity;
    public float m_Speed;

    public float m_ETA;

    private Transform? m_Transform;
    private SpriteRenderer? m_Sprite;
    private Color m_Color;

    protected override void OnFirstTick()
    {
        m_Transform = Transform;
        m_Sprite = SceneObject.Get<SpriteRenderer>();
        m_Color = m_Sprite?.Color ?? Color.White;
    }

    protected override void Tick()
    {
        if (m_Transform is null)
            return;
        m_ETA = Maths.Repeat(m_ETA + Time.Delta * m_Speed, 1);
        m_Transform.LocalScale = Vectors.LerpUnclamped(m_StartScale, m_EndScale, m_ETA);
        if (m_Sprite.Exists())
            m_Sprite.Color = m_Color.WithAlpha(Maths.LerpUnclamped(m_StartOpacity, m_EndOpacity, m_ETA));
    }
}
