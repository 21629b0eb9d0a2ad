using Sorvel.Game;
using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>
    /// The menu's six sounds and the popups' three, each played at once and in full, as the overlay's paused world
    /// would hold back a delayed one; and in the menu scene its theme, whose bed starts with the intro and the rest
    /// after it. In a level the level's own music plays on under the overlay.
    /// </summary>
    private static void AddSounds(SceneObject logic, CPS_SoundService popups, bool inGame)
    {
        var owner = logic.AddChild("Sounds");
        var menu = logic.Add<MenuSFXController>();
        Sound(owner, "Focus", Sounds.MenuFocus, menu.m_SoundFX_Focus_Common, popups.m_PlayFocusSound);
        Sound(owner, "Action", Sounds.MenuAction, menu.m_SoundFX_Action_Common, popups.m_PlayConfirmSound);
        Sound(owner, "Continue", Sounds.MenuContinue, menu.m_SoundFX_Action_Continue);
        Sound(owner, "Back", Sounds.MenuBack, menu.m_SoundFX_Action_Back, popups.m_PlayCancelSound);
        Sound(owner, "Screen in", Sounds.MenuScreenIn, menu.m_SoundFX_State_Transition_Enter);
        Sound(owner, "Screen out", Sounds.MenuScreenOut, menu.m_SoundFX_State_Transition_Leave);
        if (!inGame)
            AddMusic(owner, logic.Get<MenuIntermediary>()!);
    }

    private static void Sound(SceneObject owner, string name, SimpleSfxAudioEvent sound, params OutputEvent[] cues)
    {
        var node = owner.AddChild(name).Add<PlaySfx>();
        node.m_audioEvent.Is(sound);
        foreach (var cue in cues)
            cue.Fires(node.m_playSfx);
    }

    private static void AddMusic(SceneObject owner, MenuIntermediary menu)
    {
        var music = owner.AddMusic(Themes.Menu);
        // A theme already running ignores a second start, so the loop may start it too when no intro played.
        menu.m_StartMusic_Intro.Fires(music.Theme.m_start);
        menu.m_StartMusic_Loop.Fires(music.Theme.m_start);
        menu.m_StartMusic_Loop.Fires(music.Pulse.m_start);
        menu.m_StartMusic_Loop.Fires(music.Melody.m_start);
    }
}
