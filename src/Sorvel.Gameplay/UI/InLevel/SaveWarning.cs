/*
 * Shows a save sign and hides it once two things have happened in either order: the show animation
 * has finished and the save has ended. Whichever comes first only sets its flag, and the second
 * calls Finish. Each save start resets both flags and begins a new round.
 */
using Sorvel.Presentation;
using VUR;

namespace Sorvel.Game.UI;

/// <summary>The sign that the game is saving. It stays at least for its whole show, and goes once the save is done too.</summary>
public sealed class SaveWarning : FlowBehaviour
{
    private const byte Show = (byte)eUIAnimationTag.Id_0_Show;
    private const byte Hide = (byte)eUIAnimationTag.Id_1_Hide;

    public readonly InputEvent OnSaveStart = new();
    public readonly InputEvent OnSaveEnd = new();

    public UIAnimatableComponent? m_AnimComponent;
    public AnimateSpritesLoop? m_SpriteAnimation;
    public bool m_SaveCompleted;
    public bool m_WaitingForCompletion;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(OnSaveStart))
            StartShowing();
        else if (input.name == nameof(OnSaveEnd))
            EndSave();
    }

    private void StartShowing()
    {
        // Stays true after a save that ended during the show; left so, it would hide the next sign
        // before its save ends.
        m_SaveCompleted = false;
        m_WaitingForCompletion = false;
        if (m_AnimComponent is not null)
        {
            // Removing first keeps one subscription when a save starts while the show still runs.
            m_AnimComponent.OnAnimationFinished -= HandleShowFinished;
            m_AnimComponent.OnAnimationFinished += HandleShowFinished;
            m_AnimComponent.PlayAnimation(Show);
        }
        m_SpriteAnimation?.DoAnimation();
    }

    private void EndSave()
    {
        if (m_WaitingForCompletion)
            Finish();
        else
            m_SaveCompleted = true;
    }

    private void HandleShowFinished(byte index)
    {
        // The component reports other animations here too, such as Hide.
        if (index != Show)
            return;
        if (m_AnimComponent is not null)
            m_AnimComponent.OnAnimationFinished -= HandleShowFinished;
        if (m_SaveCompleted)
            Finish();
        else
            m_WaitingForCompletion = true;
    }

    private void Finish()
    {
        // Cleared so that a repeated save end does not play Hide again.
        m_WaitingForCompletion = false;
        m_AnimComponent?.PlayAnimation(Hide);
        m_SpriteAnimation?.StopAnimation();
    }
}
