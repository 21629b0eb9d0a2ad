using Sorvel.Game.Save;
using Sorvel.Presentation;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

/// <summary>
/// What every door across a way has: two frame anchors at the ends of its local y axis, the aperture of light between
/// them, a column of nodes in the aperture, the colliders that bar the way, and its opening and closing. It judges no
/// note: the scene tells it when to open and close. It remembers whether it is open.
/// </summary>
/// <remarks>
/// Closed, the aperture is fully shown and its collider on; opening turns the collider off at once, fades the aperture
/// in half a second and pops the nodes one by one from the top. Closing plays the same backward.
/// </remarks>
public abstract class MelodyObjectVisual_DoorBase : StaticEntitySaveWithIdComponent, IUpdateable
{
    // Geometry, along the door's local y
    public float m_TotalDoorSize;
    public float m_DoorFrameSize;
    public int m_NumberOfNodes;

    /// <summary>How far note nodes and note icons stand off the axis, along local x.</summary>
    public float m_NoteSeparation;
    public float m_AdditionalAnchorSize = 0.5f;
    public bool m_UseCustomColliderWidth;
    public float m_CustomColliderWidth = 0.75f;
    public float m_DoorColliderWidth = 0.75f;

    // Behaviour
    public bool m_StartOpen;
    public float m_DelayToOpen;

    /// <summary>Off, the door is invisible and bars nothing, though it still opens and closes.</summary>
    public bool m_ShowAllVisuals = true;
    public bool m_PrimaryDoor = true;

    /// <summary>Otherwise the door runs in the updater's grouped passes.</summary>
    public bool updateFrequently = true;

    // Look
    public PropIlluminationData? m_PropIlluminationData;
    public Color m_BackLineColor;

    /// <summary>Also the line colour of the door's connections.</summary>
    public Color m_CenterLineColor;
    public Color m_ParticleColor_Door;
    public Color m_ParticleColor_Nodes;

    // Scene references; of each pair, 0 is the upper end and 1 the lower
    public Transform m_ApertureTransform = null!;
    public MeshRenderer m_ApertureRenderer = null!;
    public Transform[] m_AnchorTransforms = [];
    public MeshRenderer[] m_AnchorRenderers = [];
    public BoxCollider[] m_AnchorColliders = [];
    public Transform[] m_AnchorColliderTransforms = [];
    public ParticleSystem[] m_ClosedDoorParticles = [];
    public Transform[] m_ClosedDoorParticlesTransforms = [];
    public Transform[] m_AudioSourceAnchors = [];

    /// <summary>The template of one node, copied for the anchors and for the column.</summary>
    public SceneObject m_DoorNodeOriginal = null!;

    /// <summary>Bars the way while the door is closed.</summary>
    public BoxCollider? m_DoorCollider;
    public BoxCollider? m_NoteCollider;
    public Transform? m_NoteColliderTransform;

    public readonly InputEvent m_DoorOpen = new();
    public readonly InputEvent m_DoorClose = new();

    /// <summary>From now on the door ignores its input events, until it is reset.</summary>
    public readonly InputEvent m_KeepOpen = new();
    public readonly InputEvent m_DebugResetDoor = new();

    /// <summary>As the door starts to open or to close.</summary>
    public readonly OutputEvent m_OnDoorOpened = new();
    public readonly OutputEvent m_OnDoorClosed = new();

    /// <summary>Also fired on a reset and at set-up, to announce the state the door is in.</summary>
    public readonly OutputEvent m_AudioDoorOpened = new();
    public readonly OutputEvent m_AudioDoorClosed = new();

    /// <summary>Control colours: their green says how far each part is shown.</summary>
    public readonly OutputColor m_AnchorColor = new();
    public readonly OutputColor m_ApertureColor = new();

    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    public bool m_DoorIsOpen;
    public bool m_IgnoreEvents;
    public bool m_ColliderInitialState;
    public bool m_AnimatingDoor;
    public bool m_AnimatingNodes;
    public bool m_AnimatingToOpen;
    public bool m_AnimatingToClose;

    /// <summary>1 while the aperture is fully shown, that is closed; 0 open.</summary>
    public float m_LineAppearETA;

    /// <summary>Seconds since the last step of the node cascade.</summary>
    public float m_BurstETA;
    public int m_NodePoppingIndex;

    public float m_DoorFramesPosition;
    public float m_DoorFrameNodePosition;
    public float m_DoorApertureSize;
    public float m_DoorNodeSeparation;

    /// <summary>Built by the concrete door, from the top down.</summary>
    public MelodyObjectVisual_DoorNodeBase[] m_DoorNodes = [];
    public MelodyObjectVisual_DoorNodeBase[] m_AnchorNodes = [];

    public float TotalDoorSize => m_TotalDoorSize;
    public float DoorFrameSize => m_DoorFrameSize;
    public float NoteSeparation => m_NoteSeparation;
    public float NumberOfNodes => m_NumberOfNodes;
    public float DoorColliderWidth => m_UseCustomColliderWidth ? m_CustomColliderWidth : m_DoorColliderWidth;
    public bool DoorIsOpen => m_DoorIsOpen;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_IgnoreEvents)
            return;
        if (input.name == nameof(m_DoorOpen))
            CallAfter(m_DelayToOpen, OpenMainDoor);
        else if (input.name == nameof(m_DoorClose))
            CloseMainDoor();
        else if (input.name == nameof(m_KeepOpen))
            m_IgnoreEvents = true;
    }

    public override void ResetToInitialState() => ResetDoor();

    public void OnUpdate(float deltaTime) => DoorUpdate(deltaTime);

    /// <summary>Puts the door in its start state at once, and stops whatever it was animating.</summary>
    public virtual void ResetDoor()
    {
        m_IgnoreEvents = false;
        (m_AnimatingDoor, m_AnimatingNodes, m_AnimatingToOpen, m_AnimatingToClose) = (false, false, false, false);
        if (m_ShowAllVisuals)
        {
            if (m_StartOpen)
                m_AudioDoorOpened.Trigger();
            else
                m_AudioDoorClosed.Trigger();
            PlayClosedDoorParticles(!m_StartOpen);
        }
        if (m_DoorCollider is not null)
            m_DoorCollider.Enabled = m_ShowAllVisuals && !m_StartOpen;
        if (m_NoteCollider is not null)
            m_NoteCollider.SceneObject.Active = m_ColliderInitialState;
        ShowStartState();
    }

    /// <summary>Turns back an opening, or closes an open door.</summary>
    public virtual void CloseMainDoor()
    {
        if (!m_DoorIsOpen)
            return;
        m_OnDoorClosed.Trigger();
        m_AudioDoorClosed.Trigger();
        (m_AnimatingDoor, m_AnimatingNodes, m_AnimatingToClose, m_AnimatingToOpen) = (true, true, true, false);
        m_NodePoppingIndex = m_DoorNodes.Length - 1;
        if (m_ShowAllVisuals)
        {
            PlayClosedDoorParticles(true);
            if (m_DoorCollider is not null)
                m_DoorCollider.Enabled = true;
        }
        m_DoorIsOpen = false;
    }

    /// <summary>Opens a closed door or turns back a closing; a door already open or opening stays as it is.</summary>
    public virtual void OpenMainDoor()
    {
        if (m_DoorIsOpen || (m_AnimatingDoor && !m_AnimatingToClose))
            return;
        m_OnDoorOpened.Trigger();
        m_AudioDoorOpened.Trigger();
        (m_AnimatingDoor, m_AnimatingNodes, m_AnimatingToOpen, m_AnimatingToClose) = (true, true, true, false);
        m_NodePoppingIndex = 0;
        if (m_ShowAllVisuals)
        {
            PlayClosedDoorParticles(false);
            if (m_DoorCollider is not null)
                m_DoorCollider.Enabled = false;
        }
        m_DoorIsOpen = true;
    }

    /// <summary>The aperture's fade; each concrete door runs its node cascade after it.</summary>
    public virtual void DoorUpdate(float deltaTime)
    {
        if (!m_AnimatingDoor)
            return;
        var step = DOOR_MAIN_LINE_ANIMATION_MULTIPLIER * deltaTime;
        m_LineAppearETA += m_AnimatingToOpen ? -step : step;
        if (m_LineAppearETA is <= 0 or >= 1)
        {
            m_AnimatingDoor = false;
            m_LineAppearETA = m_AnimatingToOpen ? 0 : 1;
        }
        m_ApertureColor.value = Color.Lerp(
            DOOR_MAIN_COLOR_DISPPEARANCE,
            DOOR_MAIN_COLOR_FULL_APPEARANCE,
            Maths.Clamp01(m_LineAppearETA)
        );
    }

    /// <summary>Fires the audio event of the state the door is in.</summary>
    protected void AnnounceState()
    {
        if (m_DoorIsOpen)
            m_AudioDoorOpened.Trigger();
        else
            m_AudioDoorClosed.Trigger();
    }

    /// <summary>
    /// One step of the node cascade, every <see cref="DOOR_NODE_BURST_CASCADE_TIME_INTERVAL"/> seconds: an opening
    /// pops the next node still shown from the top down, a closing revives the next one hidden from the bottom up.
    /// </summary>
    /// <returns>The node that was revived, or -1.</returns>
    protected int RunNodeCascade(float deltaTime)
    {
        if (!m_AnimatingNodes)
            return -1;
        m_BurstETA += deltaTime;
        if (m_BurstETA <= DOOR_NODE_BURST_CASCADE_TIME_INTERVAL)
            return -1;
        m_BurstETA = 0;

        if (m_AnimatingToOpen)
        {
            while (
                m_NodePoppingIndex < m_DoorNodes.Length && !m_DoorNodes[m_NodePoppingIndex].TryShowNode(false, false)
            )
                m_NodePoppingIndex++;
            if (m_NodePoppingIndex < m_DoorNodes.Length - 1)
                m_NodePoppingIndex++;
            else
                m_AnimatingNodes = false;
            return -1;
        }

        while (m_NodePoppingIndex >= 0 && !m_DoorNodes[m_NodePoppingIndex].TryShowNode(true, false))
            m_NodePoppingIndex--;
        var revived = m_NodePoppingIndex;
        if (m_NodePoppingIndex <= 0)
            m_AnimatingNodes = false;
        else
            m_NodePoppingIndex--;
        return revived;
    }

    /// <summary>A copy of the node template under the door, lit and coloured as the door's nodes are.</summary>
    protected MelodyObjectVisual_DoorNodeBase CreateNode(string name)
    {
        var copy = m_DoorNodeOriginal.Instantiate(Transform);
        copy.Name = name;
        copy.Active = true;
        var node = copy.Require<MelodyObjectVisual_DoorNodeBase>();
        node.Setup(m_PropIlluminationData, m_ParticleColor_Nodes);
        return node;
    }

    /// <summary>Node k of n, evenly spaced from just below the upper anchor down to just above the lower one.</summary>
    protected Vector3 NodePosition(int index, int count) =>
        new(0, m_DoorFrameNodePosition - m_DoorApertureSize / (count + 1) * (index + 1), 0);

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        var (total, frame) = (m_TotalDoorSize, m_DoorFrameSize);
        m_DoorFramesPosition = total / 2 - frame / 2;
        m_DoorFrameNodePosition = total / 2 - frame;
        m_DoorApertureSize = total - 2 * frame;
        var aperture = m_DoorApertureSize;

        if (m_ShowAllVisuals)
        {
            m_AnchorNodes = [CreateNode("Upper anchor node"), CreateNode("Lower anchor node")];
            foreach (var node in m_AnchorNodes)
                node.TryShowNode(true, immediate: true);

            for (var end = 0; end < 2; end++)
            {
                var sign = end == 0 ? 1 : -1;
                m_AnchorTransforms[end].LocalPosition = new Vector3(0, sign * m_DoorFramesPosition, 0);
                m_AnchorColliderTransforms[end].LocalPosition = new Vector3(
                    0,
                    sign * (m_DoorFramesPosition + m_AdditionalAnchorSize / 2),
                    0
                );
                m_AnchorTransforms[end].LocalScale = new Vector3(1, frame, 1);
                m_AnchorColliders[end].Size = new Vector2(DoorColliderWidth, frame + m_AdditionalAnchorSize);

                var nodeAt = new Vector3(0, sign * m_DoorFrameNodePosition, 0);
                m_AnchorNodes[end].SetDoorPosition(nodeAt);
                m_AudioSourceAnchors[end].LocalPosition = nodeAt;
                m_ClosedDoorParticlesTransforms[end].LocalPosition = nodeAt;
            }

            var material = m_ApertureRenderer.SharedMaterial ??= new Material();
            material.Set(DoorLineProperties.Line1Color, m_BackLineColor);
            material.Set(DoorLineProperties.Line2Color, m_CenterLineColor);
            material.Set(DoorLineProperties.Line1Tiling, aperture * 0.25f);
            material.Set(DoorLineProperties.Line2Tiling, aperture * 0.5f);
            material.Set(DoorLineProperties.Line1Speed, -2 / aperture);
            material.Set(DoorLineProperties.Line2Speed, 3 / aperture);

            m_ApertureTransform.LocalPosition = Vector3.Zero;
            m_ApertureTransform.LocalScale = new Vector3(1, aperture, 1);

            m_AnchorColor.value = DOOR_MAIN_COLOR_FULL_APPEARANCE;
            foreach (var particles in m_ClosedDoorParticles)
                particles.StartColor = m_ParticleColor_Door;
            PlayClosedDoorParticles(!m_StartOpen);
            if (m_DoorCollider is not null)
            {
                m_DoorCollider.Size = new Vector2(DoorColliderWidth, total);
                m_DoorCollider.Enabled = !m_StartOpen;
            }
        }
        else
        {
            if (m_DoorCollider is not null)
                m_DoorCollider.Enabled = false;
            foreach (var collider in m_AnchorColliders)
                collider.Enabled = false;
            PlayClosedDoorParticles(false);
        }

        if (m_NoteCollider is not null)
        {
            m_NoteCollider.Size = new Vector2(DOOR_COLLIDER_XSIZE, aperture - DOOR_NODE_DIAMETER);
            if (m_NoteColliderTransform is not null)
                m_NoteColliderTransform.LocalPosition = new Vector3(m_NoteSeparation, 0, 0);
            m_ColliderInitialState = m_NoteCollider.SceneObject.Active;
        }
        ShowStartState();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateFrequently);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateFrequently);
    }

    /// <summary>1 byte: whether the door is open.</summary>
    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_DoorIsOpen);

    /// <summary>A door that starts open is reset to open and closed with its animation; any other the other way.</summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        var open = reader.ReadBoolean();
        if (open == m_DoorIsOpen)
            return;
        if (open == m_StartOpen)
            ResetDoor();
        else if (open)
            OpenMainDoor();
        else
            CloseMainDoor();
    }

    private void ShowStartState()
    {
        m_ApertureColor.value = m_StartOpen ? DOOR_MAIN_COLOR_DISPPEARANCE : DOOR_MAIN_COLOR_FULL_APPEARANCE;
        m_LineAppearETA = m_StartOpen ? 0 : 1;
        m_DoorIsOpen = m_StartOpen;
    }

    private void PlayClosedDoorParticles(bool play)
    {
        foreach (var particles in m_ClosedDoorParticles)
        {
            if (play)
                particles.Play(withChildren: true);
            else
                particles.Stop(withChildren: true);
        }
    }
}
