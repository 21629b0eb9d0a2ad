using Sorvel.UI;
using VUR;

/// <summary>
/// A prompt in the world that shows the control to use, drawn for the device that the player last used. It changes
/// picture, and pops in again, as soon as the player takes up another device.
/// </summary>
public sealed class UIItem_Tutorial : UpdatedFlowBehaviour
{
    private const byte ShowAnimation = (byte)eUIAnimationTag.Id_0_Show;
    private const byte HideAnimation = (byte)eUIAnimationTag.Id_1_Hide;

    /// <summary>Its pictures by device: keyboard, pointer, gamepad, on-screen controls.</summary>
    public UIInputResource m_Resources = null!;

    /// <summary>Either or both; with neither the prompt still animates, and shows nothing.</summary>
    public SpriteRenderer? m_SpriteRenderer;

    /// <inheritdoc cref="m_SpriteRenderer"/>
    public Image? m_ImageRenderer;

    /// <summary>While shown, the renderers are on only while <see cref="m_VisibilityRule"/> allows it.</summary>
    public bool m_UseVisibilityRule;

    public bool m_InvertVisibilityRule;
    public readonly InputBool m_VisibilityRule = new();

    /// <summary>Its first animation shows the prompt, its second hides it.</summary>
    public UIAnimatableComponent m_AnimComponent = null!;

    /// <summary>Shows only to a player who last used a gamepad. A prompt that is up still follows a change of device.</summary>
    public bool m_OnlyForGamepad;

    /// <summary>Each picture has its own place in <see cref="m_Offsets"/>, by the same index, since they differ in size.</summary>
    public bool m_ApplyOffsets;

    public Vector3[] m_Offsets = [];

    /// <summary>Keeps the prompt beside something that moves, while it is up.</summary>
    public FollowPosition? m_Optional_FollowPos;

    public bool m_Visible;

    /// <summary>The device that the current picture is for.</summary>
    public InputSource m_activeInput;

    [Injectable]
    private IInputService m_inputService = null!;

    public void Show()
    {
        if (m_Visible)
            return;

        m_activeInput = m_inputService.lastInputSourceRaw;
        if (m_activeInput == InputSource.None)
            m_activeInput = DefaultInput;
        SetSprite(m_activeInput);

        if (m_OnlyForGamepad && m_activeInput != InputSource.Gamepad)
            return;

        m_AnimComponent.PlayAnimation(ShowAnimation);
        if (m_Optional_FollowPos is { } follow)
            follow.Enabled = true;
        m_Visible = true;
    }

    public void Hide()
    {
        if (!m_Visible)
            return;

        m_AnimComponent.PlayAnimation(HideAnimation);
        m_Visible = false;
    }

    public override void OnUpdate(float deltaTime)
    {
        var source = m_inputService.lastInputSourceRaw;
        if (m_Visible && m_UseVisibilityRule)
        {
            var visible = m_VisibilityRule.value != m_InvertVisibilityRule;
            if (m_SpriteRenderer is { } renderer)
                renderer.Enabled = visible;
            if (m_ImageRenderer is { } image)
                image.Enabled = visible;
        }

        // No device used yet is no change of device: the default picture stays without popping in again.
        if (source == m_activeInput || source == InputSource.None)
            return;

        m_activeInput = source;
        if (m_Visible)
        {
            SetSprite(source);
            m_AnimComponent.PlayAnimation(ShowAnimation);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_AnimComponent.OnAnimationFinished += OnAnimationFinished;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_AnimComponent.OnAnimationFinished -= OnAnimationFinished;
    }

    /// <summary>A phone's pointer is a finger, and its picture the on-screen controls'.</summary>
    private InputSource Filtered(InputSource source) =>
        source == InputSource.Pointer && Device.IsMobile ? InputSource.UI : source;

    /// <summary>What a player is taken to hold before touching anything: on a phone the screen, elsewhere the keys.</summary>
    private InputSource DefaultInput => Device.IsMobile ? InputSource.UI : InputSource.Keyboard;

    private void SetSprite(InputSource source)
    {
        var index = Filtered(source) switch
        {
            InputSource.Keyboard => 0,
            InputSource.Pointer => 1,
            InputSource.Gamepad => 2,
            InputSource.UI => 3,
            _ => -1,
        };
        if (index < 0 || index >= m_Resources.m_Sprites.Length)
            return;

        var sprite = m_Resources.m_Sprites[index];
        var offset = m_ApplyOffsets && index < m_Offsets.Length ? m_Offsets[index] : (Vector3?)null;
        if (m_SpriteRenderer is { } renderer)
        {
            renderer.Sprite = sprite;
            if (offset is { } place)
                renderer.Transform.LocalPosition = place;
        }
        if (m_ImageRenderer is { } image)
        {
            image.Sprite = sprite;
            if (offset is { } place)
                image.Transform.LocalPosition = place;
        }
    }

    private void OnAnimationFinished(byte index)
    {
        if (index == HideAnimation && m_Optional_FollowPos is not null)
            m_Optional_FollowPos.Enabled = false;
    }
}
