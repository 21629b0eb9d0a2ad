using DRAVO.Language;
using Sorvel.Core.Test;
using Sorvel.Game.Debug;

namespace Sorvel.Content;

/// <summary>
/// The developers' sound check, which no player reaches. A bell call fades in and hands over to a pad loop, and a hum
/// plays beside them: Z pauses the hum, X brings it back and C stops it, each over a fade. Keys 1, 2 and 3 sing Verir's
/// notes, Q a Rorev's, W an Elder waking and E a knock on a bell. The arrows page through the text table: left and
/// right through its keys, up and down through the languages.
/// </summary>
public sealed class SoundcheckTrial
{
    private SoundcheckTrial(Scene scene)
    {
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        if (!LanguageSystem.IsAlive)
            scene.AddLanguageSystem();

        var audio = scene.Add("Audio tools");
        Intro = audio
            .AddChild("Intro and loop")
            .Add(new DebugAudioPlay { ambientIntro = SoundcheckSounds.Intro, ambientLoop = SoundcheckSounds.Loop });
        Hum = audio.AddChild("Hum").Add(new AmbientAudioTest { MyAmbientAudio = SoundcheckSounds.Hum });
        audio.AddChild("Hum keys").Add(new HumKeys { m_Test = Hum });
        audio.AddChild("Loads").Add<TestLoadScenes>();

        SfxAudioTest Effect(string name, SfxAudioEvent sound) =>
            audio.AddChild(name).Add(new SfxAudioTest { MySfxAudio = sound });
        Keys = audio
            .AddChild("Sound keys")
            .Add(
                new DebugAudioTesting
                {
                    m_MFX_Creation = Effect("Creation", Sounds.NoteVoice(Notes.Creation)),
                    m_MFX_Conservation = Effect("Conservation", Sounds.NoteVoice(Notes.Conservation)),
                    m_MFX_Destruction = Effect("Destruction", Sounds.NoteVoice(Notes.Destruction)),
                    m_MFX_Rorev = Effect("Rorev", Sounds.NoteVoice(Notes.Leaf)),
                    m_MFX_Elder = Effect("Elder", ElderSounds.Waking),
                    m_SFX_Miscelaneous = Effect("Knock", BellSounds.Knock),
                }
            );

        var screen = scene.Add("Screen").AsScreenCanvas();
        AddLabel(screen, "Legend", 160, 18, Legend);
        Text = screen
            .AddChild("Text pager")
            .Add(
                new Debug_TextTester
                {
                    m_Sample = AddLabel(screen, "Sample", 20, 30, ""),
                    m_Language = AddLabel(screen, "Language", -110, 22, ""),
                    m_Key = AddLabel(screen, "Key", -150, 22, ""),
                }
            );
    }

    private const string Legend =
        "Hum: Z pause, X resume, C stop\n1 2 3 Verir's notes, Q a Rorev's, W an Elder, E a knock";

    public static SceneDefinition Definition { get; } = new("trial-soundcheck", scene => new SoundcheckTrial(scene));

    public DebugAudioPlay Intro { get; }

    public AmbientAudioTest Hum { get; }

    public DebugAudioTesting Keys { get; }

    public Debug_TextTester Text { get; }

    private static Label AddLabel(SceneObject screen, string name, float y, float size, string text) =>
        screen.AddRect(name, new(1100, size * 3), new(0, y)).Add(new Label { Text = text, FontSize = size });

    /// <summary>The hum's buttons, on the keyboard.</summary>
    private sealed class HumKeys : Component
    {
        public AmbientAudioTest? m_Test;

        protected override void Tick()
        {
            if (Input.WentDown(Key.Z))
                m_Test?.Pause();
            if (Input.WentDown(Key.X))
                m_Test?.UnPause();
            if (Input.WentDown(Key.C))
                m_Test?.Stop();
        }
    }
}
