namespace Sorvel.Engine;

/// <summary>
/// The parts of the game that runs on this thread. Every project imports these names, so a component writes
/// <c>Time.Delta</c> and no state has to be class-wide.
/// </summary>
public static class Running
{
    public static Logbook Log => Runtime.Current.Log;
    public static ScreenInfo Screen => Runtime.Current.Screen;
    public static GraphicsSystem Graphics => Runtime.Current.Graphics;
    public static TextSystem Typesetter => Runtime.Current.Typesetter;
    public static Clock Time => Runtime.Current.Time;
    public static InputState Input => Runtime.Current.Input;
    public static PointerSystem Pointers => Runtime.Current.Pointers;
    public static DataFiles Files => Runtime.Current.Files;
    public static PreferenceStore Preferences => Runtime.Current.Preferences;
    public static DeviceInfo Device => Runtime.Current.Platform.Device;
    public static RandomSource Rng => Runtime.Current.Rng;
    public static AudioEngine Audio => Runtime.Current.Audio;
    public static PhysicsWorld Physics => Runtime.Current.Physics;
    public static ResourceLoader Resources => Runtime.Current.Resources;
    public static SceneManager Scenes => Runtime.Current.Scenes;
}
