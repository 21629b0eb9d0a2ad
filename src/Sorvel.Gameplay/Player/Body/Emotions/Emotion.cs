namespace Sorvel.Game;

public enum Emotion
{
    Happy,
    Sad,
    Relaxed,
    Afraid,
    Angry,
    Surprised,
    Thinking,
    INSTASpooked,
    INSTAAngered,
    Peaceful,
    Damage,

    /// <summary>No emotion; receiving it ends the present one.</summary>
    reset,

    Endgame_focus,
    Endgame_fail,
    Endgame_success,
    Endgame_finale,
    inPain,
}
