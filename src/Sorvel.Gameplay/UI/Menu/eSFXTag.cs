namespace VUR;

/// <summary>The menu's six sounds, in the order of <see cref="MenuSFXController"/>'s outputs.</summary>
public enum eSFXTag
{
    Focus_Common = 0,
    Action_Common = 1,
    Action_Continue = 2,
    Action_Back = 3,
    State_Transition_Enter = 4,
    State_Transition_Leave = 5,

    /// <summary>A count marker, never a sound.</summary>
    MAX = 6,
}
